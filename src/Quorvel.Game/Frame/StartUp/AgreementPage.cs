using Quorvel.Contracts.Content;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Services;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>The terms that a device accepts once, and the two push consents that it may give with them.</summary>
internal sealed class AgreementPage
{
    private const string PreferenceKey = "Agreement";

    private readonly Node page;

    public AgreementPage(Node page, Action accepted)
    {
        this.page = page;
        BindDocument("TermsOfUse", "BTN_Setting_ToS", "terms");
        BindDocument("PrivacyPolicy", "BTN_Setting_Privacy", "privacy");
        foreach (string button in (string[])["AgreementButton", "AgreementButtonAll"])
            page.OnClick(button, accepted);
        AllowAgreeing();
    }

    public static bool IsAccepted => GameHost.Current.Preferences.GetInt(PreferenceKey) != 0;

    private void BindDocument(string name, string titleKey, string document)
    {
        var box = page.Find<Toggle>(name + "Box");
        box.Node.Find<UILabel>("Label").Text = $"[{Localization.Get("System_Message377")}] {Localization.Get(titleKey)}";
        box.Changed += _ => AllowAgreeing();

        // The page view finds the document in the player's language.
        page.OnClick(name + "Link", () => GUIManager.Instance.OpenWebView($"/pages/{document}.{PageLanguages.Fallback}"));
    }

    private bool IsTicked(string box) => page.Find<Toggle>(box).IsOn;

    private void AllowAgreeing() => page.Find<PushButton>("AgreementButton").Interactable = IsTicked("TermsOfUseBox") && IsTicked("PrivacyPolicyBox");

    /// <summary>Stores the acceptance and subscribes the push topics that are ticked.</summary>
    public void Accept()
    {
        GameHost.Current.Preferences.Set(PreferenceKey, 1);
        var push = GameHost.Current.Get<GameServices>().Push;
        if (IsTicked("DayTime"))
        {
            BackEndServerManager.Instance.SetPush(true);
            push.Subscribe("DayTimeAlram");
        }

        if (IsTicked("NightTime"))
            push.Subscribe("NightTimeAlram");
    }
}
