/*
 * Turns a watched ad into a saved change of the player's data, either a rung of the ladder with
 * its item or a cut in a box's waiting time. RewardedAdManager chooses between the two when the ad
 * reports its reward. Each payout commits a single PlayerChange, and anything that depends on it
 * follows only once the result is Saved; otherwise the player is told of a server error.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Lobby.Boxes;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Ads;

/// <summary>What a watched ad pays.</summary>
internal static class AdRewards
{
    private const float DefaultBoxMinutes = 30;

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private static CommonManager Data => CommonManager.Instance;

    /// <summary>The rung is counted in the write that grants its reward, so after a failure it can be earned again.</summary>
    public static void PayRung()
    {
        // Read once, so that the rung looked up and the rung counted agree even when midnight
        // falls between the two steps.
        var now = Backend.time;
        int rung = new AdLadder(Backend.count).NextRung(now);
        // A rung without a row in the chart pays nothing, yet the climb is still counted.
        Item[] reward = Data.adRewardDatas.Find(row => row.UID == rung) is { } found
            ? [new Item(Data.GetItem(found.item_UID), found.item_Value)]
            : [];
        var climb = new PlayerChange().Counting(counters => new AdLadder(counters).Climb(now));
        if (Handover.GrantAndShow(climb, reward, "ADS") != ChangeResult.Saved)
        {
            Tell.ServerError();
            return;
        }

        // Comes after the save, since the popup redraws its rungs from the counters.
        GUIManager.Instance.UIAdvertisementScript?.Initialize();
        Backend.AddMissionCount(MissionType.Weekly, MissionIds.WeeklyAd);
        Backend.AddMissionCount(MissionType.Event, MissionIds.EventAd);
    }

    /// <returns>Whether a box was waiting and now opens sooner.</returns>
    public static bool ShortenBoxWait()
    {
        // With no timed box nothing is written and no error is shown; the caller gets the same
        // false as after a failed save.
        if (!new BoxSlots(Backend.count).IsTimed)
            return false;

        var cut = TimeSpan.FromMinutes(Data.GetConstant("AD_Discount", DefaultBoxMinutes));
        var isSaved = new PlayerChange().Counting(counters => new BoxSlots(counters).ShortenWait(cut)).Commit() == ChangeResult.Saved;
        if (!isSaved)
            Tell.ServerError();
        return isSaved;
    }
}
