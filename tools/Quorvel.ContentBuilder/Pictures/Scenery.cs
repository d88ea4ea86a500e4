/*
 * Lists the skeletons that SceneryCheck looks up in the built bundles, each with the animations
 * and skins it must contain. The list is built afresh on each read of All. Bundle and AssetName
 * find the built asset, while Bundle and Name also form the path of the source that a problem
 * blames.
 */
namespace Quorvel.ContentBuilder.Pictures;

/// <summary>A skeleton that a screen shows by name, with the animations and skins that the screen asks of it.</summary>
public sealed record Scenery(string Bundle, string Name, string[] Animations, params string[] Skins)
{
    public static IReadOnlyList<Scenery> All =>
    [
        new("Packaged", "Skeletons/Title/Title_BG", ["Title_BG"]),
        new("Packaged", "Skeletons/Title/Title logo", ["Logo_Intro", "Logo_Loading"]),
        new("Packaged", "Skeletons/Loading/Loading", ["animation"]),
        new("Skeletons_Lobby", "Lobby_BG", ["Lobby_BG"]),
        new("Skeletons_Lobby", "Lobby_LED", ["animation"]),
        new("Skeletons_Floor", "Ingame_stage", ["Normal", "Fever"], "Blue", "Yellow", "Purple"),
        new("Skeletons_InGame", "Singlemode_BG", ["Combo-0", .. ComboLevel(1), .. ComboLevel(2), .. ComboLevel(3)]),
        new("Skeletons_InGame", "Counting", ["Count_1", "Count_2", "Count_3", "Count_4"]),
        new("Skeletons_InGame", "Win_Lose", ["Win", "Lose"]),
        new("Skeletons_InGame", "Result", ["Result_S", "Result_A", "Result_B", "Result_C", "Result_F"]),
        new("Tutorial_touchAni", "hand_motion", ["Tap", "Slide", "Hold", "LongSlide"]),
    ];

    public string AssetName => Name + "_SkeletonData";

    /// <summary>
    /// Level 2 gives Combo-2_Intro, Combo-2_Working and Combo-2_Outro; Combo-0 has no such phases,
    /// so All names it directly.
    /// </summary>
    private static string[] ComboLevel(int level) => [$"Combo-{level}_Intro", $"Combo-{level}_Working", $"Combo-{level}_Outro"];
}
