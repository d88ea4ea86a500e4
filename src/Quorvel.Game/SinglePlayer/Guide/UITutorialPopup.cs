/*
 * Runs the guide that GuideLayout builds. OnCreate fills every label from the Topics table, starts
 * the two looping animations, wires the page buttons and ends by showing page 1. From then on the
 * buttons switch pages through ShowTutorialPage, while the combo counter runs in a routine until
 * the last button stops it and closes the popup.
 */
using System.Globalization;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.SinglePlayer.Guide;

/// <summary>The guide to notes, skills, combo and judgements.</summary>
public sealed class UITutorialPopup : Component
{
    public const int PageCount = 4;

    private const int RaisesPerCycle = 30;
    private const float SecondsPerRaise = 0.5f;

    /// <summary>Each label with the numbers of its "Game_Guide" lines, which it shows one under the other.</summary>
    private static readonly (int Page, string Label, int[] Lines)[] Topics =
    [
        (1, "JudgeLabel", [2, 3]), (1, "NormalNoteLabel", [4, 5]), (1, "SlideNoteLabel", [6, 22]),
        (2, "NormalLongNoteLabel", [7, 8]), (2, "SlideLongNoteLabel", [9, 10]),
        (3, "SkillDisableLabel", [11, 12]), (3, "SkillEnableLabel", [13, 14, 15]),
        (4, "ComboLabel", [16, 17]), (4, "JudgeLabel", [18, 19, 20]),
    ];

    /// <summary>
    /// Exactly one page is active for numbers from 1 to PageCount; any other number hides them all.
    /// </summary>
    public void ShowTutorialPage(int nPage)
    {
        for (int page = 1; page <= PageCount; page++)
            Node.Find($"Page{page}").Active = page == nPage;
    }

    protected override void OnCreate()
    {
        // The label is looked up inside its page because JudgeLabel exists on both page 1 and page
        // 4, and a search from the root could not tell them apart.
        foreach (var (page, label, lines) in Topics)
            Node.Find($"Page{page}").Find(label).Reading(Joined([.. lines.Select(GuideLine)]));

        Node.Find("SkillEnable").PunchRotation(20, 1.5f, swings: 5).Looped();
        StartRoutine(ShowCombo());
        Node.OnClick("Previous2", MovePage1);
        Node.OnClick("Previous3", MovePage2);
        Node.OnClick("Previous4", MovePage3);
        Node.OnClick("Next1", MovePage2);
        Node.OnClick("Next2", MovePage3);
        Node.OnClick("Next3", MovePage4);
        Node.OnClick("Next4", Next4OnClick);
        ShowTutorialPage(1);
    }

    /// <summary>
    /// Takes two or three lines, as the entries of Topics have: a single line would throw and a
    /// fourth would be dropped. The texts go in as arguments, so braces in a translation print as
    /// they are.
    /// </summary>
    private static string Joined(string[] lines) => lines.Length == 2
        ? string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", lines[0], lines[1])
        : string.Format(CultureInfo.InvariantCulture, "{0}\n{1}\n{2}", lines[0], lines[1], lines[2]);

    /// <summary>The grades are named in their colours where the judgements are explained.</summary>
    private static string GuideLine(int number) => Localization.Get($"Game_Guide{number}") switch
    {
        var crazy when number == 19 => crazy.Replace("CRAZY", "[7975F1]CRAZY[-]", StringComparison.Ordinal),
        var miss when number == 20 => miss.Replace("MISS", "[FF3A00]MISS[-]", StringComparison.Ordinal),
        var line => line,
    };

    private void MovePage1() => ShowTutorialPage(1);

    private void MovePage2() => ShowTutorialPage(2);

    private void MovePage3() => ShowTutorialPage(3);

    private void MovePage4() => ShowTutorialPage(4);

    private void Next4OnClick()
    {
        StopRoutines();
        GUIManager.Instance.DestroyUITutorialPopup();
    }

    /// <summary>
    /// Endless by design, so it needs StopRoutines or the end of the component. The layout already
    /// shows 1, so the first cycle counts 2 to 31; later cycles restart from 0 and count 1 to 30. A
    /// cycle lasts 30 raises of 0.5 seconds, or 15 seconds.
    /// </summary>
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
