/*
 * Drives a signed-in test player through two page-by-page helps, the walkthrough laid over the
 * lobby and the guide popup on an empty stage, by tapping buttons by name and reading what the
 * screen shows. The guide tests open the popup through GUIManager and then step with its Next
 * buttons, so a label is read after its page has been reached. Each test gets its own TestWorld,
 * which Dispose ends.
 */
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.SinglePlayer.Walkthrough;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.SinglePlayer;

public sealed class GuideTests : IDisposable
{
    private readonly TestWorld world = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_walkthrough_lights_real_widgets_and_comes_once_whether_finished_or_left(bool finishes)
    {
        // Starting the LobbyTutorial counter at false is what lets the walkthrough come up here.
        var ann = world.SignedInPlayer(counters: count => count.LobbyTutorial = false).InLobby();
        Assert.False(ann.Sees("LobbyTutoLeft") || ann.CanTap("GameStartButton"));
        for (int page = 0; page < UILobbyTutorial.MAX_PAGE; page++)
        {
            Assert.All(ann.Find($"Page{page}/Spotlight").Require<Spotlight>().Targets, target => Assert.True(ann.Sees(target), target));
            if (page < UILobbyTutorial.MAX_PAGE - 1)
                ann.Tap("LobbyTutoRight");
        }

        Assert.False(ann.Sees("LobbyTutoRight") || ann.Sees("LobbyTutoExit"));
        // The last page has no exit, so leaving takes a step back first. Answering No keeps the
        // walkthrough up, and the second exit leaves a question open for the YesButton tapped
        // below.
        if (!finishes)
        {
            ann.Tap("LobbyTutoLeft");
            ann.Tap("LobbyTutoExit");
            ann.Tap("NoButton");
            Assert.True(ann.Reads("Quorvel wants a battle"));
            ann.Tap("LobbyTutoExit");
        }

        ann.Tap(finishes ? "TutoFinish" : "YesButton");
        ann.RunUntil(() => ann.CanTap("GameStartButton"));
        Assert.False(world.Restart(ann).InLobby().Sees("UILobbyTutorial"));
    }

    [Fact]
    public void The_guide_turns_its_pages_counts_its_combo_and_closes()
    {
        var ann = world.PlayerOnEmptyStage();
        ann.Do(() => GUIManager.Instance.OpenUITutorialPopup());
        double opened = ann.Now;
        foreach (string button in (string[])["Next1", "Previous2", "Next1", "Next2", "Next3"])
            ann.Tap(button);

        // Times count from the opening, so the seconds already spent on the taps are taken off
        // each wait. The values fit two counts a second from 1: at 15.25 that gives 1 + 30 = 31,
        // and by 15.75 the count has begun again.
        foreach (var (seconds, shown) in ((double, string)[])[(15.25, "31"), (15.75, "1"), (30.25, "30"), (30.75, "1")])
        {
            ann.Run(opened + seconds - ann.Now);
            Assert.Equal(shown, ann.TextOf("ComboText"));
        }

        ann.Tap("Next4");
        Assert.False(ann.Sees("UITutorialPopup"));
    }

    [Fact]
    public void The_guide_names_crazy_and_miss_in_their_colours_where_it_explains_the_judgements()
    {
        var ann = world.PlayerOnEmptyStage();
        ann.Do(() => GUIManager.Instance.OpenUITutorialPopup());
        foreach (string button in (string[])["Next1", "Next2", "Next3"])
            ann.Tap(button);
        Assert.Equal(
            "[27E0F0]JUDGEMENTS[-]\n" + "CRAZY is dead on the line and scores most.".Replace("CRAZY", "[7975F1]CRAZY[-]", StringComparison.Ordinal) + "\n"
                + "A MISS scores nothing and ends your combo.".Replace("MISS", "[FF3A00]MISS[-]", StringComparison.Ordinal),
            ann.Ask(() => ann.Find("Page4/JudgeLabel").Require<UILabel>().Text));
    }

    [Theory]
    [InlineData(1, "NormalNoteLabel", "4 5")]
    [InlineData(1, "SlideNoteLabel", "6 22")]
    [InlineData(3, "SkillEnableLabel", "13 14 15")]
    public void Each_guide_label_holds_its_lines_one_under_the_other(int page, string label, string lines)
    {
        var ann = world.PlayerOnEmptyStage();
        ann.Do(() => GUIManager.Instance.OpenUITutorialPopup());
        // Page 1 is already open and needs no tap; page 3 takes Next1 and Next2.
        for (int next = 1; next < page; next++)
            ann.Tap($"Next{next}");
        string expected = ann.Ask(() => string.Join('\n', lines.Split(' ').Select(line => Localization.Get("Game_Guide" + line))));
        Assert.Equal(expected, ann.Ask(() => ann.Find($"Page{page}/{label}").Require<UILabel>().Text));
    }

    public void Dispose() => world.Dispose();
}
