using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.ReceivedItems;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Missions;

/// <summary>One mission's row: in progress, ready to be claimed with a click, or claimed.</summary>
public sealed class MissionItem : Component
{
    /// <summary>The grid sorts by name, so this one goes last.</summary>
    private const string ClaimedName = "MissionItem999";

    private Action? refresh;

    /// <summary>Told the row's list after a claim, so that the claimed row moves to the end.</summary>
    public Action<MissionType>? onMessage { get; set; }

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    public void Initialize(MissionType type, MissionData record)
    {
        var data = CommonManager.Instance;
        if (data.GetMission(type, record.uid) is not { } mission || data.GetItem(mission.itemTable_Reward) is not { } reward)
            return;

        Node.Find("MissionTitleLabel").Reading(TitleOf(mission));
        Node.Find<SpriteView>("MissionRewardImage").SpriteName = reward.Icon?[(reward.Icon.LastIndexOf('/') + 1)..] ?? "";
        Node.Find("MissionRewardValueLabel").Reading(Label.Amount(mission.itemTable_RewardValue));
        Node.OnClick("MissionButton", () => OnMission(type, record, mission, reward));
        refresh = () => Show(record, mission);
        refresh();
    }

    /// <summary>A claim under one tab can move on a mission under another.</summary>
    protected override void OnEnable() => refresh?.Invoke();

    private static string TitleOf(MissionChartData mission)
    {
        return Localization.Format(mission.Language_Title ?? "",
            Argument(mission.string_Key1, mission.value1),
            Argument(mission.string_Key2, mission.value2),
            Argument(mission.string_Key3, mission.value3));

        static string Argument(string? key, string? value) =>
            string.IsNullOrEmpty(key) ? value ?? "" : string.IsNullOrEmpty(value) ? Localization.Get(key) : Localization.Format(key, value);
    }

    private void Show(MissionData record, MissionChartData mission)
    {
        bool isClaimable = record is { isSuccess: true, isRecieved: false };
        bool isClaimed = record is { isSuccess: true, isRecieved: true };
        var bar = Node.Find<SpriteView>("Bar");
        (bar.SpriteName, bar.Color) = isClaimable ? ("Ranking_bar_on", Theme.Text) : ("Ranking_bar_off", MissionLayout.OpenRowTint);
        Node.Find("MissionGoal").Active = !record.isSuccess;
        Node.Find("MissionClaim").Active = isClaimable;
        Node.Find("MissionBlack").Active = isClaimed;
        Node.Find<Widget>("MissionGauge").Fill = (float)(record.count / mission.count);
        // One battle can carry a count past its goal; the row never shows more than the goal.
        Node.Find("MissionCountLabel").Reading($"[[AEFFD3]{Label.Amount(Math.Min(record.count, mission.count))}[-]/{Label.Amount(mission.count)}]");
        if (isClaimed)
            Node.Name = ClaimedName;
    }

    private void OnMission(MissionType type, MissionData record, MissionChartData mission, ItemData reward)
    {
        if (!record.isSuccess || record.isRecieved)
            return;

        // A row whose end cannot be read cannot show that it is still running, so it counts as ended.
        if (DateText.Parse(mission.expirationTime, ServerClock.Zone) is not { } end || Backend.time - end > TimeSpan.FromDays(1))
        {
            Tell.Toast("System_Message20");
            Node.Destroy();
            return;
        }

        record.isRecieved = true;
        if (!Backend.UpdateMissionTable([type]))
        {
            record.isRecieved = false;
            return;
        }

        record.dateTime = Backend.time;
        Show(record, mission);
        onMessage?.Invoke(type);
        Rewards.Grant([new Item(reward, mission.itemTable_RewardValue)], "Mission", granted: () =>
        {
            if (type == MissionType.Daily && !Backend.SuccessMissionCheck(MissionType.Weekly, MissionIds.WeeklyDailyClaim))
                Backend.AddMissionCount(MissionType.Weekly, MissionIds.WeeklyDailyClaim);
        });
    }
}
