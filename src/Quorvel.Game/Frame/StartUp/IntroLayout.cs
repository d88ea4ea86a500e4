/*
 * Builds the node tree of the intro screen, with UIIntro on its root. UIIntro looks the children
 * up by name, so a rename must be made in both. The logo and headphone blocks start hidden, and
 * the picture's fill and the explanation's alpha start at zero, because UIIntro activates and
 * tweens them from there.
 */
namespace Quorvel.Game.Frame.StartUp;

internal static class IntroLayout
{
    public static Node Build() => new Node(
        nameof(UIIntro),
        Page.NightBackdrop(),
        new Node("MainCI", Picture.Named("Mark", "intro_company_mark", 320, 320).At(0, 96)).Hidden(),
        Picture.Named("MainLogo", "intro_company_name", 720, 160).At(0, -184).Hidden(),
        new Node(
            "HeadPhoneLogo",
            Picture.Named("HeadPhoneGhost", "intro_headphones_off", 400, 400).At(0, 88).Faded(0.5f),
            Picture.Named("HeadPhoneBg", "intro_headphones", 400, 400).At(0, 88)
                .Set<Widget>(picture => (picture.FillDirection, picture.Fill) = (FillDirection.Up, 0)),
            Label.Of("System_Message463", 1400, 128, TextSize.Title).Named("HeadPhoneExplain").At(0, -232).Faded(0)).Hidden())
        .With(new UIIntro());
}
