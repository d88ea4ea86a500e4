namespace Quorvel.Rules;

/// <summary>
/// A skeleton that a screen shows by name, with the animations and skins that the screen asks of it. The screens play these
/// names, and the content check fails on any that a skeleton lacks.
/// </summary>
public sealed record Scenery(string Bundle, string Name, string[] Animations, params string[] Skins)
{
    /// <summary>The one animation of a skeleton that only loops.</summary>
    public const string Loop = "animation";

    public const string LogoIntro = "Logo_Intro";
    public const string LogoLoading = "Logo_Loading";
    public const string StageCalm = "Normal";
    public const string StageFever = "Fever";

    /// <summary>The stage's colours: even, the player ahead, the player behind.</summary>
    public const string StageEven = "Blue", StageAhead = "Yellow", StageBehind = "Purple";

    public const string HandTap = "Tap", HandSlide = "Slide", HandHold = "Hold", HandLongSlide = "LongSlide";

    public const string Won = "Win";
    public const string Lost = "Lose";

    public const int CountdownSteps = 4;
    public const int TopComboLevel = 3;

    public static Scenery Title { get; } = new("Packaged", "Skeletons/Title/Title_BG", ["Title_BG"]);

    public static Scenery Logo { get; } = new("Packaged", "Skeletons/Title/Title logo", [LogoIntro, LogoLoading]);

    public static Scenery Loading { get; } = new("Packaged", "Skeletons/Loading/Loading", [Loop]);

    public static Scenery Rooftop { get; } = new("Skeletons_Lobby", "Lobby_BG", ["Lobby_BG"]);

    public static Scenery LobbyLights { get; } = new("Skeletons_Lobby", "Lobby_LED", [Loop]);

    public static Scenery Stage { get; } = new("Skeletons_Floor", "Ingame_stage", [StageCalm, StageFever], StageEven, StageAhead, StageBehind);

    /// <summary>Practice's backdrop, which livens up with each level of combo.</summary>
    public static Scenery ComboStage { get; } = new(
        "Skeletons_InGame", "Singlemode_BG", [ComboCalm, .. Enumerable.Range(1, TopComboLevel).SelectMany(ComboLevel)]);

    public static Scenery Counting { get; } = new("Skeletons_InGame", "Counting", [.. Enumerable.Range(1, CountdownSteps).Select(Count)]);

    public static Scenery WinLose { get; } = new("Skeletons_InGame", "Win_Lose", [Won, Lost]);

    public static Scenery Result { get; } = new("Skeletons_InGame", "Result", [.. ResultLetters.Select(Grade)]);

    /// <summary>The tutorial's hand, with an animation for each gesture that it teaches.</summary>
    public static Scenery Hand { get; } = new("Tutorial_touchAni", "hand_motion", [HandTap, HandSlide, HandHold, HandLongSlide]);

    public static IReadOnlyList<Scenery> All => [Title, Logo, Loading, Rooftop, LobbyLights, Stage, ComboStage, Counting, WinLose, Result, Hand];

    public static string ComboCalm => "Combo-0";

    public string AssetName => Name + "_SkeletonData";

    /// <summary>The first animation, for a skeleton that plays only one.</summary>
    public string Autoplay => Animations[0];

    private static string[] ResultLetters => ["S", "A", "B", "C", "F"];

    public static string ComboIntro(int level) => $"Combo-{level}_Intro";

    public static string ComboWorking(int level) => $"Combo-{level}_Working";

    public static string ComboOutro(int level) => $"Combo-{level}_Outro";

    /// <param name="step">From 1, "three", to <see cref="CountdownSteps"/>, "go".</param>
    public static string Count(int step) => $"Count_{step}";

    /// <param name="letter">The result's letter, S to F.</param>
    public static string Grade(string letter) => "Result_" + letter;

    private static string[] ComboLevel(int level) => [ComboIntro(level), ComboWorking(level), ComboOutro(level)];
}
