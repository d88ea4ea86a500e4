using System.Diagnostics;

namespace Quorvel.Dev.Benchmarks.Relay;

/// <summary>Makes every player send at a battle's pace, and times each message's way to both players of its room.</summary>
internal sealed class Traffic
{
    private const int MessagesPerSecond = 15;
    private const int ReceiversPerMessage = 2;

    // As long as a judgement message.
    private const int MessageLength = 140;

    private static readonly TimeSpan TimeToArrive = TimeSpan.FromSeconds(10);

    private readonly List<(Action<byte[]> Send, List<float> Latencies)> players = [];
    private long sent;
    private long received;
    private TimeSpan played;
    private volatile bool isMeasuring;

    public long Lost => sent * ReceiversPerMessage - Interlocked.Read(ref received);

    public double SentPerSecond => sent / played.TotalSeconds;

    /// <returns>What to call with each message that reaches this player.</returns>
    public Action<ReadOnlySpan<byte>> AddPlayer(Action<byte[]> send)
    {
        List<float> latencies = [];
        lock (players)
            players.Add((send, latencies));

        return message =>
        {
            if (isMeasuring)
                latencies.Add((float)Stopwatch.GetElapsedTime(BitConverter.ToInt64(message)).TotalMilliseconds);
            Interlocked.Increment(ref received);
        };
    }

    public async Task Play(int seconds, bool isMeasured)
    {
        isMeasuring = isMeasured;
        await Task.Factory.StartNew(() => SendFor(seconds), TaskCreationOptions.LongRunning);

        var stopped = Stopwatch.GetTimestamp();
        while (Lost > 0 && Stopwatch.GetElapsedTime(stopped) < TimeToArrive)
            await Task.Delay(20);
    }

    /// <summary>In milliseconds.</summary>
    public double Percentile(int percent)
    {
        var all = players.SelectMany(player => player.Latencies).Order().ToList();
        return all.Count == 0 ? double.NaN : all[(int)((all.Count - 1L) * percent / 100)];
    }

    /// <summary>A message bears the time it was due, not the time it left, so a sender that is held up hides no delay.</summary>
    private void SendFor(int seconds)
    {
        var perSecond = players.Count * MessagesPerSecond;
        var start = Stopwatch.GetTimestamp();
        for (var index = 0; index < perSecond * seconds; index++)
        {
            var due = start + (long)((double)index / perSecond * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < due)
                Thread.Sleep(1);

            var message = new byte[MessageLength];
            BitConverter.TryWriteBytes(message, due);
            players[index % players.Count].Send(message);
            sent++;
        }

        played += Stopwatch.GetElapsedTime(start);
    }
}
