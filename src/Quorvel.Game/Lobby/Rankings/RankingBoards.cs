/*
 * Loads both rankings from the server and shows them on the profile. Fill clears the grids, tries
 * to collect a season's prize and asks for the list of rankings; that reply supplies the ids for
 * four further requests, two per ranking, whose rows become the player's own figures and the
 * listed lines. Replies pass through Ask, which compares the fill they were asked in with the
 * current one, so Fill may be called again at any time without old rows turning up.
 */
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.Profile;

namespace Quorvel.Game.Lobby.Rankings;

/// <summary>The Drazz and like rankings on the profile. Filling them also collects the prize of a finished season.</summary>
public sealed class RankingBoards : Component
{
    /// <summary>
    /// Also the last place for which RankTiers has a prize.
    /// </summary>
    private const int Places = 50;
    private const int ListTries = 5;

    /// <summary>
    /// Number of the current fill, raised before anything is requested.
    /// </summary>
    private int filling;
    private bool isClaiming;
    /// <summary>
    /// Whether Drazz lines show their prizes. It outlasts a new fill and has nothing to do with the
    /// information page.
    /// </summary>
    private bool isShowInfo;

    public event Action? RewardPaid;

    public void Fill()
    {
        filling++;
        Node.Find("PrizeGrid").DestroyChildren();
        Node.Find("PopularityGrid").DestroyChildren();
        ShowWaiting(true);
        ClaimSeasonReward();
        ReadRankings(ListTries);
    }

    protected override void OnCreate()
    {
        Node.OnClick("RankRewardInfoButton", FlipPrizes);
        Node.OnClick("RankInfoButton", () => ShowInformation(true));
        Node.OnClick("RankInfoExitButton", () => ShowInformation(false));
    }

    private void ClaimSeasonReward()
    {
        // A claim isn't tied to a fill, so a second Fill must not start another while one is still
        // unanswered.
        if (isClaiming)
            return;

        isClaiming = true;
        SeasonReward.Claim(this, isPaid =>
        {
            isClaiming = false;
            if (isPaid)
                RewardPaid?.Invoke();
        });
    }

    /// <summary>
    /// Calls itself with one try fewer after each failure: five requests at most, then the player
    /// gets the message.
    /// </summary>
    private void ReadRankings(int triesLeft) => Ask(new RankingOp.List(), reply =>
    {
        if (reply.IsSuccess)
        {
            ReadLines(IdOf("DrazzRanking"), IdOf("LikeRanking"));
        }
        else if (triesLeft > 1)
        {
            ReadRankings(triesLeft - 1);
        }
        else
        {
            GUIManager.Instance.OpenUISystemMessage(
                UISystemMessage.WarningStyle.WARNING_OK, Localization.Get("Rank_Unavailable"), Localization.Get("Rank_Error"));
        }

        // When several rows carry the same title, the last one counts.
        string IdOf(string title) => reply.Rows.LastOrDefault(row => row.TextCell("title") == title)?.TextCell("uuid") ?? "";
    });

    private void ReadLines(string drazz, string likes)
    {
        // Belongs to this one round of requests. It rises with each request and falls with each
        // reply, even one without rows, and the waiting text gives way when it returns to zero.
        int unanswered = 0;
        Read(new RankingOp.Own(drazz), row => ShowOwn("MyRank", row));
        Read(new RankingOp.Top(drazz, Places), row => AddLine(row, isDrazzRank: true));
        Read(new RankingOp.Top(likes, Places), row => AddLine(row, isDrazzRank: false));
        Read(new RankingOp.Own(likes), row =>
        {
            ShowOwn("MyPopularityRank", row);
            Node.Find("PlayerPopularityLabel").Reading(Label.Amount(ScoreOf(row)));
        });

        void Read(RankingOp request, Action<JsonObject> show)
        {
            unanswered++;
            Ask(request, reply =>
            {
                foreach (var row in reply.Rows)
                    show(row);
                ShowWaiting(--unanswered > 0);
            });
        }
    }

    /// <summary>The answer is dropped when the page has been closed or filled anew.</summary>
    private void Ask(RankingOp request, Action<BackendReply> use)
    {
        // Remembers the fill in which the question was put: a reply asked for in fill 1 no longer
        // matches once filling is 2.
        int askedIn = filling;
        BackEndServerManager.Instance.Requests.Enqueue(request, reply =>
        {
            if (IsAlive && askedIn == filling)
                use(reply);
        });
    }

    private void ShowOwn(string line, JsonObject row)
    {
        Node.Find(line + "Label").Reading($"{RankOf(row)}");
        Node.Find(line + "ScoreLabel").Reading(Label.Amount(ScoreOf(row)));
    }

    private void AddLine(JsonObject row, bool isDrazzRank)
    {
        var grid = Node.Find(isDrazzRank ? "PrizeGrid" : "PopularityGrid");
        var line = Node.Require<UIPlayerInfoPopup>().CreateRankingWindow(RankOf(row), row.TextCell("nickname") ?? "", ScoreOf(row), grid, isDrazzRank);
        // A line that arrives after the player has flipped the list must be turned to match the
        // others.
        if (isDrazzRank && isShowInfo)
            line.ShowRewards(true);
    }

    private void ShowWaiting(bool isWaiting)
    {
        Node.Find("PlayerRankWaitLabel").Active = isWaiting;
        Node.Find("PlayerRankUI").Active = !isWaiting;
    }

    private void FlipPrizes()
    {
        isShowInfo = !isShowInfo;
        var button = Node.Find("RankRewardInfoButton");
        // The button shows the side that the next click brings, so it offers the scores while the
        // prizes are visible.
        button.Find<SpriteView>("Icon").SpriteName = isShowInfo ? "drazz_chip" : "Crown";
        button.Find<UILocalize>("Label").key = isShowInfo ? "Rank_Scores" : "Rank_Prizes";
        foreach (var line in Node.Find("PrizeGrid").GetAll<RankBarItem>())
            line.ShowRewards(isShowInfo);
    }

    private void ShowInformation(bool isShown)
    {
        SoundManager.Instance.OpenSFX();
        Node.Find("RankInfomationPage").Active = isShown;
    }

    private static int RankOf(JsonObject row) => TypedCells.Read<int>(row, "rank");

    private static double ScoreOf(JsonObject row) => TypedCells.Read<double>(row, "score");
}
