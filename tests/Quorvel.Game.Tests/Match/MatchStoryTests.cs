/*
 * Plays whole matches with simulated clients that share one TestWorld; xUnit builds a new class
 * instance for each test case, so no world carries over, and Dispose tears it down. The first test
 * follows two players from lobby taps through the song to their saved balances, the second lets a
 * lone search end with a sandbox opponent, and the third sets one player's music back. World time
 * has to be run forward before a check on what the other client knows.
 */
using Quorvel.Game.Frame.States;
using Quorvel.Testing;
using Quorvel.Testing.Battle;

namespace Quorvel.Game.Tests.Match;

public sealed class MatchStoryTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void An_invited_player_plays_the_same_song_in_step_and_both_agree_on_who_is_paid(int delay)
    {
        var (ann, bob) = (world.SignedInPlayer("Ann", trophies: 20), world.SignedInPlayer("Bob", trophies: 20));
        var album = world.Album(1);
        foreach (var player in (TestPlayer[])[ann, bob])
        {
            player.Delay(delay);
            player.InLobby();
        }

        // Ann leaves out notes 29, 59, 89 and so on, one in thirty, so Bob should outscore her.
        // The payouts checked at the end rest on that result.
        using var annsHands = new SimulatedPlayer(ann.Host, new PlayStyle { Skips = note => note % 30 == 29, UsesSkill = false });
        using var bobsHands = new SimulatedPlayer(bob.Host, new PlayStyle { UsesSkill = true });
        world.Run(2);
        ann.Tap("GameStartButton");
        ann.Tap("BattleModeBt");
        ann.Tap("01/BattleMapEnterButton");
        bob.Tap("ChatBoxBt");
        world.RunUntil(() => ann.Reads("Bob") && bob.Sees("ReportBt"));
        Assert.Equal("Ann", bob.TextOf("OpponentNickname"));

        world.RunUntil(() => ann.IsSongPlaying && bob.IsSongPlaying);
        var (annSees, bobSees) = (ann.BattleScene!, bob.BattleScene!);
        // Read near the start so that a later drop can be measured: the range ending at skillUses
        // - 1 holds only if at least one of Bob's skill uses reached Ann's copy of him.
        var skillUses = bobSees.uiGame.playerData.LimitSkillCnt;
        world.Run(5);
        Assert.Equal(annSees.rhythm.audioCom.Clip!.Name, bobSees.rhythm.audioCom.Clip!.Name);
        Assert.Equal(annSees.rhythm.audioCom.Time, bobSees.rhythm.audioCom.Time, tolerance: 0.05);

        ann.RunUntil(() => annSees.uiGame.isGameOver, seconds: 100);
        ann.RunUntil(() => ann.Sees("MoveToLobbyButton") && bob.Sees("MoveToLobbyButton"));
        Assert.Equal(bobSees.uiGame.playerData.score, annSees.uiGame.enemyData.score);
        Assert.Equal(annSees.uiGame.playerData.score, bobSees.uiGame.enemyData.score);
        Assert.InRange(annSees.uiGame.enemyData.LimitSkillCnt, 0, skillUses - 1);

        ann.Tap("MoveToLobbyButton");
        bob.Tap("MoveToLobbyButton");
        world.RunUntil(() => ann.Scene == GameManager.LOBBY && bob.Scene == GameManager.LOBBY);
        world.Run(1);
        // The same Pay_Drazz leaves Ann and reaches Bob, while trophies move by separate amounts
        // for losing and winning.
        Assert.Equal((1000 - album.Pay_Drazz, 20 - album.Lose_Trophy), (ann.Stored.Inventory.drazz, ann.Stored.Inventory.trophy));
        Assert.Equal((1000 + album.Pay_Drazz, 20 + album.Get_Trophy), (bob.Stored.Inventory.drazz, bob.Stored.Inventory.trophy));
        Assert.Equal(0, world.Server.Running!.Realtime.OpenRooms);
    }

    [Fact]
    public void A_lone_player_gets_the_AI_when_the_card_times_out()
    {
        var ann = world.SignedInPlayer();
        var timeout = ann.Match.matchInfos[0].sandboxTimeout;
        ann.Search(album: 1);

        // Stops half a second before the timeout; the next run of one second ends half a second
        // past it.
        world.Run(timeout - 0.5);
        Assert.True(ann.Sees("OpponentShadow"));
        world.Run(1);
        Assert.NotEmpty(ann.TextOf("OpponentNickname"));

        world.RunUntil(() => ann.IsSongPlaying);
        Assert.True(ann.Match.isSandBox);
        Assert.False(ann.IsWaiting);
    }

    [Fact]
    public void A_player_who_falls_far_behind_jumps_to_the_opponent_who_stays_put()
    {
        var (ann, bob) = world.TwoPlayersInBattle();
        var (annsMusic, bobsMusic) = (ann.BattleScene!.rhythm.audioCom, bob.BattleScene!.rhythm.audioCom);
        world.Run(10);

        // Both songs stand near 10, so this puts Bob six seconds back. One second later he must
        // read about 11, not 5, and Ann must not have been drawn back to him.
        bob.Do(() => bobsMusic.Time = 4);
        world.Run(1);

        Assert.Equal(11, annsMusic.Time, tolerance: 0.1);
        Assert.Equal(11, bobsMusic.Time, tolerance: 0.3);
    }
}
