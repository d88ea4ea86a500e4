using Quorvel.Contracts.Content;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Services;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>The terms that a device accepts once, and the two push consents that it may give with them.</summary>
public sealed partial class AssetBundleDownloadpopup
{
    private const string AgreementKey = "Agreement";

    private static bool IsAccepted => GameHost.Current.Preferences.GetInt(AgreementKey) != 0;

    private Node AgreementPage => Node.Find("Agreement");

    /// <summary>Either agreement button: the terms are accepted, with the push consents that are ticked, and the download is offered.</summary>
    public void AgreementOK()
    {
        Host.Preferences.Set(AgreementKey, 1);
        var push = Host.Get<GameServices>().Push;
        if (IsTicked("DayTime"))
        {
            BackEndServerManager.Instance.SetPush(true);
            push.Subscribe("DayTimeAlram");
        }

        if (IsTicked("NightTime"))
            push.Subscribe("NightTimeAlram");
        ShowPage();
    }

    private static void OpenDocument(string document) => GUIManager.Instance.OpenWebView($"/pages/{document}.{PageLanguages.Fallback}");

    private void BindAgreement()
    {
        Caption("TermsOfUseBox", "BTN_Setting_ToS");
        Caption("PrivacyPolicyBox", "BTN_Setting_Privacy");
        AgreementPage.Find<Toggle>("TermsOfUseBox").Changed += _ => OnClickTermsOfUseBox();
        AgreementPage.Find<Toggle>("PrivacyPolicyBox").Changed += _ => OnClickPrivacyPolicyBox();

        // The page view finds the document in the player's language.
        AgreementPage.OnClick("TermsOfUseLink", OnClickTermsOfUseLink);
        AgreementPage.OnClick("PrivacyPolicyLink", OnClickPrivacyPolicyLink);
        AgreementPage.OnClick("AgreementButtonAll", OnClickAgreementAll);
        AgreementPage.OnClick("AgreementButton", OnClickAgreement);
        AllowAgreeing();
    }

    private void Caption(string box, string titleKey) =>
        AgreementPage.Find(box).Find<UILabel>("Label").Text = $"[{Localization.Get("System_Message377")}] {Localization.Get(titleKey)}";

    public void OnClickTermsOfUseBox() => AllowAgreeing();

    public void OnClickPrivacyPolicyBox() => AllowAgreeing();

    public void OnClickTermsOfUseLink() => OpenDocument("terms");

    public void OnClickPrivacyPolicyLink() => OpenDocument("privacy");

    /// <summary>Agrees without a tick, and so without either push consent.</summary>
    public void OnClickAgreementAll() => AgreementOK();

    public void OnClickAgreement() => AgreementOK();

    private bool IsTicked(string box) => AgreementPage.Find<Toggle>(box).IsOn;

    private void AllowAgreeing() =>
        AgreementPage.Find<PushButton>("AgreementButton").Interactable = IsTicked("TermsOfUseBox") && IsTicked("PrivacyPolicyBox");
}
