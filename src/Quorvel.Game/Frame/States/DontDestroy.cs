namespace Quorvel.Game.Frame.States;

/// <summary>Keeps a root node across scene changes.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnFirstFrame() => Node.SurvivesSceneChange = true;
}
