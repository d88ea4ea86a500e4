/*
 * Runs the daily reward board: it paints the day slots, features the next reward and saves the
 * claim. OnCreate wires the buttons and calls InitSlot, which draws everything from the saved
 * counters and shows the fitting button after a delay. OnRecieve commits the reward and the stamp
 * as one change and then calls InitSlot again. NextDay and CanClaim are worked out afresh at each
 * use, so both change as soon as a claim is saved.
 */
using System.Globalization;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.Lobby.ReceivedItems;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.Attendance;

/// <summary>The board of 28 daily rewards. It offers the next one once a day, and can be left only when that is taken.</summary>
public sealed class UIDailyRewardPopup : Component
{
    private const float ButtonDelaySeconds = 1;

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    /// <summary>
    /// Stamp keeps the count between 0 and 27, so this runs from 1 to 28. Claiming day 28 sets the
    /// count to 0, and the board is drawn with no day claimed.
    /// </summary>
    private static int NextDay => Backend.count.DailyRewardCount + 1;

    /// <summary>With nothing to take there must still be a way out.</summary>
    private static bool CanClaim => AttendanceBook.IsDue(Backend.count, Backend.time) && RewardOf(NextDay) != null;

    protected override void OnCreate()
    {
        Node.OnClick("RecieveButton", OnRecieve);
        Node.OnClick("ExitButton", () => GUIManager.Instance.DestroyUIDailyRewardPopup(Node));
        InitSlot();
    }

    /// <summary>
    /// Null when the chart has no reward for the day or its item is unknown; CanClaim is then
    /// false, and the exit button is offered instead.
    /// </summary>
    private static (ItemData Row, int Count)? RewardOf(int day) =>
        CommonManager.Instance.GetDailyReward(day) is { } reward && CommonManager.Instance.GetItem(reward.itemUID) is { } row
            ? (row, reward.value)
            : null;

    private ItemSlot SlotOf(int day) => Node.Find<ItemSlot>($"Day{day}");

    private void InitSlot()
    {
        for (int day = 1; day <= AttendanceBook.Days; day++)
        {
            var slot = SlotOf(day);
            // With a count of 3, days 1 to 3 are claimed, day 4 is selected in the action colour,
            // and later days are neither.
            bool isClaimed = day < NextDay;
            slot.SetNumber(day.ToString(CultureInfo.InvariantCulture));
            slot.SetBlack(isClaimed);
            slot.SetStamp(isClaimed);
            slot.SetSelect(day <= NextDay, isDestroyTween: isClaimed);
            slot.Node.Find<ShapeView>("ItemSelect").OutlineColor = isClaimed ? Theme.Secondary : Theme.Action;
            if (RewardOf(day) is not var (row, count))
                continue;

            slot.SetIcon(row.Icon);
            slot.SetCount(count);
            if (day == NextDay)
                Feature(row, count);
        }

        // The button is chosen now and not when the delay ends.
        CallLater(ButtonDelaySeconds, CanClaim ? ReceiveButton : CloseButton);
    }

    private void ReceiveButton() => (Node.Find("RecieveButton").Active, Node.Find("ExitButton").Active) = (true, false);

    private void CloseButton() => (Node.Find("RecieveButton").Active, Node.Find("ExitButton").Active) = (false, true);

    private void Feature(ItemData row, int count)
    {
        // After a claim NextDay has moved on, so the panel previews the following reward as
        // tomorrow's.
        Node.Find("FeatureWhen").Reading(Localization.Get(CanClaim ? "Attendance_Today" : "Attendance_Tomorrow"));
        Node.Find("FeatureDay").Reading(Localization.Format("Attendance_Day", NextDay));
        Node.Find<SpriteView>("FeatureIcon").SpriteName = SlotOf(NextDay).Node.Find<SpriteView>("ItemIcon").SpriteName;
        Node.Find("FeatureName").Reading(Localization.Get(row.Language_Title));
        Node.Find("FeatureCount").Reading("x " + Label.Amount(count));
    }

    private void OnRecieve()
    {
        // Checked again at the click, because a claim may have been saved since the button was
        // shown.
        if (!CanClaim || RewardOf(NextDay) is not var (row, count))
            return;

        // Both are taken before the commit: saving moves NextDay on, and the stamp animation below
        // belongs to the day just claimed.
        var (slot, now) = (SlotOf(NextDay), Backend.time);
        var grant = ItemGrant.Open([new Item(row, count)]);
        var stamp = new PlayerChange().Counting(counters => AttendanceBook.Stamp(counters, now));
        if (grant is null || stamp.Grant(grant).Commit() != ChangeResult.Saved)
        {
            Tell.ServerError();
            return;
        }

        // The weekly attendance mission grows by the day reached in the round, not by one claim.
        Backend.AddMissionCount(MissionType.Weekly, MissionIds.WeeklyAttendance, Backend.count.DailyRewardCount);
        slot.SetStamp(true, isTween: true);
        // Swaps the buttons at once; InitSlot alone would leave the receive button up for another
        // second.
        CloseButton();
        InitSlot();
        if (new Haul(grant.Items).Boxes is [_, ..] boxes)
            StartRoutine(Rewards.OpenBoxes(boxes, "DailyReward"));
    }
}
