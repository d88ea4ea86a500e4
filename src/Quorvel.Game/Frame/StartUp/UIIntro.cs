using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Services;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>The first screen. Behind the logo and the headphone notice it asks the servers what there is to download, and whether they are open.</summary>
public sealed class UIIntro : Component
{
    private const string FallbackCountry = "KR";
    private const string UnknownCountry = "ZZ";

    private bool addDownload;
    private AssetBundleDownloadpopup? assetBundleDownloadpopup;

    private Node Title => Node.Parent!.Find(nameof(UILogin));

    /// <summary>The device's language, or English when the game has no texts in it.</summary>
    /// <remarks>Kept without a caller: a first start stores it through <see cref="SetPlayerPrefValues"/>.</remarks>
    public static SystemLanguage GetLanguage() => DeviceDefaults.DeviceLanguage;

    /// <summary>Takes the stored settings, and stores the defaults of those that a first start finds missing.</summary>
    public static void SetPlayerPrefValues() => DeviceDefaults.Apply();

    /// <summary>Makes the effects ready to be played by name, and the popups' clicks.</summary>
    public static void LoadSoundResources() => EffectClips.Load();

    /// <summary>Asks before the download and follows it; once it has ended, the title screen has the stage to itself.</summary>
    public void OpenAssetBundleDownloadPopup()
    {
        assetBundleDownloadpopup ??= DownloadLayout.Build().Under(Node).Require<AssetBundleDownloadpopup>();
        assetBundleDownloadpopup.Init(Hide);
        assetBundleDownloadpopup.Node.Active = true;
    }

    protected override void OnCreate()
    {
        CommonManager.Instance.LoadSoundTracks();
        SetPlayerPrefValues();
        StartRoutine(DetectCountry());
    }

    protected override void OnFirstFrame()
    {
        if (Host.Preferences.TakeDamageReport())
            GUIManager.Instance.OpenUISystemMessage(UISystemMessage.WarningStyle.WARNING_OK, Localization.Get("Preferences_Damaged"), "");
        StartRoutine(RunStartUp());
    }

    private static IEnumerator DetectCountry()
    {
        var request = Host.Get<GameServices>().Web.Get("country/self");
        yield return Wait.Until(() => request.IsDone);
        if (request.Body is { } reply)
            PlayerRegistry.CountryCode = Encoding.UTF8.GetString(reply).Split(';') is [_, var code, ..] ? code.Trim() : FallbackCountry;
    }

    /// <summary>The same look-up in its other form, which answers in JSON. Nothing asks it.</summary>
    /// <param name="found">"KR" for a reply it cannot read, and "ZZ" when it could not ask.</param>
    /// <remarks>Kept without a caller: the start-up finds the country through the look-up that answers in plain text.</remarks>
    public static IEnumerator FindCountryCode(Action<string> found)
    {
        var request = Host.Get<GameServices>().Web.Get("country/self.json");
        yield return Wait.Until(() => request.IsDone);
        if (request.Body is not { } reply)
        {
            found(UnknownCountry);
            yield break;
        }

        try
        {
            string? code = JsonNode.Parse(reply)?["countryCode"]?.GetValue<string>().Replace(" ", "", StringComparison.Ordinal);
            found(string.IsNullOrEmpty(code) ? FallbackCountry : code);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            found(FallbackCountry);
        }
    }

    private static IEnumerator WaitForServerStatus()
    {
        yield return ResourceBundle.Instance.IERequestCDNMaintenanceInfo();
        if (ResourceBundle.Instance.IsMaintenance())
            yield break;

        var backEnd = BackEndServerManager.Instance;
        yield return Wait.Until(() => backEnd.getServerStatus && backEnd.getLatestVersion);
    }

    private IEnumerator RunStartUp()
    {
        var downloadSetUp = StartRoutine(SetUpDownloads());
        yield return WaitForServerStatus();
        LoadSoundResources();
        yield return ShowCI();
        yield return ShowHeadphoneNotice();

        Node.Find("Backdrop").Active = false;
        Title.Active = true;
        yield return downloadSetUp;
        if (addDownload)
            OpenAssetBundleDownloadPopup();
        else
            Hide();
    }

    private IEnumerator SetUpDownloads()
    {
        var downloads = DownloadManager.Instance;
        yield return downloads.Init();
        while (!downloads.init)
        {
            yield return ResourceBundle.AskToRetry();
            yield return downloads.Init();
        }

        // After a sign-out the bundles of the first start are still loaded.
        var bundles = ResourceBundle.Instance;
        addDownload = bundles.CheckAddDownload();
        if (!addDownload && !bundles.ableLogin)
            bundles.RequestDowndloadBundle();
    }

    private IEnumerator ShowCI()
    {
        Node[] logo = [Node.Find("MainCI"), Node.Find("MainLogo")];
        yield return Wait.Seconds(1);
        for (int i = 0; i < logo.Length; i++)
        {
            logo[i].Active = true;
            logo[i].Scaled(0).TweenScale(1, 0.45f).Eased(Ease.OutBack).Delayed(0.25f * i);
            logo[i].TweenAlpha(0, 1).Delayed(2);
        }

        SoundManager.Instance.Play("Effect_QV_Logo");

        logo[0].PunchRotation(14, 1.2f);
        yield return Wait.Until(() => logo[0].Alpha == 0);
        foreach (var part in logo)
            part.Active = false;
    }

    private IEnumerator ShowHeadphoneNotice()
    {
        var notice = Node.Find("HeadPhoneLogo");
        var picture = notice.Find<Widget>("HeadPhoneBg");
        notice.Active = true;
        notice.Find("HeadPhoneExplain").TweenAlpha(1, 1);
        picture.Node.TweenValue(nameof(picture.Fill), 0, 1, 1, fill => picture.Fill = fill);
        notice.TweenAlpha(0, 1).Delayed(1.5f);
        yield return Wait.Until(() => notice.Alpha == 0);
        notice.Active = false;
    }

    private void Hide() => Node.Active = false;
}
