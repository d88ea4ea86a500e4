/*
 * Fills one ranking line and flips it between score and prizes. Initialize writes place, name and
 * points, and for a Drazz line also fills the prize slots, using RankTiers to find what the place
 * wins. ShowRewards turns the line over in two halves, and RankingBoards calls it for lines
 * already listed and for those added while prizes are showing.
 */
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.Rankings;

/// <summary>One line of a ranking. A Drazz line has the place's prizes on the back of its score.</summary>
public sealed class RankBarItem : Component
{
    /// <summary>
    /// The time of one half; a whole flip takes twice as long.
    /// </summary>
    private const float FlipSeconds = 0.3f;

    private static readonly IReadOnlyList<string> Medals = ["Medal_Gold", "Medal_Silver", "Medal_Bronze"];
    private static readonly Vector2 EdgeOn = new(1, 0);

    public void Initialize(int rank, string nickname, double points, bool isDrazzRank)
    {
        // Place 1 takes index 0, gold; place 4, or a place below 1, falls outside the list and
        // gives null, so the line keeps its plain look.
        if (Medals.ElementAtOrDefault(rank - 1) is { } medal)
        {
            Node.Find("RankMedal").Set<SpriteView>(picture => picture.SpriteName = medal).Active = true;
            Node.Tinted(Theme.Secondary);
        }

        Node.Find("RankNumberLabel").Reading($"{rank}");
        Node.Find("RankPlayerName").Reading(nickname);
        Node.Find("RankDrazz").Reading(Label.Amount(points));
        if (isDrazzRank)
            FillPrizes(rank);
    }

    public void ShowRewards(bool show)
    {
        var (score, prizes) = (Node.Find("RankScore"), Node.Find("RankRewardInformation"));
        var (leaving, coming) = show ? (score, prizes) : (prizes, score);

        // A flip the other way may still be under way.
        coming.KillTweens();
        (coming.Active, leaving.Active, leaving.Scale) = (false, true, Vector2.One);
        // The faces change places when the leaving one has no height left, so the swap itself
        // isn't seen.
        leaving.TweenScale(EdgeOn, FlipSeconds).Then(() =>
        {
            (leaving.Active, coming.Active, coming.Scale) = (false, true, EdgeOn);
            coming.TweenScale(1, FlipSeconds);
        });
    }

    private void FillPrizes(int rank)
    {
        var charts = CommonManager.Instance;
        foreach (var (index, prize) in RankTiers.PrizesOf(rank, charts.rankReward).Index())
        {
            // An item the chart doesn't know is skipped, but the index still advances, so later
            // prizes keep their own slots.
            if (charts.GetItem(prize.Item) is not { } item)
                continue;

            var slot = Node.Find<ItemSlot>($"RankReward{index}");
            slot.Node.Active = true;
            slot.SetIcon(item.Icon);
            slot.SetCount(prize.Count);
        }
    }
}
