using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.SinglePlayer.Guide;

/// <summary>The guide to notes, skills, combo and judgements.</summary>
public sealed class UITutorialPopup : Component
{
    public const int PageCount = 4;

    private const int RaisesPerCycle = 30;
    private const float SecondsPerRaise = 0.5f;

    /// <summary>Each label with the numbers of its "Game_Guide" lines, of which the first is the heading.</summary>
    private static readonly (int Page, string Label, int[] Lines)[] Topics =
    [
        (1, "JudgeLabel", [2, 3]), (1, "NormalNoteLabel", [4, 5]), (1, "SlideNoteLabel", [6, 22]),
        (2, "NormalLongNoteLabel", [7, 8]), (2, "SlideLongNoteLabel", [9, 10]),
        (3, "SkillDisableLabel", [11, 12]), (3, "SkillEnableLabel", [13, 14, 15]),
        (4, "ComboLabel", [16, 17]), (4, "JudgeLabel", [18, 19, 20]),
    ];

    public void ShowTutorialPage(int nPage)
    {
        for (int page = 1; page <= PageCount; page++)
            Node.Find($"Page{page}").Active = page == nPage;
    }

    protected override void OnCreate()
    {
        foreach (var (page, label, lines) in Topics)
        {
            var text = Node.Find($"Page{page}").Find(label).Reading(string.Join('\n', lines.Skip(1).Select(GuideLine)));
            text.Parent!.Find("Heading").Reading(GuideLine(lines[0]));
        }

        foreach (int page in Enumerable.Range(1, PageCount - 1))
        {
            Node.OnClick($"Next{page}", () => ShowTutorialPage(page + 1));
            Node.OnClick($"Previous{page + 1}", () => ShowTutorialPage(page));
        }

        Node.OnClick($"Next{PageCount}", GUIManager.Instance.DestroyUITutorialPopup);
        Node.Find("SkillEnable").PunchRotation(20, 1.5f, swings: 5).Looped();
        StartRoutine(ShowCombo());
        ShowTutorialPage(1);
    }

    private static string GuideLine(int number) => Localization.Get($"Game_Guide{number}")
        .Replace("CRAZY", "[FFD23F]CRAZY[-]", StringComparison.Ordinal)
        .Replace("MISS", "[FF5A47]MISS[-]", StringComparison.Ordinal);

    private IEnumerator ShowCombo()
    {
        var counter = Node.Find("ComboText");
        for (int nCombo = 1; ; nCombo = 0)
        {
            for (int raise = 0; raise < RaisesPerCycle; raise++)
            {
                yield return Wait.Seconds(SecondsPerRaise);
                counter.Reading(Label.Amount(++nCombo)).PunchScale(0.16f, 0.22f, swings: 1);
            }
        }
    }
}
