/*
 * Builds the node tree of the four-page guide: a shared title, then pages of cards that pair a
 * picture with an empty label. The tree carries a UITutorialPopup, which fills the labels, wires
 * the buttons and shows one page at a time. The two meet through node names alone, such as Page2,
 * Next2 or ComboText, so a name changed here must change there too.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Guide;

internal static class GuideLayout
{
    private const int Depth = Layer.Popup + 20;
    private const int CardHeight = 712;
    private const int HalfWidth = 896;
    private const int ThirdWidth = 592;
    /// <summary>
    /// Half a button height above Space.Bottom, so a button centred here rests its lower edge on
    /// that margin.
    /// </summary>
    private const int ButtonY = Space.Bottom + (Button.Height / 2);

    public static Node Build() =>
        Panel.Shield("Guide").AtDepth(Depth).With(new UITutorialPopup()).Holding(
            Backdrop.Rooftop("TutorialBG_Ani"),
            Stack.Horizontal(Space.Small,
                    Picture.Icon("icon_headphones", 96),
                    Label.Of("Game_Guide1", 900, 80, TextSize.Title + 8, TextAlign.Left).Named("PageTitle"))
                .LeftAt(Space.Left, Space.Top - 44),
            GuidePage(1,
                Topic("JudgeLabel", ThirdWidth, LinePicture()),
                NoteTopic("NormalNoteLabel", ThirdWidth, NoteKind.Tap),
                NoteTopic("SlideNoteLabel", ThirdWidth, NoteKind.Slide)),
            GuidePage(2,
                NoteTopic("NormalLongNoteLabel", HalfWidth, NoteKind.Long),
                NoteTopic("SlideLongNoteLabel", HalfWidth, NoteKind.LongSlide)),
            GuidePage(3,
                Topic("SkillDisableLabel", HalfWidth, Skill(isReady: false)),
                Topic("SkillEnableLabel", HalfWidth, Skill(isReady: true))),
            GuidePage(4, Topic("ComboLabel", HalfWidth, Combo()), Topic("JudgeLabel", HalfWidth, Grades())));

    /// <summary>
    /// The number goes into the names Page, Next and Previous, by which UITutorialPopup finds the
    /// nodes. A further page needs a higher PageCount there, plus its own topics and click
    /// handlers.
    /// </summary>
    private static Node GuidePage(int number, params Node[] topics)
    {
        bool isLast = number == UITutorialPopup.PageCount;
        var next = Button.Primary($"Next{number}", isLast ? "End" : "Guide_Next").OnKey(Key.Enter).RightAt(Space.Right, ButtonY);
        // One dot for each page, with the current one lit: on page 2 the second dot has the Action
        // colour and the other three are Disabled.
        var dots = Enumerable.Range(1, UITutorialPopup.PageCount)
            .Select(dot => Panel.Pill("Dot", 36, 36, dot == number ? Theme.Action : Theme.Disabled));
        var page = new Node($"Page{number}",
            Stack.Horizontal(Space.Medium, topics).At(0, 8).With(new PopIn()),
            Stack.Horizontal(Space.Small, [.. dots]).At(0, ButtonY),
            next);
        if (isLast)
            next.Find("Label").Name = "QuitLabel";
        // Page 1 has nothing before it and gets no back button, which is why UITutorialPopup wires
        // Previous2 to Previous4 and no Previous1.
        return number == 1 ? page : page.Holding(Button.Secondary($"Previous{number}", "Guide_Previous").LeftAt(Space.Left, ButtonY));
    }

    /// <summary>
    /// Positions are centres: in a card 712 high the picture spans 332 down to -68 and the label
    /// -70 down to -334, so neither can grow without touching the other. The label starts without
    /// text, and its name must match an entry in UITutorialPopup.Topics.
    /// </summary>
    private static Node Topic(string label, int width, Node picture) =>
        Panel.Plain("Topic", width, CardHeight,
            Panel.Well("Picture", width - 48, 400, picture).At(0, 132),
            Label.Named(label, width - 64, 264, TextSize.Body + 4).At(0, -202));

    /// <summary>
    /// The controls shrink on narrow cards: the mouse picture and two texts alone take 64 + 248 +
    /// 96 = 408 of the 544 inside a ThirdWidth card, before the two key caps and the gaps.
    /// </summary>
    private static Node NoteTopic(string label, int width, NoteKind kind) => Topic(label, width, new Node("Note",
        NotePictures.OnLane(kind, width - 48).At(0, 64),
        NotePictures.Controls(kind).Scaled(width == ThirdWidth ? 0.82f : 1).At(0, -120)));

    /// <summary>
    /// A null kind makes OnLane draw the lane without notes. Three arrows, fading from full to 0.6
    /// to 0.3, then show the direction of travel toward the line. The lane width is fixed to
    /// ThirdWidth, so this picture belongs in a card of that width.
    /// </summary>
    private static Node LinePicture() => new("Line",
        NotePictures.OnLane(null, ThirdWidth - 48).At(0, 64),
        Picture.Icon("icon_back", 96).At(0, 64),
        Picture.Icon("icon_back", 96).At(88, 64).Faded(0.6f),
        Picture.Icon("icon_back", 96).At(176, 64).Faded(0.3f),
        Picture.Named("Mark", "Result_Crazy", 352, 104).At(0, -120));

    /// <summary>
    /// Draws the gauge on the left and, on the right, what goes with its state: the mouse button or
    /// SPACE when ready, notes on their way when not. A ready gauge has a full ring and visible
    /// rays, the other a ring filled to 0.6 and rays faded to nothing.
    /// </summary>
    private static Node Skill(bool isReady)
    {
        var gauge = new Node("Gauge",
            Picture.Named("Rays", "skill_rays", 320, 320).Tinted(Theme.Action).Faded(isReady ? 1 : 0),
            Picture.Icon("skill_base", 232),
            Picture.Icon("skill_ring", 232).Tinted(isReady ? Theme.Action : Theme.Player)
                .Set<Widget>(ring => (ring.Fill, ring.FillDirection) = (isReady ? 1 : 0.6f, FillDirection.Clockwise)),
            Picture.Named(isReady ? "SkillEnable" : "SkillDisable", "Skill_Spray_1", 136, 136)).Scaled(1.2f).At(-190, 0);
        return new Node("Skill", gauge, isReady
            ? Stack.Vertical(Space.Small,
                Picture.Named("Mouse", "mouse_left", 80, 108),
                Label.Of("Controls_Or", 96, 48, color: Theme.QuietText),
                LaneLayout.KeyCap("SPACE", width: 260)).At(210, 0)
            : new Node("Notes",
                Picture.Icon("icon_back", 80).At(20, 0),
                NotePictures.Note(NoteKind.Tap).At(150, 0),
                NotePictures.Note(NoteKind.Slide).At(290, 0)));
    }

    /// <summary>
    /// The text starts at 1 because UITutorialPopup.ShowCombo counts on from there, its first raise
    /// showing 2.
    /// </summary>
    private static Node Combo() => new("Combo",
        Picture.Named("Rays", "Glow_rays", 390, 390).Tinted(Theme.Rare),
        Label.Named("ComboText", 400, 220, 176, color: Theme.Action).Reading("1").At(0, 40),
        Picture.Named("Caption", "word_combo", 264, 84).At(0, -104));

    private static Node Grades() => new("Grades",
        Mark(Grade.Crazy).Scaled(1.25f).At(0, 116),
        Mark(Grade.Perfect).At(-200, -8), Mark(Grade.Good).At(200, -8), Mark(Grade.Bad).At(-200, -120), Mark(Grade.Miss).At(200, -120));

    /// <summary>
    /// The sprite name is made from the enum member's name, so renaming a Grade changes which
    /// picture is asked for.
    /// </summary>
    private static Node Mark(Grade grade) => Picture.Named("Mark", $"Result_{grade}", 372, 108);
}
