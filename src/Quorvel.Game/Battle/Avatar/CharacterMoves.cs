/*
 * Picks a random variant of the wanted kind of move and starts it as a routine on the character
 * through ChangeAnimation, which can still drop it: a Sing move is skipped while anything but
 * idling plays. Moves do not loop, so CharacterCustom returns to idling after them. Attack joins
 * two characters by delaying the target's answer.
 */
namespace Quorvel.Game.Battle.Avatar;

/// <summary>What a character does during a song, in any mode.</summary>
public static class CharacterMoves
{
    private static readonly string[] Songs = Numbered(CharacterAnimations.Sing + "{0}", 6);
    private static readonly string[] Skills = Numbered("Skill{0}", 5);
    private static readonly string[] OpponentSkills = Numbered("Skill{0}_R", 2);
    private static readonly string[] Damages = Numbered("Damage{0}", 2);
    private static readonly string[] Shields = Numbered("PassiveSkill{0}_Shield", 2);

    extension(CharacterCustom character)
    {
        public void Sing() => character.Perform(AnyOf(Songs));

        public void ShowBonus() => character.Perform(CharacterAnimations.Bonus);

        /// <summary>Plays a skill move, and at its end has the target reel or block.</summary>
        /// <returns>How long both moves take.</returns>
        public float Attack(CharacterCustom target, bool isOpponent, bool isShielded = false)
        {
            string move = AnyOf(isOpponent ? OpponentSkills : Skills);
            string answer = AnyOf(isShielded ? Shields : Damages);
            character.Perform(move);
            // The delay is the attacker's move length, so a 1.2 second move has the target react
            // 1.2 seconds from now.
            target.Perform(answer, delay: character.GetAnimationDuration(move));
            return character.GetAnimationDuration(move) + target.GetAnimationDuration(answer);
        }

        private void Perform(string animation, float delay = 0) =>
            character.StartRoutine(character.ChangeAnimation(animation, false, delay));
    }

    private static string AnyOf(string[] names) => names[GameHost.Current.Random.Next(names.Length)];

    /// <summary>
    /// Counts from 1: "Skill{0}_R" with 2 gives Skill1_R and Skill2_R.
    /// </summary>
    private static string[] Numbered(string pattern, int count) =>
        [.. Enumerable.Range(1, count).Select(number => pattern.Replace("{0}", $"{number}", StringComparison.Ordinal))];
}
