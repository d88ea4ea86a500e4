/*
 * Runs the player's own page: it shows records, nickname, introduction and icons from UserData and
 * sends edits back. OnCreate binds the buttons, fields and notices, while Initialize draws the
 * current values and starts the rankings through RankingBoards on the same node. That component in
 * turn calls CreateRankingWindow for each ranking line and raises RewardPaid, upon which the
 * records are redrawn. Name changes go through Renaming, and a click on an owned icon comes back
 * from AchieveItem to ShowEquipped.
 */
using System.Globalization;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.Rankings;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Lobby.Profile;

/// <summary>
/// The player's own page: records, nickname, introduction and icon. The rankings beside it are <see cref="RankingBoards"/>.
/// </summary>
public sealed class UIPlayerInfoPopup : Component
{
    private const float LockSeconds = 2;

    // The notice under the introduction names these lengths, whatever the chart allows.
    private const int IntroNoticeShortest = 2;
    private const int IntroNoticeLongest = 20;

    /// <summary>
    /// The tiles now in the grid, kept in step with it by InitializeAchieveIcons; the collected
    /// count and the worn mark are worked out from this list.
    /// </summary>
    private readonly List<AchieveItem> achieveItems = [];

    private static UserData Player => UserData.Instance;

    private static int ShortestIntro => (int)CommonManager.Instance.GetConstant("Aboutme_Length_Min");

    private static int LongestIntro => (int)CommonManager.Instance.GetConstant("Aboutme_Length_Max");

    private TextField NicknameInput => Node.Find<TextField>("NicknameInput");

    private TextField SelfIntroInput => Node.Find<TextField>("SelfIntroInput");

    public void Initialize()
    {
        NicknameInput.Text = Player.nickName;
        SelfIntroInput.Text = Player.user.comment;
        ShowRecords();
        ShowNickname();
        InitializeAchieveIcons();
        // The new tiles have already marked themselves; this call is needed for the three emblems
        // outside the grid.
        ShowEquipped(Player.user.achieveIcon);
        Node.Require<RankingBoards>().Fill();
    }

    /// <summary>Redraws the tile of an icon that has just been earned.</summary>
    public void RefreshAchieveIcon(string iconName)
    {
        // Initialize reads the inventory again, so the icon must be in it before this call. An
        // icon without a tile changes nothing on the page.
        var tile = achieveItems.Find(tile => string.Equals(tile.achievementData.Icon, iconName, StringComparison.OrdinalIgnoreCase));
        tile?.Initialize(tile.achievementData);
        ShowCollected();
    }

    /// <summary>One line of a ranking, added under its grid.</summary>
    public RankBarItem CreateRankingWindow(int rank, string nickname, double points, Node grid, bool isDrazzRank)
    {
        // The copy gets a name of its own, such as 07 for rank 7, so a later search by the
        // template's name doesn't take a filled line for it.
        var line = Node.Find(isDrazzRank ? "RankBarItem" : "PopularityBarItem").Copy(grid).Named($"{rank:0#}").Require<RankBarItem>();
        line.Initialize(rank, nickname, points, isDrazzRank);
        return line;
    }

    internal void ShowEquipped(string icon)
    {
        foreach (string place in (string[])["PlayerIcon", "MyRankIcon", "MyPopularityRankIcon"])
            Emblem.Show(Node.Find(place), icon);
        achieveItems.ForEach(tile => tile.MarkIfEquipped(icon));
    }

    protected override void OnCreate()
    {
        Node.OnClick("PlayerInfoExit", GUIManager.Instance.DestroyUIPlayerInfoPopup);
        BindEntry(NicknameInput, "NicknameConfirmButton", NicknameInputOnSubmit);
        BindEntry(SelfIntroInput, "SelfIntroConfirmButton", SelfIntroInputOnSubmit);
        Node.Require<RankingBoards>().RewardPaid += ShowRecords;

        string lengths = Localization.Format("Tutorial3", Localization.Get("Nickname1"), Renaming.Shortest, Renaming.Longest);
        Node.Find("NicknameNotice").Reading($"{lengths}\n{Localization.Get("System_Message83")}");
        Node.Find("SelfIntroNotice").Reading(Localization.Format("Tutorial2", IntroNoticeShortest, IntroNoticeLongest));
    }

    /// <param name="submit">Returns whether the button is to rest for a moment.</param>
    private void BindEntry(TextField field, string buttonName, Func<bool> submit)
    {
        var button = Node.Find<PushButton>(buttonName);
        // Click and field submission share one handler, so the pause after a submission holds for
        // both.
        button.Clicked += Submit;
        field.Submitted += Submit;

        void Submit()
        {
            // The field can submit while the button is disabled, hence the check here. When submit
            // returns false, the button stays ready for another try at once.
            if (!button.Interactable || !submit())
                return;

            button.Interactable = false;
            CallLater(LockSeconds, () => button.Interactable = true);
        }
    }

    /// <summary>
    /// Rests the button whatever becomes of the name, unlike the introduction, which does so only
    /// once a text is sent.
    /// </summary>
    private bool NicknameInputOnSubmit()
    {
        string name = NicknameInput.Text;
        if (ChangeNickname(name))
            Renaming.Rename(name);

        // The outcome of Rename arrives in a callback, so this draws the name UserData holds now,
        // not the text in the field.
        ShowNickname();
        return true;
    }

    /// <summary>
    /// Only checks the name, telling the player of any objection; the change itself is made by
    /// Renaming.Rename.
    /// </summary>
    private static bool ChangeNickname(string name) => Renaming.Accepts(name);

    private bool SelfIntroInputOnSubmit()
    {
        string text = SelfIntroInput.Text;
        if (text == "")
            return false;

        // Both limits are allowed lengths and come from the constants chart.
        if (text.Length < ShortestIntro || text.Length > LongestIntro)
        {
            Tell.Toast("Tutorial4", ShortestIntro, LongestIntro);
            return false;
        }

        Player.UpdateUserComment(text);
        return true;
    }

    private void ShowRecords()
    {
        Node.Find("PlayerTrophyLabel").Reading(Label.Amount(Player.inventory.trophy));
        Node.Find("PlayerDrazzLabel").Reading(Label.Amount(Player.inventory.drazz));
        Node.Find("PlayerBattleLabel").Reading(Label.Amount(Player.user.maxBattleCnt));
        // At most two decimals, with a point in every language: 33.333 reads 33.33 % and 50 reads
        // 50 %. The rate is taken as a percentage already, not as a fraction.
        Node.Find("PlayerRecordLabel").Reading(Player.user.winRate.ToString("0.##", CultureInfo.InvariantCulture) + " %");
    }

    private void ShowNickname()
    {
        foreach (string place in (string[])["PlayerNameLabel", "MyRankNickname", "MyPopularityRankNickname"])
            Node.Find(place).Reading(Player.nickName);
        // Free and paid are opposites of one flag, so exactly one face of the button shows. The
        // price is read as 0 while the change is free, but that label is then hidden.
        Node.Find("NicknameConfirmLabel").Active = Renaming.IsFree;
        Node.Find("NicknamePaidLabel").Reading($"{Renaming.Price}").Active = !Renaming.IsFree;
    }

    private void InitializeAchieveIcons()
    {
        var (grid, template) = (Node.Find("AchieveGrid"), Node.Find("AchieveItem"));
        grid.DestroyChildren();
        achieveItems.Clear();
        // Only rows whose Service is 1 get a tile, so they alone count towards the total in
        // ShowCollected.
        foreach (var row in CommonManager.Instance.AchieveDatas.Where(row => row.Service == 1))
        {
            // Pads the UID to three digits, 7 becoming 007, so that names sort in the order of the
            // numbers up to 999.
            var tile = template.Copy(grid).Named($"{row.UID:00#}").Require<AchieveItem>();
            tile.Initialize(row);
            achieveItems.Add(tile);
        }

        ShowCollected();
    }

    private void ShowCollected() =>
        Node.Find("AchieveCountLabel").Reading($"{achieveItems.Count(tile => tile.isHave)} / {achieveItems.Count}");
}
