/*
 * Gives the costume tests short steps for entering the shop, clicking through it and checking what
 * a character wears. InCostumeShop and Taps return the player so that calls can be chained.
 */
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Costumes;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Shop.Costumes;

internal static class Shopper
{
    public static TestPlayer InCostumeShop(
        this TestWorld world, double drazz = 5000, double dia = 500, Action<PlayerChange>? setUp = null) =>
        world.SignedInPlayer("Ann", drazz, dia, setUp: setUp).InLobby().Taps("MCButton");

    /// <summary>
    /// Taps the names in order, then lets 0.4 seconds pass once, after the last of them. An empty
    /// string only lets the time pass.
    /// </summary>
    public static TestPlayer Taps(this TestPlayer player, string names)
    {
        foreach (string name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            player.Tap(name);

        player.Run(0.4);
        return player;
    }

    /// <summary>Whether the character in the shop is drawn with exactly this outfit.</summary>
    public static bool Models(this TestPlayer player, IReadOnlyDictionary<string, CUserCostume> outfit) =>
        player.Find("UIMCShopPopup/myCharacter").Require<CharacterCustom>().IsDressedIn(outfit);

    /// <summary>
    /// Builds the expected skin from the outfit and compares attachments in order, so a missing,
    /// extra or misplaced one gives false.
    /// </summary>
    public static bool IsDressedIn(this CharacterCustom character, IReadOnlyDictionary<string, CUserCostume> outfit) =>
        character.skeletonAnimation.Skin!.Attachments.SequenceEqual(Outfit.Combine(character.skeletonAnimation.Data!, outfit).Attachments);

    public static Dictionary<string, CUserCostume> DefaultsWith(string slot, string name) =>
        new(CostumeSlots.DefaultOutfit()) { [slot] = new CUserCostume { costumeName = name } };
}
