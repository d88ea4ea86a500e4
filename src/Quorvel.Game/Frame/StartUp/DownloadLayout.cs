/*
 * Builds the popup that asks for the terms, offers the download and shows its progress. Build puts
 * all the pages into one tree and attaches AssetBundleDownloadpopup, which finds the nodes by name
 * and switches between them. The names are thus a contract with that component, in their exact
 * spelling.
 */
using Quorvel.Engine.Text;
using Quorvel.Rules;

namespace Quorvel.Game.Frame.StartUp;

internal static class DownloadLayout
{
    private const int Width = 1000;

    /// <summary>
    /// Download and Agreement are both built here; the component's ShowPage then leaves just one of
    /// them active, depending on whether the terms are accepted.
    /// </summary>
    public static Node Build() => new Node(
        "AssetBundleDownloadPopup",
        Panel.Shield(),
        PackagedSkeleton.Node("LoadingBG_Ani", Scenery.Loading.AssetName, autoplay: Scenery.Loop),
        new Node("Download", Progress(), SizeNotice()),
        Agreement())
        .AtDepth(Layer.Popup).With(new AssetBundleDownloadpopup());

    /// <summary>
    /// Hidden until OnDownloadOK activates it and puts MessageUI away. The bar, 1320 wide in a
    /// panel of 1400, leaves 40 on either side.
    /// </summary>
    private static Node Progress() => Panel.Plain("Progress", 1400, 152,
        Label.Named("SliderLabel", 800, 40, align: TextAlign.Left).LeftAt(-648, 32),
        Label.Named("AssetbundleNameLabel", 400, 40, align: TextAlign.Right, color: Theme.QuietText).RightAt(648, 32),
        Gauge.Bar("Slider", 1320, 48, Theme.Player).At(0, -28),
        PackagedSkeleton.Node("Logo", Scenery.Logo.AssetName, autoplay: Scenery.LogoLoading).At(0, 580).Scaled(0.8f))
        .At(0, Space.Bottom + 76).Hidden();

    /// <summary>
    /// CancleButton is deactivated by the component while the stored first-download value is 0, so
    /// OKButton is then the only choice.
    /// </summary>
    private static Node SizeNotice() => Popup.Frame("System_Message470", close: null, Stack.Vertical(Space.Medium,
        Panel.Well("Size", Width, 128, Label.Named("ContentsSize", Width - 64, 72, TextSize.Title, color: Theme.Action)),
        Label.Of("Add_Down4", Width, 88).Named("ContentsDown"),
        Panel.Well("Advice", Width, 128, Stack.Vertical(Space.Tiny,
            Label.Named("ContentsWifi", Width - Space.Margin, 40),
            Label.Named("ContentsCancle", Width - Space.Margin, 40))),
        Cells.Grid("ButtonGrid", Button.Width + Space.Large, Button.Height, Grid.OneRow,
            Button.Secondary("CancleButton", "End"),
            Button.Primary("OKButton", "Common_OK").OnKey(Key.Enter)).Sized(Width, Button.Height))).Named("MessageUI");

    /// <summary>
    /// Ticking both required boxes enables AgreementButton; AgreementButtonAll does not depend on
    /// them. Either one leads to AgreementOK, which reads the DayTime and NightTime ticks.
    /// </summary>
    private static Node Agreement() => Popup.Frame("Agreement_Title", close: null, Stack.Vertical(Space.Medium,
        Label.Of("System_Message372", Width, 80).Named("AgreementLabel"),
        Panel.Well("Required", Width, 192, Stack.Vertical(Space.Small, Document("TermsOfUse"), Document("PrivacyPolicy"))),
        Field.Check("DayTime", "Push_Consent_Day", Width - Space.Margin),
        Field.Check("NightTime", "Push_Consent_Night", Width - Space.Margin),
        Stack.Horizontal(Space.Large,
            Button.Secondary("AgreementButton", "System_Message211", 400),
            Button.Primary("AgreementButtonAll", "System_Message373", 400)))).Named("Agreement");

    /// <summary>
    /// "TermsOfUse" gives TermsOfUseBox and TermsOfUseLink. The box starts without a caption
    /// because the component writes it in, and its width leaves room for the gap and the 200 of the
    /// button.
    /// </summary>
    private static Node Document(string name) => Stack.Horizontal(Space.Small,
        Field.Check(name + "Box", "", Width - Space.Margin - Space.Small - 200, 72),
        Button.Secondary(name + "Link", "Agreement_Read", 200, 72));
}
