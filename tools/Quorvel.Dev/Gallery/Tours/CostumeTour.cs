/*
 * Leads one player through the costume shop in a single session, so each step starts from the tab,
 * popup and purchases that the one before left behind, and moving a step upsets the taps after it.
 * The local Shoot taps the named nodes in order and takes a picture. ShowPassives and ShootUpgrade
 * do the same for the passives and their upgrade popup, closing what they opened.
 */
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Costumes;
using Quorvel.Testing;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The costume shop: trying on, the wish list, the dress room, passives and the help.</summary>
internal sealed class CostumeTour : ITour
{
    private const string Set = "Set_NonBase_001";

    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        // Later steps count on this stock: the hair for "owned", the set for the dress room's
        // package tab and the mic's passive for "upgrade-max". Hair gets no passive, which
        // "passive-none" shows.
        var player = world.SignedInPlayer("NeonVerse", drazz: 28_450, dia: 1_240, setUp: change => change
            .StockCostume(CostumeSlots.Hair, "Hair_001_2", 3)
            .StockCostume(CostumeSlots.Set, Set, 1)
            .SetPassive(CostumeSlots.Set, Set, 21041)
            .SetPassive(CostumeSlots.Mic, "Mic_001", 21005)
            .SetPassive(CostumeSlots.Eyes, "Eye_001_1", 21099)).InLobby();

        Shoot("shop", "MCButton");
        Shoot("dress-room-empty", "DressRoomTab", "DRAccessoriesTab");
        Shoot("limited", "CharacterTab", "Set_AddBase_001");
        Shoot("owned", "HairTab", "Hair_001_2");
        Shoot("try-on", "Hair_003_1", "ShirtsTab", "Top_007_1", "PantsTab", "Bot_003_1", "AccessoriesTab", "Glasses_003_2");
        Shoot("buy", "ItemReinforceButton");
        // NoButton declines the purchase asked about in the step before, so that the buying
        // happens from the wish list.
        Shoot("wish-list", "NoButton", "WishListPopupOpenBt");
        Shoot("bought", "purchaseBt", "YesButton");
        player.Run(3);

        // Puts on the top, pants and hair that were tried on above, so it has to follow their
        // purchase.
        Shoot("dress-room", "DressRoomTab", "DRShirtsTab", "Top_007_1", "DRPantsTab", "Bot_003_1", "DRHairTab", "Hair_003_1");
        Tap(player, "MCItemApplyButton");
        player.Run(3);
        ShowPassives();

        Tap(player, "DressRoomTab", "DRPackageTab", Set, "MCItemApplyButton");
        player.Run(3);
        Shoot("passives-set", "SkillTab", "PackageSkill");
        ShootUpgrade("upgrade-set");

        Shoot("help-1", "MCShopInfo");
        // Opening the help showed page 1, so three taps on the next button reach page 4.
        for (int page = 2; page <= 4; page++)
            Shoot($"help-{page}", "MCInfoNextButton");

        void ShowPassives()
        {
            Shoot("passives", "SkillTab");
            Shoot("passive-none", "HairSkill");
            Shoot("passive-question", "pSkillRandomButton");
            Shoot("passive-rolling", "YesButton");
            // Nothing is tapped in between: this is the roll of the picture before, 1.6 seconds
            // further on.
            photographer.Shoot(player, "costumes-passive-rolled", settleSeconds: 1.6);
            player.Run(2);
            Tap(player, "PSkillUpgradeButton");
            photographer.Shoot(player, "costumes-upgrade", settleSeconds: 2.6);
            Shoot("upgrade-question", "PSkillUpgradeButton");
            // Closes the question and then the upgrade popup, to get back to the list where the
            // mic is chosen.
            Tap(player, "NoButton", "PSkillUpgradeExit", "MicSkill");
            ShootUpgrade("upgrade-max");
            Shoot("passive-list", "PassiveInfoButton");
            Tap(player, "PassiveInfoButton");
        }

        // Expects a passive to be selected already, and leaves the popup closed so that the next
        // tap reaches the page behind it.
        void ShootUpgrade(string name)
        {
            Tap(player, "PSkillUpgradeButton");
            photographer.Shoot(player, "costumes-" + name, settleSeconds: 2.6);
            Tap(player, "PSkillUpgradeExit");
        }

        void Shoot(string name, params string[] taps)
        {
            Tap(player, taps);
            photographer.Shoot(player, "costumes-" + name, settleSeconds: 0.6);
        }
    }

    private static void Tap(TestPlayer player, params string[] names)
    {
        foreach (string name in names)
            player.Tap(name);
    }
}
