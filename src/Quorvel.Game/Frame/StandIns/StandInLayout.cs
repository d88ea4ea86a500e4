/*
 * Builds the node trees of three dialogs: a purchase, a sign-in and an ad. StandInPrompts opens
 * each tree, finds its labels, fields and buttons by name, fills in what varies and attaches the
 * clicks. A name changed here must therefore change there too.
 */
namespace Quorvel.Game.Frame.StandIns;

internal static class StandInLayout
{
    private const int Width = 880;

    /// <summary>
    /// No close button is named for the frame, so StoreCancelButton, which Escape also triggers, is
    /// the way to decline.
    /// </summary>
    public static Node Store() => Popup.Frame("StandIn_Store_Title", close: null, Stack.Vertical(Space.Medium,
        Panel.Well("Product", Width, 192, Stack.Horizontal(Space.Medium,
            Picture.Icon("icon_shop", 128),
            Label.Named("ProductTitle", 440, 128, TextSize.Large),
            Label.Named("ProductPrice", 200, 64, TextSize.Title, color: Theme.Action))),
        Label.Of("StandIn_Store_Notice", Width, 88, color: Theme.Gain),
        Stack.Horizontal(Space.Large,
            Button.Secondary("StoreCancelButton", "Common_Cancel").OnKey(Key.Escape),
            Button.Primary("StoreConfirmButton", "StandIn_Store_Confirm"))));

    /// <summary>
    /// IdentityProblem is part of the tree on a first asking as well; the prompt then gives it an
    /// empty text.
    /// </summary>
    public static Node Identity() => Popup.Frame("StandIn_Identity_Title", "IdentityCloseButton", Stack.Vertical(Space.Small,
        Label.Named("IdentityNotice", Width, 200, TextSize.Small + 4),
        Field.Text("IdentityName", "StandIn_Identity_Name", Width, maxLength: 32),
        Field.Text("IdentityPassphrase", "StandIn_Identity_Passphrase", Width, maxLength: 48, isSecret: true),
        Label.Named("IdentityProblem", Width, 64, TextSize.Small, color: Theme.Loss),
        Button.Primary("IdentityConfirmButton", "Common_OK")));

    /// <summary>
    /// The rays, 900 across, share their centre with the 360 picture and so show around it.
    /// AdProgress is driven from 0 to 1 by the prompt.
    /// </summary>
    public static Node Ad() => new(
        "HouseAd",
        Page.NightBackdrop().With(new HitBox()),
        Picture.Icon("Glow_rays", 900).At(0, 150).Tinted(Theme.Rare).With(new Helpers.CompleteRotator()),
        Picture.Named("AdPicture", "app_icon", 360, 360).At(0, 150),
        Label.Of("StandIn_Ad_Slogan", 1600, 104, TextSize.Huge, color: Theme.Action).At(0, -150),
        Label.Of("StandIn_Ad_Notice", 1400, 88, color: Theme.QuietText).At(0, -272),
        Gauge.Bar("AdProgress", 1200, 40, Theme.Player).At(0, Space.Bottom + 48),
        Button.Secondary("AdSkipButton", "StandIn_Ad_Skip", 280, 80).OnKey(Key.Escape).RightAt(Space.Right, Space.Top - 40));
}
