/*
 * Builds the lobby's box slots and the play box as node trees, and attaches the component that
 * drives each. LobbyBoxItem and PlayBox find the child nodes by the names given here. Glows, tags
 * and the ad button start hidden until the component has read the player's state.
 */
using Quorvel.Engine.Particles;

namespace Quorvel.Game.Lobby.Boxes;

internal static class BoxLayout
{
    private const int SlotWidth = 188;
    private const int SlotHeight = 192;
    /// <summary>
    /// The empty label and both tags share this height, because LobbyBoxItem shows just one of the
    /// three: empty without a known box, total time before the wait, timer during it.
    /// </summary>
    private const int TagY = -62;

    /// <summary>
    /// The number goes only into the node's name; LobbyBoxItem learns its slot through Initialize.
    /// </summary>
    public static Node Slot(int slot) =>
        Button.Plate($"LobbyBox{slot}", Theme.Raised, SlotWidth, SlotHeight,
                Glow("BoxGlow", 280).At(0, 28),
                Picture.Named("BoxIcon", "Trans_Box", 168, 168).At(0, 30),
                Label.Of("Lobby_Box_Empty", SlotWidth - Space.Large, 36, TextSize.Small, color: Theme.QuietText)
                    .Named("BoxEmpty").At(0, TagY),
                Tag("BoxTotalTime", "BoxTotalTimeLabel", "icon_lock"),
                Tag("BoxTimerSprite", "BoxTimer", "icon_clock"))
            .Holding(Button.Plate("ADButton", Theme.Gain, 80, 76, Picture.Icon("icon_video_ad", 64)).At(52, 92).Hidden())
            .With(new LobbyBoxItem());

    public static Node PlayBox()
    {
        const int width = 384, height = 200;
        return Button.Plate("PlayBoxButton", Theme.Secondary, width, height,
                Glow("PBGlow", 300).At(-92, 28),
                Picture.Named("PBIcon", "LobbyBox_Default", 176, 176).At(-92, 32),
                Label.Of("Lobby_PlayBox", 168, 112, TextSize.Large).At(92, 32),
                Gauge.Bar("PBGauge", width - Space.Margin, 44, Theme.Gain).At(0, -62),
                Label.Named("PBLabel", 240, 40).At(0, -61))
            .With(new PlayBox());
    }

    /// <summary>
    /// The pill and its text have separate names, since LobbyBoxItem toggles the one and writes to
    /// the other.
    /// </summary>
    private static Node Tag(string name, string label, string icon) =>
        Panel.Pill(name, SlotWidth - Space.Medium, 44, Theme.Night,
            Picture.Icon(icon, 52).At(-60, 3),
            Label.Named(label, 108, 40).At(20, 0)).At(0, TagY).Hidden();

    /// <summary>Shown behind a box that can be opened.</summary>
    private static Node Glow(string name, int size) =>
        new Node(name,
            Picture.Rays(size, Theme.Action),
            ParticleEffects.Sparkles("Sparkles", Theme.Text, new Vector2(size * 0.7f))).Hidden();
}
