using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.Battle;

/// <summary>What came of one touch, or of a note that got none.</summary>
/// <param name="Grade">What was counted; null for a miss that was forgiven.</param>
/// <param name="IsHit">False for any miss, also one that a fever or a costume turned into something better.</param>
/// <param name="HadBonus">A costume lifted the grade or forgave the miss.</param>
public readonly record struct Judgement(Grade? Grade, bool IsHit, bool HadBonus = false);
