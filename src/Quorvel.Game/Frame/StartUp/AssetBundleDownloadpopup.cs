using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>Asks before downloading content (on a first run, after the terms), and then shows how far the download has got.</summary>
public sealed partial class AssetBundleDownloadpopup : Component
{
    private const double Megabyte = 1 << 20;
    private const float CatchUpSeconds = 2;
    private const float FadeSeconds = 0.5f;

    private Action? closed;
    private int totalSize;

    private static ResourceBundle Bundles => ResourceBundle.Instance;

    /// <param name="action">Runs when the download has ended and the popup has faded.</param>
    public void Init(Action action) => closed = action;

    protected override void OnCreate()
    {
        Node.OnClick("OKButton", OnDownloadOK);
        Node.OnClick("CancleButton", OnDownloadCancle);
        Node.Find("CancleButton").Active = Host.Preferences.GetInt(ResourceBundle.FirstDownloadKey) != 0;
        BindAgreement();
        SetContents();
        ShowPage();
    }

    /// <summary>Declining the download leaves the game; the next start asks again.</summary>
    public void OnDownloadCancle() => BackEndServerManager.Instance.ApplicationQuit();

    private static int WholeMegabytes(double bytes) => (int)Math.Ceiling(bytes / Megabyte);

    private void ShowPage()
    {
        Node.Find("Download").Active = IsAccepted;
        Node.Find("Agreement").Active = !IsAccepted;
    }

    public void SetContents()
    {
        totalSize = WholeMegabytes(Bundles.GetAddDownloadList().Values.Sum(state => state.size));
        Node.Find<UILabel>("ContentsSize").Text = $"{Localization.Get("Add_Down9")} : {Label.Amount(totalSize)} MB";
        Node.Find<UILabel>("ContentsWifi").Text = $"[00FF38]{Localization.Get("Resource_down4")}[-]";
        Node.Find<UILabel>("ContentsCancle").Text = $"[FF0000]{Localization.Get("Resource_down6")}[-]";
    }

    public void OnDownloadOK()
    {
        Node.Find("MessageUI").Active = false;
        Node.Find("Progress").Active = true;
        Bundles.RequestDowndloadBundle();
        StartRoutine(FollowDownload());
    }

    private IEnumerator FollowDownload()
    {
        var bar = Node.Find<Widget>("Slider");
        double shownBytes = 0;
        for (float elapsed = 0; ; elapsed += Clock.Delta)
        {
            var progress = Bundles.Progress;

            // The bar stands exactly at the percentage beside it: eased towards it, it lagged a sixth behind the figure.
            bar.Fill = progress.sliderValue;
            shownBytes = double.Lerp(shownBytes, progress.downloadedSize, Math.Min(1, elapsed / CatchUpSeconds));
            Node.Find<UILabel>("SliderLabel").Text = $"{WholeMegabytes(shownBytes)} / {totalSize} MB ({progress.downloadedAsset})";
            Node.Find<UILabel>("AssetbundleNameLabel").Text = progress.downloadingAssetCount;
            if (Bundles.completeDownloadAssetBundle && WholeMegabytes(shownBytes) >= totalSize)
                break;
            yield return null;
        }

        Node.TweenAlpha(0, FadeSeconds).Delayed(FadeSeconds).Then(() =>
        {
            closed?.Invoke();
            Node.Destroy();
        });
    }
}
