using System.Text.RegularExpressions;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>The host's speech panel. It types one line of the script at a time, and only a click on a finished line moves on.</summary>
public sealed partial class TutorialDialogue : Component
{
    private const float SecondsPerLetter = 0.05f;
    private const string HostCostume = "Set_AddBase_002";

    private static readonly string[] tutorialKeyList =
    [
        "Tutorial_Welcome", "Tutorial_Info", "Tutorial29",
        "Tutorial28", "Tutorial43", "Tutorial33", "Tutorial43", "Tutorial31", "Tutorial43", "Tutorial35", "Tutorial43",
        "Tutorial44", "Tutorial40", "Tutorial_Gift_Skill", "Tutorial52", "Tutorial53", "Tutorial54", "Tutorial56",
    ];

    private Routine? typing;

    /// <summary>The line that is shown, or will be when the panel next opens.</summary>
    public int dialogueIdx { get; private set; }

    public bool IsOver => dialogueIdx >= tutorialKeyList.Length;

    public bool isTypingAni => typing?.IsRunning == true;

    public bool IsShown => Node.Active;

    private UILabel dialogueLabel => field ??= Node.Find<UILabel>("DialogueLabel");

    private Node ContinueMark => field ??= Node.Find("Continue");

    private string Line => IsOver ? "" : Localization.Get(tutorialKeyList[dialogueIdx]);

    /// <summary>Opens the panel and types the present line.</summary>
    public void Speak()
    {
        Node.Active = true;
        typing = StartRoutine(DialogueTypingAni(Line));
    }

    /// <summary>Opens the panel on a line that is there at once.</summary>
    public void ShowWhole(int line)
    {
        StopRoutines();
        dialogueIdx = line;
        dialogueLabel.Text = Line;
        Node.Active = ContinueMark.Active = true;
    }

    public void Hide() => Node.Active = false;

    /// <summary>Waits until the player has clicked the present line away.</summary>
    public Wait Answered()
    {
        int line = dialogueIdx;
        return Wait.Until(() => dialogueIdx > line);
    }

    public void NextDialogue()
    {
        if (isTypingAni || IsOver)
            return;
        dialogueIdx++;
        Speak();
    }

    protected override void OnCreate()
    {
        Node.Require<HitBox>().Clicked += NextDialogue;
        Node.Find("DialogueBt").TweenScale(1.2f, 0.5f).Looped();
    }

    protected override void OnEnable()
    {
        var host = Node.Find<CharacterCustom>("HostCharacter");
        var outfit = CostumeSlots.DefaultOutfit();
        outfit[CostumeSlots.Set].costumeName = HostCostume;
        host.InitCustomSkin(outfit);
        host.PlayAnimation(CharacterAnimations.Idle);
    }

    /// <summary>One letter, with the colour tags around it.</summary>
    [GeneratedRegex(@"(\[[0-9A-Fa-f]{6}\])*.(\[-\])*", RegexOptions.Singleline)]
    private static partial Regex Letter();

    private IEnumerator DialogueTypingAni(string text)
    {
        ContinueMark.Active = false;
        var letters = Letter().Matches(text);
        for (float typed = 0; typed < letters.Count; typed += Clock.Delta / SecondsPerLetter)
        {
            // The lines still to come are there already, empty, so that the text does not jump as it grows.
            int end = letters[(int)typed].Index + letters[(int)typed].Length;
            dialogueLabel.Text = text[..end] + string.Concat(Enumerable.Repeat("\n ", text.AsSpan(end).Count('\n')));
            yield return null;
        }

        dialogueLabel.Text = text;
        ContinueMark.Active = true;
    }
}
