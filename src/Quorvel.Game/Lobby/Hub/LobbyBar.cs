/*
 * Wires the bar's buttons to the lobby's pages. Bind records a page's button in tabs and gives it
 * a click that opens the page. OnUpdate then colours the recorded buttons by asking GUIManager
 * which popups are there, so a page closed from elsewhere also dims its button.
 */
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using static Quorvel.Game.Frame.Popups.GUIManager;

namespace Quorvel.Game.Lobby.Hub;

/// <summary>The six buttons along the bottom. They stay in reach over their pages, and the open page's button is lit.</summary>
internal sealed class LobbyBar : Component
{
    /// <summary>The crew desk's own note, in every language.</summary>
    private const string CrewsInTheMaking = "크루 제작중....";

    private readonly List<(ButtonLook Look, GUIPrefabName Page)> tabs = [];

    private static GUIManager Popups => GUIManager.Instance;

    protected override void OnCreate()
    {
        Bind("ShopButton", GUIPrefabName.UICashShopPopup, () => Popups.OpenUICashShopPopup());
        Bind("SkillButton", GUIPrefabName.UISkillPopup, () => Popups.OpenUISkillPopup());
        Bind("MissionButton", GUIPrefabName.UIMissionPopup, () => Popups.OpenUIMissionPopup());
        Bind("FriendsButton", GUIPrefabName.UIFriendPopup, () => Popups.OpenUIFriendPopup(), alarm: "friendAlarm");
        Bind("MailButton", GUIPrefabName.UIMailPopup, () => Popups.OpenUIMailPopup(), alarm: "mailAlarm");
        // Crew has no page to open, so it goes without Bind, is not in tabs and never lights up; a
        // click only shows the notice.
        Node.OnClick("CrewButton", () =>
        {
            SoundManager.Instance.OpenSFX();
            Popups.OpenUISystemMessage(UISystemMessage.WarningStyle.WARNING_OK, CrewsInTheMaking, "");
        });
    }

    protected override void OnUpdate()
    {
        foreach (var (look, page) in tabs)
        {
            var color = Popups.Popup(page) is null ? Theme.Raised : Theme.Mix(Theme.Player, Theme.Secondary, 0.25f);
            // Runs on every update, so the colour is written only when it changes.
            if (look.Color != color)
                look.Color = color;
        }
    }

    private void Bind(string button, GUIPrefabName page, Action open, string? alarm = null)
    {
        tabs.Add((Node.Find<ButtonLook>(button), page));
        Node.OnClick(button, () =>
        {
            SoundManager.Instance.OpenSFX();
            open();
            // The click only puts the mark out; nothing in this class lights it.
            if (alarm != null)
                Node.Find(alarm).Active = false;
        });
    }
}
