/*
 * Takes one player through four parts of the shop in a fixed order, all in one world. The parts
 * hand on what they leave behind: CashShop opens the popup and doesn't close it, and Boxes scrolls
 * on from there, so it can't run without the part before it. SpecialStore opens its own screen
 * twice, and AdLadder climbs the ads rung by rung.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The cash shop from end to end, the opening of a small and a large box, the special store and the ad ladder.</summary>
internal sealed class ShopTour : ITour
{
    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var player = world.SignedInPlayer("NeonVerse", drazz: 48_450, dia: 1_240, trophies: 2_600).InLobby();
        CashShop(photographer, player);
        Boxes(photographer, player);
        SpecialStore(photographer, player);
        AdLadder(photographer, player);
    }

    private static void CashShop(Photographer photographer, TestPlayer player)
    {
        player.Do(() => GUIManager.Instance.OpenUICashShopPopup());
        photographer.Shoot(player, "shop-packages");
        player.Tap("PackageInfoButton");
        photographer.Shoot(player, "shop-package-contents");
        player.ScrollTo("album_package_6");
        photographer.Shoot(player, "shop-album-offers");
        // Three days pass in the world so that the album offers run out; the later parts of the
        // tour play at this later time too.
        player.World.Skip(TimeSpan.FromDays(3));
        photographer.Shoot(player, "shop-album-offers-ended");

        player.ScrollTo("cashshop_dia_2");
        photographer.Shoot(player, "shop-dia");
        player.Tap("cashshop_dia_2");
        photographer.Shoot(player, "shop-question");
        player.Tap("YesButton");
        photographer.Shoot(player, "shop-store");
        player.Tap("StoreConfirmButton");
        photographer.Shoot(player, "shop-received", settleSeconds: 1);
        player.Tap("OKButton");
        player.ScrollTo("cashshop_drazz_3");
        photographer.Shoot(player, "shop-drazz");
    }

    private static void Boxes(Photographer photographer, TestPlayer player)
    {
        player.ScrollTo("luckybox_street");
        photographer.Shoot(player, "shop-boxes");
        player.Tap("luckybox_free");
        player.Tap("LuckyBoxButton");
        photographer.Shoot(player, "box-prizes-few", settleSeconds: 3.5);
        player.Tap("LuckyBoxExit");
        photographer.Shoot(player, "shop-boxes-free-taken");

        // Unlike the free box, this one asks a question before it opens, hence the extra tap.
        player.Tap("luckybox_legend");
        player.Tap("YesButton");
        photographer.Shoot(player, "box-waiting", settleSeconds: 1.6);
        player.Tap("LuckyBoxButton");
        // The waits add up from the tap: glow at 0.6 seconds, burst at 0.9, turning at 1.6 and
        // prizes at 3.6. Changing one shifts the pictures after it.
        photographer.Shoot(player, "box-glow", settleSeconds: 0.6);
        photographer.Shoot(player, "box-burst", settleSeconds: 0.3);
        photographer.Shoot(player, "box-turning", settleSeconds: 0.7);
        photographer.Shoot(player, "box-prizes", settleSeconds: 2);
        player.Tap("LuckyBoxExit");
    }

    private static void SpecialStore(Photographer photographer, TestPlayer player)
    {
        // Losing as many requests as the game makes tries uses up the whole first attempt to list
        // the cards, which gives the empty store. The fault is then spent, and the second opening
        // gets its offers.
        player.Device.Network.Spoil<GameDataOp.ListCards>(Fault.LoseRequest, times: Game.Backend.Requests.Tries);
        player.Do(() => GUIManager.Instance.OpenUISpecailStore());
        photographer.Shoot(player, "special-store-empty");

        player.Do(() => GUIManager.Instance.OpenUISpecailStore());
        player.Tap("Offer1");
        photographer.Shoot(player, "special-store-question");
        player.Tap("YesButton");
        player.Run(0.5);
        player.Tap("OKButton");
        photographer.Shoot(player, "special-store");
        player.Tap("SpecialStoreExit");
    }

    private static void AdLadder(Photographer photographer, TestPlayer player)
    {
        player.Tap("AdvertiseButton");
        for (int rung = 1; rung <= Game.Shop.Ads.AdLadder.Rungs; rung++)
        {
            // Rungs 1 and 4 are photographed before they are tapped; the others are climbed
            // without a picture.
            if (rung is 1 or 4)
                photographer.Shoot(player, $"ad-ladder-{rung}");
            player.Tap($"AD{rung}");
            // The OK button comes after the ad, so this tap is given ten seconds to find it.
            player.Tap("OKButton", seconds: 10);
        }

        photographer.Shoot(player, "ad-ladder-finished");
    }
}
