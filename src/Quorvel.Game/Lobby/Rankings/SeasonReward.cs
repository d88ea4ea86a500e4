using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using ItemGrant = Quorvel.Game.Frame.Data.ItemGrant;

namespace Quorvel.Game.Lobby.Rankings;

/// <summary>
/// Collects the oldest prize that the server holds for the player. The server keeps it until it is deleted, so a claim that fails
/// can be made again; the counters note it with the grant, so one whose deletion fails is not paid again.
/// </summary>
internal static class SeasonReward
{
    private const int LastTierWithIcon = 3;

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    /// <param name="screen">Nothing is paid once it has been closed.</param>
    /// <param name="done">Gets whether a prize was paid.</param>
    public static void Claim(Component screen, Action<bool> done) => Backend.Requests.Insist(new RankingOp.ListRewards(), list =>
    {
        if (list.Rows is not [var entry, ..] || entry.TextCell("inDate") is not { } id || entry["item"]?["M"] is not { } row)
        {
            done(false);
            return;
        }

        Backend.Requests.Insist(new RankingOp.ReceiveReward(id), receipt =>
        {
            bool isPaid = screen.IsAlive && receipt.IsSuccess && id != Backend.count.PaidRankReward && Pay(id, new RankRewardData(row));
            if (id == Backend.count.PaidRankReward)
                Backend.Requests.Insist(new RankingOp.DeleteReward(id), null);
            done(isPaid);
        });
    });

    private static bool Pay(string id, RankRewardData reward)
    {
        if (reward.rewardItemInfo.Count == 0)
            return false;

        if ((TryGrant(id, reward) ?? TryGrant(id, reward)) is { } received)
        {
            GUIManager.Instance.OpenUIRecievedItemPopup().Init(received, "RankReward");
            return true;
        }

        GUIManager.Instance.OpenMessagePopup(
            UIMessagePopup.PopupStyle.POPUP_OK, Localization.Get("System_Message16"), Localization.Get("Rank_Error"));
        return false;
    }

    private static List<Item>? TryGrant(string id, RankRewardData reward)
    {
        if (ItemGrant.Open(reward.rewardItemInfo.Select(prize => new Item(ChartNames.Item, prize.Key, prize.Value))) is not { } grant)
            return null;

        var change = new PlayerChange().Grant(grant).Counting(count => count.PaidRankReward = id);
        foreach (var icon in CommonManager.Instance.AchieveDatas.Where(IsEarned))
            change.AddIcon(icon.Icon ?? "");
        return change.Commit() == ChangeResult.Saved ? grant.Items : null;

        bool IsEarned(AchievementData row) => row is { Type: "RANK", Service: 1, Value: <= LastTierWithIcon } && row.Value == reward.UID;
    }
}
