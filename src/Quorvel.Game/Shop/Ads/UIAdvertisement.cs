/*
 * Drives the ad ladder popup from the player's counters. OnCreate fills the cards from the reward
 * chart and restarts a ladder that is due; Initialize marks each rung as earned, next or locked,
 * and runs again after a paid rung. It draws the counters as they stand, so it belongs after the
 * restart. OnUpdate matters only on a finished ladder, where it shows the pause and closes the
 * popup at its end.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Goods;

namespace Quorvel.Game.Shop.Ads;

/// <summary>The ad ladder. Only the next rung can be clicked; after the last, a countdown runs to the end of the pause.</summary>
public sealed class UIAdvertisement : Component
{
    private const int DiaItem = 2;

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private static AdLadder Ladder => new(Backend.count);

    /// <summary>
    /// The amount is written only above 1, so a single item shows its bare name. An unknown item
    /// gives an empty text.
    /// </summary>
    public static string GetItemName(int itemUID, double amount) => CommonManager.Instance.GetItem(itemUID) is { } item
        ? (amount > 1 ? Label.Amount(amount) + " " : "") + Localization.Get(item.Language_Title)
        : "";

    public void Initialize()
    {
        var ladder = Ladder;
        for (int index = 0; index < AdLadder.Rungs; index++)
        {
            // The count of climbed rungs is also the index of the next one. With 2 climbed,
            // indexes 0 and 1 are earned, 2 is next and 3 to 6 are locked; with 7, no index
            // matches and no card can be clicked.
            var (rung, isNext) = (Rung(index), index == ladder.Climbed);
            rung.Require<HitBox>().Enabled = rung.Find("WatchPlate").Active = rung.Find("NextRays").Active = isNext;
            rung.Find("disableSprite").Active = !isNext;
            rung.Find("Earned").Active = index < ladder.Climbed;
            rung.Find("Locked").Active = index > ladder.Climbed;
        }

        Node.Find("ADHintLabel").Active = !ladder.IsFinished;
        Node.Find("ADRemainTimeLabel").Active = ladder.IsFinished;
    }

    protected override void OnCreate()
    {
        // Cards are filled by a row's place in the chart, while AdRewards finds the reward by UID.
        // The two agree as long as the rows stand in the order of UIDs 1 to 7.
        foreach (var (index, reward) in CommonManager.Instance.adRewardDatas.Take(AdLadder.Rungs).Index())
            Fill(Rung(index), reward);
        // The counters are sent only when the restart changed them.
        if (Ladder.RestartIfDue(Backend.time))
            Backend.UpdateCountTable();
        Node.OnClick("AdvertiseExit", GUIManager.Instance.DestroyUIAdvertisement);
    }

    protected override void OnUpdate()
    {
        if (!Ladder.IsFinished)
            return;

        var left = Ladder.PauseLeft(Backend.time);
        // Closing does not reset the ladder; RestartIfDue does that when the popup is next
        // created.
        if (left <= TimeSpan.Zero)
            GUIManager.Instance.DestroyUIAdvertisement();
        else
            Node.Find("ADRemainTimeLabel").Reading($"{Localization.Get("System_Message483")} : {left:hh\\:mm\\:ss}");
    }

    private static void Fill(Node rung, ADReward reward)
    {
        rung.Find("NumberLabel").Reading($"{reward.UID}");
        rung.Find("ADLabel").Reading(GetItemName(reward.item_UID, reward.item_Value));
        rung.Find<SpriteView>("ADImage").SpriteName = CommonManager.Instance.GetItem(reward.item_UID)?.Icon ?? "";
        rung.Require<HitBox>().Clicked += () => UILobby.GetInstance()?.PlayAD();
        if (reward.item_UID == DiaItem)
            rung.UseDiaCard();
    }

    private Node Rung(int index) => Node.Find($"AD{index + 1}");
}
