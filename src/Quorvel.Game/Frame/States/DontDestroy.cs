namespace Quorvel.Game.Frame.States;

/// <summary>Keeps a root node across scene changes.</summary>
/// <remarks>Kept without a caller: the nodes that outlive a scene are marked where they are made.</remarks>
public sealed class DontDestroy : Component
{
    protected override void OnFirstFrame() => Node.SurvivesSceneChange = true;
}
