/*
 * Photographs the friends page before and after the world is filled. Seven more players are
 * created while the page is open and tied to NeonVerse on the server, and then the tabs, a gift,
 * the requests and a failed search are shown.
 */
namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The friends page, empty and with friends, requests and a search result.</summary>
internal sealed class FriendsTour : ITour
{
    private static readonly (string Name, string Icon, string Comment)[] Others =
    [
        ("MCVelvet", "Emblem_112", "Smooth like butter"),
        ("랩하는고양이", "Emblem_Like_3", "오늘도 한 판 어때요?"),
        ("BassCadet", "Emblem_Rank_1", "Ready for lift-off"),
        ("Lil8Bit", "Emblem_Play_2", "Insert coin"),
        ("RooftopRosa", "Emblem_Trophy_4", "See you at the top"),
        ("Flowzilla", "Emblem_Drazz_3", "Stomping on beats"),
        ("KidTempo", "Emblem_111", "Fast is my slow"),
    ];

    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var player = world.SignedInPlayer("NeonVerse", drazz: 128_450, dia: 1_240).InLobby();
        player.Tap("FriendsButton");
        photographer.Shoot(player, "friends-empty");

        foreach (var (index, (name, icon, comment)) in Others.Index())
        {
            // Each player signs in so that the account exists, and then leaves the world.
            // Whole-number division spreads the trophies: 2870, 1435, 956 and down to 410 for the
            // seventh.
            world.Quit(world.SignedInPlayer(name, trophies: 2_870 / (index + 1),
                setUp: change => change.Edit(state => (state.User.achieveIcon, state.User.comment) = (icon, comment))));
            // The first five become friends; Flowzilla and KidTempo stay open requests, so the
            // order of Others matters.
            world.Server.SeedFriendship(name, "NeonVerse", isAccepted: index < 5);
        }

        player.Tap("FriendListTab");
        player.Tap("FriendMailButton");
        photographer.Shoot(player, "friends-gift");
        player.Tap("YesButton");
        photographer.Shoot(player, "friends", settleSeconds: 4);

        player.Tap("FriendRequestTab");
        player.Type("Input", "KidTempo");
        player.Tap("FriendSearchButton");
        photographer.Shoot(player, "friends-requests");
        player.Tap("SentButton");
        photographer.Shoot(player, "friends-none-sent");
        // No player of this world may bear this name, or the search would find someone.
        player.Type("Input", "Nobody");
        player.Tap("FriendSearchButton");
        photographer.Shoot(player, "friends-search-none", settleSeconds: 1.5);
    }
}
