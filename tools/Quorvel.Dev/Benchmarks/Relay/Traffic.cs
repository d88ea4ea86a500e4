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

    private readonly List<(Action<byte[]> Send, List<double> Latencies)> players = [];
    private readonly List<(double P50, double P99)> rounds = [];
    private long sent;
    private long received;
    private TimeSpan played;
    private long measuredSent;
    private long poolItems;
    private TimeSpan processorTime;

    public long Lost => sent * ReceiversPerMessage - Interlocked.Read(ref received);

    public double SentPerSecond => sent / played.TotalSeconds;

    // In milliseconds. Each is that of the median round, so that one hiccup of the machine does not decide it.
    public double P50 => Figures.Percentile(rounds.Select(round => round.P50), 0.5);

    public double P99 => Figures.Percentile(rounds.Select(round => round.P99), 0.5);

    public double WorstP99 => rounds.Max(round => round.P99);

    /// <summary>
    /// Thread-pool work items that the whole process ran per message sent, clients and server together. Unlike a latency, it hardly
    /// depends on what else the machine is doing: each is a queue that a message may wait in once the machine is busy.
    /// </summary>
    public double PoolItemsPerMessage => (double)poolItems / measuredSent;

    /// <summary>In microseconds, clients and server together.</summary>
    public double ProcessorTimePerMessage => processorTime.TotalMicroseconds / measuredSent;

    /// <returns>What to call with each message that reaches this player.</returns>
    public Action<ReadOnlySpan<byte>> AddPlayer(Action<byte[]> send)
    {
        List<double> latencies = [];
        lock (players)
            players.Add((send, latencies));

        return message =>
        {
            lock (latencies)
                latencies.Add(Stopwatch.GetElapsedTime(BitConverter.ToInt64(message)).TotalMilliseconds);
            Interlocked.Increment(ref received);
        };
    }

    public async Task Play(int seconds, bool isMeasured)
    {
        var (sentBefore, poolBefore, processorBefore) = (sent, ThreadPool.CompletedWorkItemCount, ProcessorTime());
        await Task.Factory.StartNew(() => SendFor(seconds), TaskCreationOptions.LongRunning);

        var stopped = Stopwatch.GetTimestamp();
        while (Lost > 0 && Stopwatch.GetElapsedTime(stopped) < TimeToArrive)
            await Task.Delay(20);

        if (isMeasured)
        {
            measuredSent += sent - sentBefore;
            poolItems += ThreadPool.CompletedWorkItemCount - poolBefore;
            processorTime += ProcessorTime() - processorBefore;
        }

        var latencies = TakeLatencies();
        if (isMeasured && latencies.Count > 0)
            rounds.Add((Figures.Percentile(latencies, 0.5), Figures.Percentile(latencies, 0.99)));
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private List<double> TakeLatencies()
    {
        List<double> all = [];
        foreach (var (_, latencies) in players)
        {
            lock (latencies)
            {
                all.AddRange(latencies);
                latencies.Clear();
            }
        }

        return all;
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
