/*
 * Walks a new player through three shop purchases and one hair, then puts the hair on and checks
 * that it is worn. Each purchase is a list of clicks handed to Buy, which compares Holdings before
 * and after and throws if they are equal. The order matters: the hair is bought before the
 * dressing room is asked to apply it.
 */
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Costumes;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.Playthrough;

/// <summary>A new player who buys DIA from the test store, Drazz for DIA and a free box, then a hair, and wears it.</summary>
internal static class ShopPlay
{
    private const string Strip = "ShopScrollView";
    /// <summary>
    /// Serves as the name of the button to click and as the costume name expected on the player
    /// afterwards.
    /// </summary>
    private const string Hair = "Hair_002_1";

    public static void Play(RemoteHands hands)
    {
        PlaythroughCommand.DownloadAndSignIn(hands);
        PlaythroughCommand.SkipTutorial(hands);
        PlaythroughCommand.ClearLobby(hands);
        hands.Click("ShopButton");

        Buy(hands, "DIA from the test store", () =>
        {
            // Forward turns the wheel with button 5, backward with button 4. The free box below is
            // sought backward.
            hands.ScrollUntil("cashshop_dia_1", over: Strip, isForward: true);
            hands.Click("cashshop_dia_1");
            hands.Click("YesButton");
            hands.Click("StoreConfirmButton");
            hands.Click("OKButton");
        });
        Buy(hands, "Drazz for DIA", () =>
        {
            hands.ScrollUntil("cashshop_drazz_1", over: Strip, isForward: true);
            hands.Click("cashshop_drazz_1");
            hands.Click("YesButton");
            hands.Click("OKButton");
        });
        Buy(hands, "the free box", () =>
        {
            hands.ScrollUntil("luckybox_free", over: Strip, isForward: false);
            hands.Click("luckybox_free");
            hands.Click("LuckyBoxButton");
            hands.Click("LuckyBoxExit");
        });
        hands.Click("ShopExitButton");

        Buy(hands, "a hair", () =>
        {
            hands.Click("MCButton");
            hands.Click("HairTab");
            hands.Click(Hair);
            hands.Click("ItemReinforceButton");
            hands.Click("YesButton");
        });
        // Putting the hair on is not wrapped in Buy, which would fail because wearing adds or
        // spends nothing.
        foreach (string button in (string[])["DressRoomTab", "DRHairTab", Hair, "MCItemApplyButton"])
            hands.Click(button);

        string worn = hands.Ask(() => UserData.Instance.user.costume[CostumeSlots.Hair].costumeName);
        Console.WriteLine($"  wears {worn}");
        if (worn != Hair)
            throw new PlayException($"The hair that was bought is not worn.");
    }

    /// <summary>Fails unless the purchase changed what the player has.</summary>
    private static void Buy(RemoteHands hands, string what, Action clicks)
    {
        // Click returns only after the game has run further frames, so the second reading follows
        // the last click's input.
        var before = Holdings(hands);
        clicks();
        var after = Holdings(hands);
        Console.WriteLine($"  {what}: DIA {before.Dia} -> {after.Dia}, Drazz {before.Drazz} -> {after.Drazz}, parts {before.Parts} -> {after.Parts}");
        // Tuples compare value by value, so a change in one of the three numbers is enough.
        if (after == before)
            throw new PlayException($"Nothing came of {what}.");
    }

    private static (double Dia, double Drazz, int Parts) Holdings(RemoteHands hands) => hands.Ask(() =>
    {
        var inventory = UserData.Instance.inventory;
        // Counts copies over all slots, so a second copy of an owned part also shows as a change.
        return (inventory.dia, inventory.drazz, inventory.costumeDic.Values.Sum(slot => slot.Sum(part => part.costumeQuantity)));
    });
}
