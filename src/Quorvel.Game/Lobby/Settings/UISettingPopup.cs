/*
 * Connects the settings page to the player's choices. OnCreate brings the option and language
 * toggles into line with the current state and attaches the handlers that change it. The other
 * buttons open a web page, the tutorial or a mail draft, or close the popup.
 */
using Quorvel.Game.Backend.Status;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Services;

namespace Quorvel.Game.Lobby.Settings;

/// <summary>
/// The options, the language and the links. The same page carries <see cref="AccountActions"/> and <see cref="BoxOdds"/>.
/// </summary>
public sealed class UISettingPopup : Component
{
    protected override void OnCreate()
    {
        foreach (var option in Option.All)
        {
            var toggle = Node.Find<Toggle>(option.Button);
            toggle.IsOn = option.IsOn;
            Draw(toggle.Node, option.IsOn);
            // Subscribed only after IsOn is set, so filling in the initial state does not run
            // Switch and write the preferences again.
            toggle.Changed += isOn =>
            {
                option.Switch(isOn);
                Draw(toggle.Node, isOn);
            };
        }

        foreach (string language in LanguageChoice.All.Select(choice => choice.Language.ToString()))
        {
            Node.Find<Toggle>(language).IsOn = language == Localization.language;
            Node.OnClick(language, () => Speak(language));
        }

        Node.OnClick("NoticeButton", () => OpenPage("Notice"));
        Node.OnClick("TOSButton", () => OpenPage("Terms_of_Service"));
        Node.OnClick("PrivacyButton", () => OpenPage("Privacy_Policy"));
        Node.OnClick("SupportButton", WriteToSupport);
        Node.OnClick("GuideButton", () => GUIManager.Instance.OpenUITutorialPopup());
        Node.OnClick("SettingExit", GUIManager.Instance.DestroyUISettingPopup);
        Node.Find("GameVersion").Reading("v." + GameVersion.Current);
    }

    /// <summary>
    /// Exactly one of the two pictures is visible at a time.
    /// </summary>
    private static void Draw(Node button, bool isOn)
    {
        button.Find("Checkmark").Active = isOn;
        button.Find("Background").Active = !isOn;
    }

    private static void Speak(string language)
    {
        // Set before the banners change, so that they are chosen for the new language. Without a
        // lobby instance that step is skipped.
        Localization.language = language;
        UILobby.GetInstance()?.ChangeBannerSprites();
    }

    private static void OpenPage(string name)
    {
        // A page matches when its constant contains the name; entries with a null constant are
        // passed over, and without a match nothing opens.
        if (CommonManager.Instance.webViewConstant.Find(page => page.constant?.Contains(name) == true) is { } page)
            GUIManager.Instance.OpenWebView(page.Url ?? "");
    }

    private static void WriteToSupport() =>
        Host.Get<GameServices>().Handset.OpenAddress(SupportMail.Address(UserData.Instance.user.userInDate, UserData.Instance.nickName));
}
