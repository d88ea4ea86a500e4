/*
 * Signs the player in on the title screen, either as last time or through the button they press.
 * SignInAsLastTime comes first and falls back to the buttons when there is nothing to resume or
 * the attempt fails. Guest sign-in gets its reply at once, while a federated one answers later
 * through a callback. Each success starts LoginSuccess, and each failure leads back to InitButton,
 * directly or once the player has confirmed a warning.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Services;

namespace Quorvel.Game.Frame.StartUp;

public sealed partial class UILogin
{
    private static GameServices Services => Host.Get<GameServices>();

    private static bool HasGuestAccount => Services.Device.HasGuestId;

    /// <summary>For the terms block, which is hidden while the agreement is asked for with the first download.</summary>
    /// <remarks>Kept without a caller: the terms are shown in the game's own page view.</remarks>
    public static void OnClickTerms(string url)
    {
        if (url.Length > 0)
            GUIManager.Instance.OpenWebView(url);
    }

    private static string Lines(params string[] keys) => string.Join('\n', keys.Select(key => Localization.Get(key)));

    private static void Warn(string message, string title, Action? ok = null) =>
        GUIManager.Instance.OpenUISystemMessage(UISystemMessage.WarningStyle.WARNING_OK, message, title, ok);

    /// <summary>
    /// Chooses the message by status code. Only the 401 with this particular error code offers to
    /// forget the guest; a 401 with another code falls through to the general server error popup.
    /// </summary>
    private static void ExplainRefusal(BackendReply reply)
    {
        if (reply.StatusCode == "401" && reply.ErrorCode.Equals("BadUnauthorizedException", StringComparison.OrdinalIgnoreCase))
        {
            string message = $"{Localization.Format("System_Message23", reply.StatusCode)}\n{Lines("Login_Error_Guest", "Error_Question")}";
            // The guest id is dropped only when the player confirms, as ForgetGuest is the action
            // of the OK button.
            Warn(message, Localization.Get("Error"), Services.Device.ForgetGuest);
        }
        else if (reply.StatusCode == "403")
        {
            // The server's error code is shown as it came, below the localized text.
            Warn($"{Localization.Get("System_Message337")}\n{reply.ErrorCode}", title: "");
        }
        else
        {
            GUIManager.Instance.OpenUIServerErrorPopup();
        }
    }

    private void BindSignInButtons()
    {
        Node.OnClick("LoginGuest", OnGuestLogin);
        Node.OnClick("LoginGoogle", OnGoogleFederation);
        Node.OnClick("LoginFacebook", OnFacebookFederation);
        Node.OnClick("LoginApple", OnAppleFederation);
        foreach (var toggle in Node.Find("TermsGo").GetAll<Toggle>())
            toggle.Changed += _ => CheckTermsToggle();
    }

    /// <summary>
    /// Runs only when a toggle changes. Both toggles must be on: with one of two ticked, all the
    /// sign-in buttons stay uninteractable.
    /// </summary>
    private void CheckTermsToggle()
    {
        bool hasAgreed = Node.Find("TermsGo").GetAll<Toggle>().All(toggle => toggle.IsOn);
        foreach (var button in Node.Find("LoginButtonGrid").GetAll<PushButton>())
            button.Interactable = hasAgreed;
    }

    /// <summary>Offers the ways to sign in, in place of the waiting text. There is no sign-in with an Apple account on this platform.</summary>
    public void InitButton()
    {
        ShowButtons(true);
        Node.Find("LoginApple").Active = false;
        foreach (string button in (string[])["LoginGoogle", "LoginFacebook", "LoginGuest"])
            Node.Find(button).Active = true;
    }

    /// <summary>The buttons and the waiting text take turns, so no second sign-in can start while one runs.</summary>
    private void ShowButtons(bool shown)
    {
        Node.Find("LoginButtonGrid").Active = shown;
        Node.Find("CheckLabel").Active = !shown;
    }

    /// <summary>
    /// The order matters: a deliberate sign-out beats every stored account, and a guest account on
    /// the device is tried before the stored token. The token sign-in is itself the condition, so
    /// it runs only when the first two cases do not apply.
    /// </summary>
    private void SignInAsLastTime()
    {
        if (BackEnd.isSignOut)
            InitButton();
        else if (HasGuestAccount)
            GuestLogin();
        else if (BackEnd.BackendTokenLogin().IsSuccess)
            StartRoutine(LoginSuccess());
        else
            InitButton();
    }

    private void OnGuestLogin()
    {
        // Hidden before the question opens, so the buttons cannot be pressed behind the popup.
        // Declining brings them back through InitButton.
        ShowButtons(false);
        if (HasGuestAccount)
        {
            GuestLogin();
            return;
        }

        // Asked only when the device has no guest id yet; with one, the sign-in goes ahead without
        // a question.
        GUIManager.Instance.OpenMessagePopup(
            UIMessagePopup.PopupStyle.POPUP_YESNO, Lines("Login_Guest_Message1", "Login_Guest_Message2", "System_Message453"),
            Localization.Get("Mail_Message32"), GuestLogin, InitButton);
    }

    private void GuestLogin()
    {
        var reply = BackEnd.GuestLogin();
        if (reply.IsSuccess)
        {
            StartRoutine(LoginSuccess());
            return;
        }

        // The buttons must come back here, since none of the answers in ExplainRefusal restores
        // them.
        InitButton();
        ExplainRefusal(reply);
    }

    private void OnGoogleFederation() => Federate(BackEnd.GoogleAuthorizeFederation);

    private void OnFacebookFederation() => Federate(BackEnd.FacebookAuthorizeFederation);

    private void OnAppleFederation() => Federate(BackEnd.AppleAuthorizeFederation);

    /// <summary>
    /// Common path of the three providers. The flag is set before authorize is called, so even an
    /// answer that comes at once finds it set and FederationResult can clear it.
    /// </summary>
    private void Federate(Action<Action<bool, string>> authorize)
    {
        if (isClick)
            return;

        isClick = true;
        ShowButtons(false);
        var dispatcher = Host.Dispatcher;
        // The callback does nothing but post to the dispatcher, so the result is handled on the
        // game thread whichever thread the provider answers on. The accompanying text is ignored.
        authorize((succeeded, _) => dispatcher.Post(() => FederationResult(succeeded)));
    }

    /// <summary>
    /// Clears the flag for both outcomes; otherwise Federate would turn down every later attempt.
    /// After a failure the buttons stay hidden until the warning is confirmed.
    /// </summary>
    private void FederationResult(bool succeeded)
    {
        isClick = false;
        if (succeeded)
        {
            StartRoutine(LoginSuccess());
            return;
        }

        // Its answer starts over, so no other sign-in may begin before it: that one would be undone.
        Warn(Localization.Get("System_Message15"), Localization.Get("System_Message365"), () =>
        {
            BackEnd.InitializeData();
            InitButton();
        });
    }
}
