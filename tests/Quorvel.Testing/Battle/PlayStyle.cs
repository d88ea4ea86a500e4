namespace Quorvel.Testing.Battle;

/// <summary>How a <see cref="SimulatedPlayer"/> plays. As it stands, it hits every note exactly, by keyboard.</summary>
public sealed record PlayStyle
{
    /// <summary>The standard deviation of its timing, in seconds.</summary>
    public double Deviation { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The left and right mouse buttons in place of the keys.</summary>
    public bool UsesMouse { get; init; }

    /// <summary>Presses Space as soon as the skill's gauge is full.</summary>
    public bool UsesSkill { get; init; }

    /// <summary>Picks, by their place in the song, the notes that it lets pass.</summary>
    public Func<int, bool> Skips { get; init; } = _ => false;
}
