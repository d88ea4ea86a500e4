/*
 * Builds the node tree of the title screen, with UILogin on its root and two figures that bounce
 * beside the logo. UILogin finds the label, the buttons, the terms block and the start button by
 * the names given here, so names must change in both. What depends on the sign-in's progress
 * starts hidden; only the waiting text is visible at first.
 */
using Quorvel.Rules;

namespace Quorvel.Game.Frame.StartUp;

internal static class TitleLayout
{
    private const int ButtonWidth = 440;
    /// <summary>
    /// Shared by the waiting text, the sign-in buttons and the start prompt, which is possible
    /// because UILogin shows one of them at a time. The terms block sits 104 above, at -320.
    /// </summary>
    private const int RowY = -424;

    public static Node Build() => new Node(
        nameof(UILogin),
        PackagedSkeleton.Node("Title_BG", Scenery.Title.AssetName, autoplay: Scenery.Title.Autoplay),
        PackagedSkeleton.Node("Title_Logo", Scenery.Logo.AssetName).At(0, 236),
        Rival("title_mc_left", -300, beatOffset: 0),
        Rival("title_mc_right", 300, beatOffset: 0.5),
        Label.Of("System_Message431", 1200, 64, TextSize.Large, color: Theme.QuietText).Named("CheckLabel").At(0, RowY),
        Cells.Grid("LoginButtonGrid", ButtonWidth + Space.Large, Button.Height, Grid.OneRow,
            Button.Secondary("LoginGoogle", "Login_Google", ButtonWidth),
            Button.Secondary("LoginApple", "Login_Apple", ButtonWidth).Hidden(),
            Button.Secondary("LoginFacebook", "Login_Facebook", ButtonWidth),
            Button.Primary("LoginGuest", "Login_Guest", ButtonWidth)).At(0, RowY).Hidden(),
        Stack.Horizontal(Space.Large, Field.Check("TosToggle", "BTN_Setting_ToS", ButtonWidth), Field.Check("PrivacyToggle", "BTN_Setting_Privacy", ButtonWidth))
            .Named("TermsGo").At(0, RowY + 104).Hidden(),
        Panel.Shield("PressToStartButton").OnKey(Key.Enter).With(new Unhurried())
            .Holding(Label.Of("System_Message382", 1200, 80, TextSize.Title + 8, color: Theme.Action).At(0, RowY)).Hidden())
        .With(new UILogin());

    /// <summary>
    /// An offset of 0.5 is half a cycle, so the right figure stretches while the left one dips.
    /// </summary>
    private static Node Rival(string picture, int x, double beatOffset) =>
        Picture.Named(picture, picture, 400, 440).Pivoted(0.5f, 0).At(x, -380).With(new Bounce(beatOffset));

    /// <summary>Bends the knees of a still picture, in time with the backdrop.</summary>
    private sealed class Bounce(double beatOffset) : Component
    {
        private const double BeatsPerSecond = 2;

        protected override void OnUpdate()
        {
            // One cycle lasts half a second. At its peak dip is 0.02, giving a scale of 1.01 by
            // 0.98; at its lowest it is -0.02, giving 0.99 by 1.02. Unscaled time keeps the bounce
            // independent of the game's time scale.
            float dip = 0.02f * (float)Math.Sin(((Clock.UnscaledTime * BeatsPerSecond) + beatOffset) * Math.Tau);
            Node.Scale = new Vector2(1 + (dip / 2), 1 - dip);
        }
    }
}
