/*
 * Acts on the relayed messages of one battle. OnRecieve drops senders that are not among the
 * players, reads the payload through MessageReader, and lets the guards on the cases decide
 * whether it counts; a message that fails its guard has no effect. Song choice and start must come
 * from the host's session. Waiting and start messages feed two handshakes, whose completion raises
 * the rhythm flags that OpenBattle waits for.
 */
using Quorvel.Contracts.Relay;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match.Protocol;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Match.Session;

// What each relay message does. The other side is a stranger's program: nothing it says is taken out of turn or out of range.
public sealed partial class MatchController
{
    /// <summary>
    /// In seconds, for when no Delay_Time row supplies a value.
    /// </summary>
    private const float DefaultAllowedLag = 3;
    private const float LikeFillSeconds = 2;

    private readonly Handshake playerReadys = new();
    private readonly Handshake playerStarts = new();
    private readonly Dictionary<uint, ReadOnlyMemory<byte>> lastJudgements = [];
    /// <summary>
    /// Null until OpenBattle has both the timeline and the start signal. Until then isUnderWay is
    /// false, so judgements, skills, results, positions and likes are dropped.
    /// </summary>
    private MusicSync? sync;
    private bool isLiked;

    public void OnRecieve(RelayedMessage relayed)
    {
        if (!players.TryGetValue(relayed.Sender, out var sender))
            return;

        var isFromHost = relayed.Sender == match.hostSession;
        var isUnderWay = sync is not null && call.rhythm.isPlayerReady;
        switch (MessageReader.Read(relayed.Payload.Span, relayed.Sender))
        {
            // IsNewJudgement must stay last, because it also stores the payload: run earlier, it
            // would remember a judgement that another guard then refuses, and a later copy would
            // count as a repeat.
            case PlayerJudgeMsg judgement when isUnderWay && double.IsFinite(judgement.score) && IsNewJudgement(relayed):
                sender.NoteJudgeMsg(judgement);
                break;
            case PlayerSkillMsg skill when isUnderWay:
                sender.SkillMsg(skill);
                break;
            case ResultMsg result when isUnderWay:
                sender.ResultMsg(result);
                break;
            case GameSyncMsg position when isUnderWay:
                ProcessSyncData(position);
                break;
            case LikeMsg like when isUnderWay:
                LikeProcess(like);
                break;
            case GameStartMsg when isFromHost:
                isStartAnnounced = true;
                break;
            // Once a song has been found, a later choice cannot replace it. The lookup uses this
            // side's own matchStageNum, so a UID from another category finds nothing and ends the
            // match.
            case SelectTimelineMsg choice when isFromHost && chosenSong is null:
                songChoice = choice;
                chosenSong = CommonManager.Instance.SoundTrackDatas
                    .FirstOrDefault(song => song.UID == choice.songUID && song.Category_ID == match.matchStageNum);
                if (chosenSong is null)
                    GiveUpOnSong();
                break;
            // A missing list has a null length, which equals no count, so such a message is
            // ignored.
            case GameEndMsg end when end.count == end.sessionList?.Length:
                GameManager.Instance.ChangeState(GameManager.GameState.Over);
                break;
            case GameReadyMsg ready when ready.sessionId == enemySessionId:
                isGameReady = ready.isReady;
                break;
            case GameWaittingMsg waiting:
                playerReadys.Report(waiting.sessionId);
                call.rhythm.isPlayerReady |= playerReadys.IsComplete;
                break;
            case GameStartEndMsg counted:
                CountStart(counted);
                break;
        }
    }

    private static float AllowedLag() =>
        CommonManager.Instance.constants.FirstOrDefault(row => row.constant == "Delay_Time")?.value ?? DefaultAllowedLag;

    /// <summary>Every judgement changes the totals, so the same bytes twice are a repeat.</summary>
    private bool IsNewJudgement(RelayedMessage relayed)
    {
        // A sender without an earlier judgement yields empty memory here, so the first payload
        // counts as new.
        var isNew = !lastJudgements.GetValueOrDefault(relayed.Sender).Span.SequenceEqual(relayed.Payload.Span);
        lastJudgements[relayed.Sender] = relayed.Payload;
        return isNew;
    }

    private void CountStart(GameStartEndMsg message)
    {
        playerStarts.Report(message.sessionId);
        // A guest takes the time from the echo of its own message. The other side's time is not
        // used, as it was read from a different audio clock.
        if (!match.isHost && message.sessionId == mySessionId)
            call.rhythm.dspTime = message.dspTime;

        call.rhythm.isPlayerStartEnd |= playerStarts.IsComplete;
    }

    public void ProcessSyncData(GameSyncMsg message)
    {
        var music = call.rhythm.audioCom;
        // Without a clip the upper bound is null and the comparison false, so the position is
        // refused.
        var isInsideSong = message.timeSamples >= 0 && message.timeSamples < music.Clip?.Samples;
        if (!isInsideSong || !float.IsFinite(message.noteSpeed) || message.noteSpeed <= 0)
            return;

        // Our own position is as old as its echo: the music may have passed the target since.
        var isOwn = message.sessionId == mySessionId;
        // At 44100 samples per second and an allowed lag of 3, own sample 441000 (second 10)
        // against 573300 (second 13) gives the target 573300; an opponent at second 12 gives null.
        if (sync?.Report(isOwn, message.timeSamples) is { } target && music.IsPlaying && target > music.TimeSamples)
        {
            music.TimeSamples = target;
            if (isOwn)
                players[mySessionId].timeSamples = target;
        }

        if (!isOwn && !match.isHost)
            call.rhythm.noteSpeed = message.noteSpeed;
    }

    public void LikeProcess(LikeMsg like)
    {
        // Only the first like from the opponent to this player counts, so repeats cannot raise the
        // stored count again.
        if (isLiked || like.sendSessionId != enemySessionId || like.reciveSessionId != mySessionId)
            return;

        isLiked = true;
        UserData.Instance.UpdateUserLikeCount();
        var gauge = call.result.myLikeFill;
        gauge.Node.TweenValue("fill", gauge.Fill, 1, LikeFillSeconds, fill => gauge.Fill = fill);
    }
}
