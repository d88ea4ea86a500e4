/*
 * Begin records where the line rests, Show places it from the elapsed time alone, and Restore puts
 * it back, so Begin must come first.
 */
namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>The judge line leaps across the stage and home again in three jumps, and the notes chase it.</summary>
internal sealed class JumpingLine(SkillItem skill, Node line) : SkillEffect(skill)
{
    private static readonly Vector2 FirstStop = new(-380, -147);
    private static readonly Vector2 SecondStop = new(-25, 367);

    private Vector2 home;

    public override void Begin() => home = line.Position;

    public override void Show(float elapsed)
    {
        float jumps = 3 * elapsed / Duration;
        var (from, to, height) = (int)jumps switch
        {
            0 => (home, FirstStop, Power),
            1 => (FirstStop, SecondStop, -Power),
            _ => (SecondStop, home, Power),
        };
        float flight = Math.Min(1, jumps - Math.Min(2, (int)jumps));
        // The added height is 0 at both ends of a jump and peaks midway: at jumps = 1.5 the line
        // is halfway to SecondStop, shifted by -Power.
        line.Position = Vector2.Lerp(from, to, flight) + new Vector2(0, height * 4 * flight * (1 - flight));
    }

    public override void Restore() => line.Position = home;
}
