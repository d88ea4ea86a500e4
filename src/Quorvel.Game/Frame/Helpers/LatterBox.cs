using Quorvel.Game.Frame.Content;

namespace Quorvel.Game.Frame.Helpers;

/// <summary>Binds the sprites of a decoration that has no screen of its own to do it.</summary>
public sealed class LatterBox : Component
{
    protected override void OnCreate() => ResourceBundle.Instance.LinkAssets(Node);
}
