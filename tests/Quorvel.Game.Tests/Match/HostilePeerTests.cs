/*
 * Lets one side of a match send messages that an honest client would not send, and checks that the
 * other side's battle does not follow them. Both tests send through the ordinary relay, so the
 * receiving client has to do the refusing. The first attacks a running song from the host's side,
 * the second the handshake before it from the guest's side. The world is shared by the two players
 * of a test and disposed after it.
 */
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match.Protocol;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Match;

public sealed class HostilePeerTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Nothing_malformed_forged_or_repeated_changes_a_running_battle()
    {
        var (host, guest) = world.TwoPlayersInBattle();
        var battle = guest.BattleScene!;
        var (song, speed) = (guest.Match.matchSongTitle, battle.rhythm.noteSpeed);
        var otherSong = guest.Charts.SoundTrackDatas.First(row => row.Category_ID == 1 && row.Language_Soundtrack != song);
        host.Do(() => host.BattleScene!.uiGame.isGameStart = false);
        world.Run(2);

        Message[] attacks =
        [
            new PlayerJudgeMsg(guest.Session, 9, 9, 9, 9, 9, 9, score: 9999, isMiss: false),
            new PlayerSkillMsg(guest.Session, 0, isSkillActive: true),
            new ResultMsg(guest.Session),
            new SelectTimelineMsg(1, otherSong.UID),
            new GameStartMsg(),
            new GameEndMsg(new Stack<uint>([1])) { count = 7 },
            new GameSyncMsg(host.Session, int.MaxValue, speed),
            new GameSyncMsg(host.Session, -1, 9),
            new GameSyncMsg(host.Session, 44100 * 30, 0),
            new GameSyncMsg(guest.Session, 44100 * 30, speed),
            new LikeMsg(guest.Session, guest.Session),
        ];
        // Taken just before the messages go out, because the check is that the number stays the
        // same, whatever it was.
        var skillUses = battle.uiGame.playerData.LimitSkillCnt;
        Array.ForEach(attacks, host.Relay);
        // These two skip the message classes: the first is not valid UTF-8, and the second holds a
        // number too large for a double.
        host.Device.Services.Match.Room.Send([0xFF, 0xFE, (byte)'{']);
        host.Device.Services.Match.Room.Send("""{"type":6,"sessionId":0,"timeSamples":1,"noteSpeed":1e999}"""u8);
        world.Run(1);

        Assert.True(guest.IsSongPlaying);
        // Two seconds passed before the messages and one after, so the song must stand at 3. An
        // accepted jump would move it well outside the tolerance.
        Assert.Equal(3, battle.rhythm.audioCom.Time, tolerance: 0.1);
        Assert.Equal((song, speed), (guest.Match.matchSongTitle, battle.rhythm.noteSpeed));
        Assert.Equal((0, skillUses), (battle.uiGame.playerData.score, battle.uiGame.playerData.LimitSkillCnt));
        Assert.Equal((0, false), (battle.uiGame.enemyData.score, battle.uiGame.enemyData.isResult));
        Assert.Equal(GameManager.GameState.InGame, guest.Ask(() => GameManager.Instance.GetGameState()));
        Assert.Equal(0, guest.Stored.User.likeCnt);

        // The counterpart to the refusals: a like under the host's own session does count, but
        // three of them still add only one. Without this step, the zero above would also pass if
        // likes did not work at all.
        for (var i = 0; i < 3; i++)
            host.Relay(new LikeMsg(host.Session, guest.Session));
        world.Run(1);
        Assert.Equal(1, guest.Stored.User.likeCnt);
    }

    [Fact]
    public void A_guest_can_neither_choose_the_song_nor_finish_a_handshake_alone()
    {
        var (host, guest) = (world.SignedInPlayer("Ann"), world.SignedInPlayer("Bob"));
        // The comparison works on raw bytes, so it relies on the type being written first in the
        // JSON. Holding these frames back keeps the guest's regular message of this type from
        // taking part.
        guest.Device.Realtime.Withhold = frame => frame.Body.StartsWith("{\"type\":9,"u8);
        world.StartSearches(album: 1, host, guest);
        world.RunUntil(() => host.Sees("ReportBt"));

        guest.Relay(new SelectTimelineMsg(1, songUID: 1));
        guest.Relay(new GameStartMsg());
        // The guest answers for itself and also in the host's name, so a handshake that merely
        // counted sessions would be completed by one side.
        foreach (var session in (uint[])[guest.Session, host.Session])
        {
            guest.Relay(new GameWaittingMsg(session));
            guest.Relay(new GameStartEndMsg(session, 0));
        }

        world.Run(2);
        Assert.False(host.Sees("BattleSongInfo"));
        Assert.False(host.BattleScene!.rhythm.isPlayerReady || host.BattleScene.rhythm.isPlayerStartEnd);
    }
}
