/*
 * Lays out the skill viewer: a preview as wide as the canvas, with a skill stepper and a play
 * button that Space also presses.
 */
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Kit;

namespace Quorvel.Dev.Scenes.Skills;

internal static class SkillViewerLayout
{
    private const int ControlsY = 428;

    /// <summary>
    /// TestSkill finds these nodes by the names "Preview", "Skill" and "skillBt", so rename them in
    /// both places.
    /// </summary>
    public static Node Build() =>
        Cameras.Stage(
            SkillPreview.Build("Preview", Canvas.Width),
            Stepper.Build("Skill").LeftAt(Space.Left, ControlsY),
            Button.Plate("skillBt", Theme.Action, Button.Width, Button.Height, Picture.Named("Icon", "icon_play", 64, 64))
                .OnKey(Key.Space).RightAt(Space.Right, ControlsY))
        .With(new TestSkill());
}
