using Quorvel.Engine.Audio;
using Quorvel.Game.Match.Protocol;

namespace Quorvel.Game.Battle;

/// <summary>What keeps the other side informed: the two handshakes, the music's position and the result.</summary>
public sealed partial class UIGame
{
    // The game state's tick comes five times a second. Counting ticks, not the frame times at them: those make a second only after
    // about twelve, when the opponent has long stopped waiting for our result.
    private const int TicksBetweenResults = 5;

    private int ticksUntilResult;

    private static double AudioClock => Host.State<AudioMixer>().ClockAt(Clock.UnscaledTime);

    /// <summary>Sends to everyone in the room, this side included.</summary>
    public static void Send<T>(T message)
        where T : Message
    {
        if (!TestBattle.IsOn)
            Match.SendDataToInGame(message);
    }

    public void SendGameWaitting() => StartRoutine(IESendGameWaitting());

    public void SendGameStartEnd() => StartRoutine(IESendGameStartEnd());

    /// <summary>Says that this side is ready, every second until both sides have.</summary>
    private IEnumerator IESendGameWaitting()
    {
        while (!call.rhythm.isPlayerReady)
        {
            Send(new GameWaittingMsg(playerData.sessionId));
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Says that this side's countdown is over, every second until both sides have.</summary>
    private IEnumerator IESendGameStartEnd()
    {
        while (!call.rhythm.isPlayerStartEnd)
        {
            Send(new GameStartEndMsg(playerData.sessionId, call.rhythm.dspTime = AudioClock));
            yield return Wait.Seconds(1);
        }
    }

    private void SendSync()
    {
        if (isGameStart && !isGameOver)
            Send(new GameSyncMsg(playerData.sessionId, call.rhythm.audioCom.TimeSamples, call.rhythm.noteSpeed));
    }

    /// <summary>Once when the song is over, and again every second for as long as the opponent's result is missing.</summary>
    private void SendResult()
    {
        if (!HasBothPlayers || isGameOverDisconnect || !(isGameOver || Match.IsSessionListNull()))
            return;
        if (playerData.isResult && (enemyData.isResult || --ticksUntilResult > 0))
            return;

        ticksUntilResult = TicksBetweenResults;
        playerData.isResult = true;
        Send(new ResultMsg(playerData.sessionId));
    }
}
