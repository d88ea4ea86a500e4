/*
 * Shows one page of kit samples on an empty stage and photographs it once. Sampler builds the page
 * from fixed texts and table keys without using the tour or a player, so it can be shown elsewhere
 * too. A list of greetings stands on the left and the controls on the right.
 */
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Text;
using Quorvel.Engine.Ui;
using Quorvel.Game.Kit;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>Every piece of the kit on one page, with text in all ten languages.</summary>
internal sealed class KitTour : ITour
{
    /// <summary>
    /// Shown whatever the gallery's language, so each run meets all ten scripts and languages. A
    /// greeting that outgrows its 504 x 56 label is reported as a flaw.
    /// </summary>
    private static readonly string[] Greetings =
    [
        "Drop the [FFD23F]beat[-]!", "비트를 떨어뜨려!", "ビートを落とせ！", "节奏走起！", "節奏走起！", "ปล่อยบีตเลยที่นี่!", "Thả nhịp đi nào!", "¡Suelta el ritmo!",
        "Включай бит!", "Mainkan iramanya!",
    ];

    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var player = world.PlayerOnEmptyStage();
        player.Do(() => player.Host.Scenes.Add(Sampler()));
        photographer.Shoot(player, "kit");
    }

    public static Node Sampler()
    {
        var list = Cells.Vertical("List", "Grid", height: 700, cellWidth: 560, cellHeight: 88);
        // One below the other, ten cells of 88 need 880, more than the list's height of 700.
        list.Find("Grid").Holding(Greetings.Select(text => Panel.Card("Row", 552, 80, Label.Named("Text", 504, 56, TextSize.Large, TextAlign.Left).Reading(text))));
        // The panels hang from opposite edges, so widening either one eats into the gap between
        // them. Greyed, Tick and On1 have their state set after building, to stand beside pieces
        // in their initial state.
        return Page.Frame("Common_Notice", "Back", Page.NightBackdrop(),
            Panel.Plain("Lists", 644, 764, list).LeftAt(Space.Left, -40),
            Panel.Plain("Controls", 1148, 764, Stack.Vertical(Space.Large,
                Tabs.Row(Tabs.Tab("First", "Common_Yes"), Tabs.Tab("Second", "Common_No"), Tabs.Tab("Third", "Common_Cancel")),
                Stack.Horizontal(Space.Medium, Button.Primary("Go", "Common_OK", icon: "icon_play"), Button.Secondary("Other", "Common_Cancel"), Button.Danger("Stop", "Common_Close")),
                Stack.Horizontal(Space.Medium, Button.Primary("Greyed", "Common_OK").Set<PushButton>(button => button.Interactable = false), Button.Icon("Settings", "icon_gear"), Button.Close("Close")),
                Field.Text("Name", "System_Message228"),
                Stack.Horizontal(Space.Medium, Field.Check("Tick", "Common_Yes", 280).Set<Toggle>(toggle => toggle.IsOn = true), Field.Switch("Off1"), Field.Switch("On1").Set<Toggle>(toggle => toggle.IsOn = true)),
                Gauge.Bar("Gauge", 720, 44, Theme.Gain, fill: 0.6f))).RightAt(Space.Right, -40));
    }
}
