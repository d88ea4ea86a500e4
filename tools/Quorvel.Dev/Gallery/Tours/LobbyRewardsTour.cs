/*
 * Takes one player through the attendance reward, the missions and the mailbox, in that order and
 * in one world. Missions and Mailbox go on from the state that Walk leaves. Mailbox also signs in
 * a friend, who sends a gift and whose own emptied mailbox makes the last picture.
 */
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Server.Social;
using Quorvel.Testing;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>Attendance, missions, the mailbox and coupons.</summary>
internal sealed class LobbyRewardsTour : ITour
{
    public void Walk(Photographer photographer)
    {
        // No tap opens the attendance: nine rewards counted and a default date leave the next one
        // due on entering the lobby.
        using var world = photographer.NewWorld();
        var player = world.SignedInPlayer("NeonVerse", drazz: 8_450, dia: 240, trophies: 135,
            counters: count => (count.DailyRewardCount, count.DailyRewardDate) = (9, default)).InLobby();

        photographer.Shoot(player, "lobby-attendance", settleSeconds: 1.5);
        player.Tap("RecieveButton");
        photographer.Shoot(player, "lobby-attendance-claimed", settleSeconds: 1);
        player.Tap("ExitButton");

        Missions(photographer, player);
        Mailbox(photographer, player);
    }

    private static void Missions(Photographer photographer, TestPlayer player)
    {
        // Done before the page opens, so that the progress is there to be shown. The two lists
        // have six entries each and have to be kept in step.
        player.Do(() => player.Backend.AddMissionCount([MissionType.Daily], [1, 2, 3, 4, 6, 7], [3, 148, 100, 30, 1, 86]));
        player.Tap("MissionButton");
        // The path tells this button from the lobby's own MissionButton, tapped just before.
        player.Tap("DailyGrid/MissionButton");
        player.Tap("OKButton");
        photographer.Shoot(player, "lobby-missions");
        player.Tap("WeeklyMissionButton");
        photographer.Shoot(player, "lobby-missions-weekly");
        player.Tap("EventMissionButton");
        photographer.Shoot(player, "lobby-missions-event");
    }

    private static void Mailbox(Photographer photographer, TestPlayer player)
    {
        var world = player.World;
        var friend = world.SignedInPlayer("BassQueen");
        world.Server.SeedFriendship("BassQueen", "NeonVerse");
        // The gift is sent, and given a second to arrive, before the posts and before the mailbox
        // opens.
        friend.Do(() => friend.Backend.SendDrazz("NeonVerse", player.Backend.myIndate, null));
        friend.Run(1);
        world.Server.Admin.SendPost(new AdminPost("Back on the air", "The roof is open again. Thanks for waiting!", AttachedItems.Nothing));
        world.Server.Admin.SendPost(new AdminPost(
            "Mail_Welcome_Title", "Mail_Welcome_Text", AttachedItems.Of((4, 2500), (2, 40), (20004, 3), (10901, 1), (403, 1), (20011, 2))));

        player.Tap("MailButton");
        photographer.Shoot(player, "lobby-mail");
        player.Tap("MailItemButton");
        photographer.Shoot(player, "lobby-mail-letter");
        // Letters are tapped by place, so this depends on the three mails sent above: index 1 is
        // the plain notice, and the last is the post with items attached.
        player.TapAt(player.Find("MailGrid").Children[1].WorldPosition);
        photographer.Shoot(player, "lobby-mail-notice");
        player.TapAt(player.Find("MailGrid").Children[^1].WorldPosition);
        photographer.Shoot(player, "lobby-mail-gift");
        player.Tap("CouponButton");
        photographer.Shoot(player, "lobby-coupon");

        // The friend empties a mailbox of their own, so the player's letters need not be claimed.
        // The popup of received items is removed because it would cover the empty list.
        friend.InLobby().Tap("MailButton");
        friend.Run(0.2);
        friend.Tap("MailReceiveAllButton");
        friend.Do(() => GUIManager.Instance.DestroyUIRecievedItemPopup(null));
        photographer.Shoot(friend, "lobby-mail-empty");
    }
}
