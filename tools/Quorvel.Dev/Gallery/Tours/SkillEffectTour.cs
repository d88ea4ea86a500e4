/*
 * Fights one short battle for every charted skill and draws four moments of it as a row of a
 * sheet, seven skills to a sheet. Walk owns the sheet and hands its canvas to Suffer, which makes
 * a fresh world, sets the skill off and photographs ann, on whose screen the effect shows. View
 * then photographs the skill viewer on an empty stage.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Skills;
using Quorvel.Dev.Scenes.Skills;
using Quorvel.Testing.Battle;
using SkiaSharp;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>Each skill at work in a real battle, sheets of them from intro to effect, and the skill viewer.</summary>
internal sealed class SkillEffectTour : ITour
{
    private const int DenseAlbum = 5;
    private const int SkillsPerSheet = 7;
    private const int CellWidth = 480;
    private const int CellHeight = 270;

    /// <summary>The seconds from one picture to the next: two of the intro, then two of the effect.</summary>
    private static readonly double[] Pauses = [0.4, 0.35, 1.2, 0.8];

    public void Walk(Photographer photographer)
    {
        foreach (var (index, skills) in ChartedSkill.All(ContentPaths.OfThisCheckout()).Chunk(SkillsPerSheet).Index())
        {
            // Four columns make 1,920 pixels and seven rows 1,890; a last chunk with fewer skills
            // gets a lower sheet.
            using var sheet = SKSurface.Create(new SKImageInfo(Pauses.Length * CellWidth, skills.Length * CellHeight));
            foreach (var (row, skill) in skills.Index())
                Suffer(skill, photographer, sheet.Canvas, row);
            photographer.Save($"sheet-skill-effects-{index + 1}", sheet.Snapshot);
        }

        View(photographer);
    }

    private static void Suffer(ChartedSkill skill, Photographer photographer, SKCanvas sheet, int row)
    {
        using var world = photographer.NewWorld();
        var (ann, bob) = world.TwoPlayersWithSkill(skill.Uid, DenseAlbum);
        using var hands = new SimulatedPlayer(ann.Host, new PlayStyle());
        var skills = ann.BattleScene!.skill;
        // A buff works on its sender and other skills on the opponent, so the sender is whichever
        // player puts the effect on ann's screen.
        var attacker = skills.player_Skill!.isBuffSkill ? ann : bob;
        attacker.Do(attacker.BattleScene!.skill.SendSkill);

        foreach (var (column, pause) in Pauses.Index())
        {
            ann.Run(pause);
            // Time still has to run when nothing is drawn, so the battle goes through the same
            // 2.75 seconds and just the drawing is left out.
            if (!photographer.Draws)
                continue;
            using var picture = ann.Photograph(CellWidth, CellHeight);
            sheet.DrawImage(picture, column * CellWidth, row * CellHeight, SKSamplingOptions.Default);
        }

        photographer.Shoot(ann, $"skill-effect-{skill.Title.ToLowerInvariant()}", settleSeconds: 0);
    }

    private static void View(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var player = world.PlayerOnEmptyStage();
        player.Add(player.Ask(SkillViewerLayout.Build));
        player.Tap("RightBt");
        player.Tap("skillBt");
        photographer.Shoot(player, "dev-skills", settleSeconds: 1.5);
    }
}
