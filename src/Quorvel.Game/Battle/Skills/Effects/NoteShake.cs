namespace Quorvel.Game.Battle.Skills.Effects;

/// <summary>Every note wobbles in width and height, each in its own time, and less and less.</summary>
internal sealed class NoteShake(SkillItem skill, Node pool) : SkillEffect(skill)
{
    private const float SwingsPerSecond = 10;

    /// <summary>Keeps the height out of step with the width, so that a note squashes as well as swells.</summary>
    private const float HeightDetuning = 1.23f;

    public override void Show(float elapsed)
    {
        float strength = Power * (1 - (elapsed / Duration));
        for (int i = 0; i < pool.Children.Count; i++)
        {
            // The pool's order changes with every spawn, so the phase comes from the note's name, its number in the song.
            var note = pool.Children[i];
            float phase = (elapsed * SwingsPerSecond) + (note.Name[^1] * 0.7f);
            note.Scale = Vector2.One + (strength * new Vector2(float.SinPi(phase), float.CosPi(phase * HeightDetuning)));
        }
    }

    public override void Restore()
    {
        foreach (var note in pool.Children)
            note.Scale = Vector2.One;
    }
}
