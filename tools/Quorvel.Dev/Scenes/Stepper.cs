/*
 * Builds a panel with a label between two buttons, and can wire it to step round a list;
 * SelectCustom wires the same node names itself.
 */
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Kit;

namespace Quorvel.Dev.Scenes;

/// <summary>A name between a left and a right button, which step round a list.</summary>
internal static class Stepper
{
    private const int Width = 520;
    private const int Height = 128;
    private const int ButtonSize = 80;
    /// <summary>
    /// Offset from the panel's centre: (520 - 80) / 2 = 220, less the small margin.
    /// </summary>
    private const int ButtonX = (Width - ButtonSize) / 2 - Space.Small;
    private const int TextWidth = Width - 2 * ButtonSize - 3 * Space.Small;

    public static Node Build(string name) => Panel.Plain(name, Width, Height,
        Button.Icon("LeftBt", "icon_back", ButtonSize).At(-ButtonX, 0),
        Label.Named("Title", TextWidth, 40, TextSize.Small, color: Theme.QuietText).Reading(name).At(0, 24),
        Label.Named("SkinLabel", TextWidth, 48).At(0, -16),
        Button.Icon("RightBt", "icon_next", ButtonSize).At(ButtonX, 0));

    /// <summary>
    /// Needs at least one choice, as the first is shown at once; chosen is not called for it, so
    /// the caller applies it.
    /// </summary>
    public static void Wire(Node stepper, IReadOnlyList<string> choices, Action<string> chosen)
    {
        int index = 0;
        var label = stepper.Find<UILabel>("SkinLabel");
        label.Text = choices[index];
        stepper.OnClick("LeftBt", () => Step(-1));
        stepper.OnClick("RightBt", () => Step(1));

        void Step(int direction)
        {
            // Adding the count keeps a step left from going negative: with 3 choices, 0 - 1 + 3
            // gives 2, the last.
            index = (index + direction + choices.Count) % choices.Count;
            label.Text = choices[index];
            chosen(choices[index]);
        }
    }
}
