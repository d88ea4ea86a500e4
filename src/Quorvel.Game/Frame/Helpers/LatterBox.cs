using Quorvel.Game.Frame.Content;

namespace Quorvel.Game.Frame.Helpers;

/// <summary>Binds the sprites of a decoration that has no screen of its own to do it.</summary>
/// <remarks>Kept without a caller: every decoration of the game belongs to a screen that binds its sprites.</remarks>
public sealed class LatterBox : Component
{
    protected override void OnCreate() => ResourceBundle.Instance.LinkAssets(Node);
}
