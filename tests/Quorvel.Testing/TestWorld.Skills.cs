namespace Quorvel.Testing;

public sealed partial class TestWorld
{
    /// <summary>Ann and Bob, both with this skill equipped, as the first notes of their song come down the lane.</summary>
    public (TestPlayer Ann, TestPlayer Bob) TwoPlayersWithSkill(int skill, int album = 1)
    {
        var ann = SignedInPlayer("Ann", drazz: 100_000, trophies: 5000, skill: skill);
        var bob = SignedInPlayer("Bob", drazz: 100_000, trophies: 5000, skill: skill);
        StartBattle(album, ann, bob);
        var scene = ann.BattleScene!;
        RunUntil(() => ann.Ask(() => scene.verse.trackedNotes.Peek().OffsetAt(scene.rhythm.DelayedSampleTime)) < 500);
        return (ann, bob);
    }
}
