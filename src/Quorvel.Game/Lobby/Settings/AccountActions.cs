/*
 * Runs the account section of the settings: it shows whether the player is a guest or linked, and
 * carries out linking, logging out and withdrawing. Each button first leads to a question, and the
 * backend is asked to change the account only from that question's answer. Linking reports back
 * through a callback that either refreshes the text or offers another try. Leaving ends in a fade
 * to black and the login scene.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Accounts;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using SkiaSharp;

namespace Quorvel.Game.Lobby.Settings;

/// <summary>Links a guest account to a provider, logs out and withdraws.</summary>
internal sealed class AccountActions : Component, ILocalized
{
    private const string LinkTitle = "System_Message469";
    private const float FadeSeconds = 0.5f;

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    /// <summary>
    /// Read from the backend at each use, so ShowKind gives the new state once a link has changed
    /// loginType.
    /// </summary>
    private static bool IsGuest => Backend.loginType == LoginType.Guest;

    public void OnLocalize() => ShowKind();

    protected override void OnCreate()
    {
        Emblem.Show(Node.Find("AccountIcon"), UserData.Instance.user.achieveIcon);
        Node.Find("AccountNickname").Reading(UserData.Instance.nickName);
        Node.Find("AccountGrid").Active = IsGuest;
        Node.Find("AccountSafe").Active = !IsGuest;
        ShowKind();

        // The provider is passed in two forms: LoginType picks the token, the texts and the link
        // call, while FederationKind goes to the server with the check for an existing account.
        Node.OnClick("GoogleButton", () => OfferLink(LoginType.Google, FederationKind.Google));
        Node.OnClick("FacebookButton", () => OfferLink(LoginType.Facebook, FederationKind.Facebook));
        Node.OnClick("LogoutButton", () => OfferToLeave(
            "BTN_Setting_Logout", Localization.Get(IsGuest ? "System_Message467" : "System_Message468"), Backend.LogOut));
        Node.OnClick("SignoutButton", () => OfferToLeave(
            "BTN_Setting_Secession",
            $"{Localization.Get("System_Message415")}\n\n[00ff00]{Localization.Get("System_Message479")}[-]",
            Backend.SignOut));
    }

    private void ShowKind()
    {
        Node.Find("AccountKind").Reading(
            IsGuest ? Localization.Get("Settings_Guest") : Localization.Format("Settings_Linked", NameOf(Backend.loginType)));
        Node.Find("AccountAdvice").Reading(Localization.Get(IsGuest ? "Settings_Guest_Advice" : "Settings_Linked_Advice"));
    }

    private void OfferLink(LoginType provider, FederationKind kind)
    {
        string token = Backend.GetFederationToken(provider);
        // The server is asked only if there is a token. Status "200" means that the provider's
        // account is already in use, so linking is not offered; with no token or any other status
        // the player is asked whether to link.
        if (token != "" && Backend.Requests.Send(new AccountOp.FederatedAccountExists(token, kind)).StatusCode == "200")
        {
            GUIManager.Instance.OpenMessagePopup(
                UIMessagePopup.PopupStyle.POPUP_OK,
                Localization.Format("System_Message480", NameOf(provider)),
                Localization.Get(LinkTitle));
        }
        else
        {
            Tell.Question(LinkTitle, Localization.Get($"BTN_Login_{provider}"), () => Link(provider));
        }
    }

    private void Link(LoginType provider) => Backend.ChangeCustomToFederation(provider, reply =>
    {
        if (reply.IsSuccess)
        {
            Tell.Message("System_Message418");
            // The reply may arrive after the settings have been closed, when there are no nodes
            // left to write to; the success message is shown either way.
            if (IsAlive)
                ShowKind();
        }
        else if (reply.StatusCode is "400" or "409")
        {
            Tell.Question("System_Message419", Localization.Get("System_Message281"), () => Link(provider));
        }
        else
        {
            string text = $"{Localization.Get("System_Message419")}\n{Localization.Get("System_Message421")}";
            Tell.Question("System_Message365", text, () => Link(provider));
        }
    });

    /// <summary>
    /// The leave function runs only after the player agrees. If it returns false, nothing fades and
    /// the player stays where they are; otherwise the login scene loads once the half-second fade
    /// has ended.
    /// </summary>
    private static void OfferToLeave(string titleKey, string question, Func<bool> leave) => Tell.Question(titleKey, question, () =>
    {
        if (!leave())
            return;

        // The curtain takes every click, so nothing more can be asked of the account that has just been left.
        Panel.Dimmer("BlackFadeOut").Tinted(SKColors.Black).Faded(0).AtDepth(Layer.Toast).Under(GUIManager.Instance.UICamera)
            .TweenAlpha(1, FadeSeconds).Eased(Ease.Linear).Then(() => Host.Scenes.Load(GameManager.LOGIN));
    });

    /// <summary>
    /// The key is made from the enum member's name, so Google gives BTN_Setting_Google; renaming a
    /// member breaks the lookup.
    /// </summary>
    private static string NameOf(LoginType provider) => Localization.Get($"BTN_Setting_{provider}");
}
