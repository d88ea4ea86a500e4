/*
 * Plays two battles, each in a world of its own, and photographs them as they unfold.
 * SimulatedPlayers play the notes, while the RunUntil calls advance the game to each moment worth
 * a picture. The waits follow the course of a battle and have to keep that order, since a moment
 * that has passed may not come again.
 */
using Quorvel.Game.Battle.Lane;
using Quorvel.Testing;
using Quorvel.Testing.Battle;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>A battle that is won against the AI, and one between two players as the loser sees it.</summary>
internal sealed class BattleTour : ITour
{
    public void Walk(Photographer photographer)
    {
        WinAgainstAi(photographer);
        LoseToPlayer(photographer);
    }

    private static void WinAgainstAi(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var ann = world.SignedInPlayer(trophies: 250);
        using var hands = new SimulatedPlayer(ann.Host, new PlayStyle { Deviation = 0.02 });
        ann.Search(album: 3);
        ann.RunUntil(() => ann.Sees("KeyHints"), seconds: 60);
        photographer.Shoot(ann, "battle-countdown", 0.7);

        // BattleScene can be null, so it is read only after KeyHints has shown that the battle is
        // up.
        var call = ann.BattleScene!;
        ann.RunUntil(() => call.uiGame.playerData.Tally.maxComboCnt >= 12);
        photographer.Shoot(ann, "battle-hit", 0.08);
        foreach (var kind in (NoteKind[])[NoteKind.Long, NoteKind.LongSlide])
        {
            // IsHolding is tested first, so Peek is called only during a hold. The loop needs a
            // Long and after it a LongSlide, each within 80 seconds; the pictures become
            // "battle-long" and "battle-longslide".
            ann.RunUntil(() => call.verse.IsHolding && call.verse.trackedNotes.Peek().Kind == kind, seconds: 80);
            photographer.Shoot(ann, $"battle-{kind}".ToLowerInvariant(), 0.1);
        }

        ann.RunUntil(() => call.skill.PlayerGauge.IsFull);
        photographer.Shoot(ann, "battle-skill-ready", 0.1);
        ann.Tap("SkillBt");
        photographer.Shoot(ann, "battle-fever", 0.9);

        ShootWhen(photographer, ann, "JudgeCntGo", "battle-result-win", seconds: 90);
        ShootWhen(photographer, ann, "MoneyCntGo", "battle-result-money");
        ShootWhen(photographer, ann, "MoveToLobbyButton", "battle-result-box");
    }

    private static void LoseToPlayer(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var (ann, bob) = (world.SignedInPlayer("Ann", 50000, trophies: 2600), world.SignedInPlayer("Bob", 50000, trophies: 2600));
        // Ann leaves out notes 8, 17, 26 and so on, the eighth of them being note 71, and plays
        // with twice Bob's deviation. That makes her the loser and supplies the misses awaited
        // below.
        using var annsHands = new SimulatedPlayer(ann.Host, new PlayStyle { Deviation = 0.04, Skips = note => note % 9 == 8 });
        using var bobsHands = new SimulatedPlayer(bob.Host, new PlayStyle { Deviation = 0.02 });
        ann.Search(album: 7);
        bob.Search(album: 7);
        ann.RunUntil(() => ann.Sees("WaittingLabel"), seconds: 60);
        photographer.Shoot(ann, "battle-waiting", 0);

        var annsSide = ann.BattleScene!.uiGame.playerData;
        // Waits for exactly one miss and then settles for 0 seconds, to catch the very frame in
        // which it appears.
        ann.RunUntil(() => annsSide.Tally[Grade.Miss] == 1, seconds: 60);
        photographer.Shoot(ann, "battle-missed", 0);

        ann.RunUntil(() => annsSide.Tally[Grade.Miss] >= 8, seconds: 60);
        photographer.Shoot(ann, "battle-behind", 0.1);
        ann.RunUntil(() => ann.CanTap("LikeAddBt"), seconds: 90);
        ann.Tap("LikeAddBt");
        bob.Tap("LikeAddBt");
        photographer.Shoot(ann, "battle-result-lose", 2);
        ShootWhen(photographer, ann, "MoveToLobbyButton", "battle-result-paid");
    }

    /// <summary>
    /// Waits until the named node is seen, then lets 1.4 seconds pass instead of the photographer's
    /// usual 0.4.
    /// </summary>
    private static void ShootWhen(Photographer photographer, TestPlayer player, string shown, string name, double seconds = 30)
    {
        player.RunUntil(() => player.Sees(shown), seconds, shown);
        photographer.Shoot(player, name, 1.4);
    }
}
