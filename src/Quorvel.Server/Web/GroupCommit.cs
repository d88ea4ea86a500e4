using System.Collections.Concurrent;
using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Web;

/// <summary>
/// Runs all the calls that arrived during the last commit under the next one. The wait for the disk is shared among them, and
/// none is answered before it is over.
/// </summary>
internal sealed class GroupCommit : IDisposable
{
    private const int MaxWaiting = 4096;
    private const int MaxGroup = 256;

    private readonly BlockingCollection<(Call Call, TaskCompletionSource<BackendReply> Answer)> waiting = new(MaxWaiting);
    private readonly GameServer server;
    private readonly Thread writer;

    public GroupCommit(GameServer server)
    {
        this.server = server;
        writer = new Thread(Work) { Name = "Database", IsBackground = true };
        writer.Start();
    }

    public Task<BackendReply> Run(Call call)
    {
        var answer = new TaskCompletionSource<BackendReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        return waiting.TryAdd((call, answer)) ? answer.Task : Task.FromResult(Refusal.TooOften);
    }

    public void Dispose()
    {
        waiting.CompleteAdding();
        writer.Join();
    }

    private void Work()
    {
        foreach (var first in waiting.GetConsumingEnumerable())
        {
            List<(Call Call, TaskCompletionSource<BackendReply> Answer)> group = [first];
            while (group.Count < MaxGroup && waiting.TryTake(out var next))
                group.Add(next);

            foreach (var (member, reply) in group.Zip(server.Run(group.ConvertAll(member => member.Call))))
                member.Answer.SetResult(reply);
        }
    }
}
