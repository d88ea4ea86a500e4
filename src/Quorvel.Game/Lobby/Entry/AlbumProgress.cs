/*
 * Moves the player's album count up as trophies allow, and starts the clock on package offers tied
 * to albums already open. Both steps work on the shared Backend.count and save it with
 * UpdateCountTable after each change. SetPackageItems compares offers with OpenMap, so an album
 * that OpenedMap opens counts only if OpenedMap ran first.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Services;

namespace Quorvel.Game.Lobby.Entry;

/// <summary>Opens the albums that the player's trophies have earned, and starts the offers that come with them.</summary>
internal static class AlbumProgress
{
    private const int FirstAlbum = 1;
    private const int FirstAlbumToAskForReview = 3;
    private const string ReviewPreference = "isReview";

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private static GameServices Services => GameHost.Current.Get<GameServices>();

    public static void OpenedMap()
    {
        var counters = Backend.count;
        // A count below 1 is raised to the first album and the method ends there, so trophies are
        // compared only from the next call on.
        if (counters.OpenMap < FirstAlbum)
        {
            PlayerRegistry.CurrentMap = counters.OpenMap = FirstAlbum;
            Backend.UpdateCountTable();
            return;
        }

        foreach (var album in CommonManager.Instance.IngameReadyDatas)
        {
            // OpenMap grows inside the loop, so one pass can open several albums if the rows rise
            // by UID. From 2, row 3 opens and row 4 then matches 3 + 1; a row listed before its
            // predecessor waits for the next call.
            if (album.UID != counters.OpenMap + 1 || album.Service != 1 || album.Open_Trophy_Condition > UserData.Instance.user.curTrophy)
                continue;

            counters.OpenMap++;
            Services.Handset.LogAnalyticsEvent("level_up", ("character", UserData.Instance.nickName), ("level", counters.OpenMap));
            if (counters.OpenMap >= FirstAlbumToAskForReview)
                AskForReviewOnce();
            Backend.UpdateCountTable();
        }
    }

    public static void SetPackageItems()
    {
        var counters = Backend.count;
        foreach (var offer in CommonManager.Instance.cashShopDatas.Where(row => row is { CashShop_Category: "PACKAGE", Service: 1 }))
        {
            // For an offer this column holds an album's number, not trophies.
            int album = offer.Open_Trophy_Condition;
            // An entry still at the default time has not started. A missing entry is skipped, and
            // an end that is set is not overwritten, so later calls do not prolong the offer.
            if (album <= 0 || album > counters.OpenMap || !counters.MapRecorededTime.TryGetValue(album, out var end) || end != default)
                continue;

            counters.MapRecorededTime[album] = Backend.time.AddHours(offer.Unlock_TimeSale_Value);
            Backend.UpdateCountTable();
        }
    }

    private static void AskForReviewOnce()
    {
        var preferences = GameHost.Current.Preferences;
        if (preferences.GetInt(ReviewPreference) != 0)
            return;

        IEAndroidReview();
        preferences.Set(ReviewPreference, 1);
    }

    /// <summary>Asks the store for its review dialog, or opens the game's page when it has none.</summary>
    public static void IEAndroidReview()
    {
        if (!Services.Handset.RequestReview())
            Services.Handset.OpenAddress(Services.Web.Root.AbsoluteUri);
    }
}
