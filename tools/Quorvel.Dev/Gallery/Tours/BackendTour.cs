/*
 * Photographs one signed-in player in three situations: a panel of item slots, the purchase
 * spinner and an ended session. Row builds the slots, pairing each item with a state. The ended
 * session comes last, because the steps before it need a player who is still signed in.
 */
using Quorvel.Engine.Scenes;
using Quorvel.Game.Kit;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Testing;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The item slot in each of its states and sizes, the spinner of a store purchase, and a session that the server has ended.</summary>
internal sealed class BackendTour : ITour
{
    /// <summary>
    /// Paired by position with Items. Zip stops at the shorter list, so a seventh state shows only
    /// with a seventh item.
    /// </summary>
    private static readonly Action<ItemSlot>[] States =
    [
        slot => slot.SetNumber("1"),
        slot => slot.SetSelect(true, isDestroyTween: true),
        slot => slot.SetCheck(true),
        slot => slot.SetBlack(true),
        slot => slot.SetStamp(true),
        slot => slot.SetCount("10"),
    ];

    private static readonly (int Uid, double Count)[] Items = [(4, 125000), (2, 30), (20013, 5), (405, 1), (10104, 1), (103, 1)];

    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var player = world.SignedInPlayer();
        player.Do(() => player.Add(Panel.Plain("Slots", 1500, 760,
            Stack.Vertical(Space.Large,
                Row(player, 112, hasName: false), Row(player, 160, hasName: false), Row(player, 200, hasName: true)))));
        photographer.Shoot(player, "items-slots");

        player.Do(() => player.Backend.Node.Find("loadingImg").Active = true);
        photographer.Shoot(player, "store-checking");

        player.Do(() => player.Backend.Node.Find("loadingImg").Active = false);
        player.InLobby();
        // SignedInPlayer was given no name above, so this relies on its default being Ann.
        world.Server.EndSessionOf("Ann");
        player.Tap("MailButton");
        player.RunUntil(() => player.ReadsKey("Session_Expired"));
        photographer.Shoot(player, "session-ended");
    }

    private static Node Row(TestPlayer player, int size, bool hasName) =>
        Stack.Horizontal(Space.Large, [.. Items.Zip(States, (item, state) =>
    {
        var row = player.Charts.GetItem(item.Uid)!;
        var slot = ItemSlotLayout.Build(size, hasName).Require<ItemSlot>();
        slot.SetIcon(row.Icon);
        slot.SetCount(item.Count);
        slot.SetName(row.Language_Title);
        // Runs after the common setters so that the state has the last word: the sixth slot first
        // gets the count 1 from its item, then "10".
        state(slot);
        return slot.Node;
    })]);
}
