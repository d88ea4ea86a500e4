/*
 * Builds the costume shop's help popup as a pager of four illustrated lessons, each leading from a
 * part through a step to an outcome.
 */
namespace Quorvel.Game.Shop.Costumes;

internal static class HelpLayout
{
    public static Node Build() => Popup.Frame(title: "Costume_Help", close: "MCShopInfoExit", Pager.Of(
        "MCInfoPrevButton", "MCInfoNextButton",
        Lesson(0, Part("Top_004_2"), "Costume_bag", "Drazz_Pack_1"),
        Lesson(1, Part("Hair_003_1"), "icon_costume", "icon_mic"),
        Lesson(2, Part("Mic_003_1"), "Dia_Pack_1", "Passive_shield"),
        Lesson(3, Stack.Overlay(Part("Foot_002_2").Rotated(12), Part("Foot_002_2").Rotated(-6)), "arrow_upgrade", "Passive_bonus")));

    /// <summary>
    /// The number goes into both the page's name and its text key: lesson 2 is MCSPage2 with
    /// Costume_Help2.
    /// </summary>
    private static Node Lesson(int number, Node part, string step, string outcome) => HelpPage.Of(
        $"MCSPage{number}",
        $"Costume_Help{number}",
        [part, HelpPage.Arrow(), Picture.Icon(step, 176), HelpPage.Arrow(), Picture.Icon(outcome, 176)]);

    private static Node Part(string name) => Counter.Thumbnail("Part", 192, name);
}
