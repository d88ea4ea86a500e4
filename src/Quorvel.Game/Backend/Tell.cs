using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Backend;

/// <summary>The few ways in which the back-end client and the player data speak to the player. Texts are given by key.</summary>
internal static class Tell
{
    public const string Saved = "Tutorial9";
    public const string NotSaved = "System_Message404";

    public static void Toast(string key, params object[] values) =>
        GUIManager.Instance.OpenTweenPopupMessage(Localization.Format(key, values));

    public static void Message(string key) =>
        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, Localization.Get(key), "");

    /// <param name="question">Shown as it stands.</param>
    public static void Question(string titleKey, string question, Action yes) =>
        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_YESNO, question, Localization.Get(titleKey), yes);

    /// <param name="detail">A second line, shown as it stands.</param>
    public static void Warning(string key, string? detail = null, Action? ok = null) => GUIManager.Instance.OpenUISystemMessage(
        UISystemMessage.WarningStyle.WARNING_OK, detail is null ? Localization.Get(key) : $"{Localization.Get(key)}\n{detail}", "", ok);

    public static void ServerError(Action? ok = null) => GUIManager.Instance.OpenUIServerErrorPopup(ok);

    public static void ServerErrorThenLobby() => ServerError(BackEndServerManager.Instance.GoToLobby);

    public static void FatalServerError() => ServerError(BackEndServerManager.Instance.ApplicationQuit);
}
