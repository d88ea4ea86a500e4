/*
 * Names passed to CharacterCustom, whose delayed change of animation is dropped when the skeleton
 * has none by that name.
 */
namespace Quorvel.Game.Battle.Avatar;

/// <summary>The names of the character's animations.</summary>
public static class CharacterAnimations
{
    public const string Idle = "Idle";
    public const string Sing = "Sing";
    public const string Bonus = "PassiveSkill1_Bonus";
    public const string Win = "Win";
    public const string Lose = "Lose";
}
