namespace Quorvel.Rules.Battle;

/// <summary>The AI's dice. Its rivals' four grade bands share the sides, and a roll beyond them counts as nothing.</summary>
public static class AiDice
{
    /// <summary>A roll is a whole number from 0 to 100.</summary>
    public const int Sides = 101;
}
