using Quorvel.Contracts.Relay;

namespace Quorvel.Game.Match.Client;

/// <summary>Who is in the room, and what follows from that: who hosts, and whether the AI must stand in.</summary>
public sealed class RoomRoster
{
    private const int FullRoom = 2;

    private readonly SortedList<uint, GameRecord> records = [];

    /// <summary>In ascending order; null while there is no room.</summary>
    public IReadOnlyList<uint>? Sessions { get; private set; }

    public bool IsSandBox { get; private set; }

    /// <summary>0 while nobody hosts.</summary>
    public uint HostSession { get; private set; }

    public void Replace(IEnumerable<GameRecord> present)
    {
        records.Clear();
        foreach (var record in present)
            records.TryAdd(record.SessionId, record);
        Sessions = [.. records.Keys];
    }

    public void SetSessions(IEnumerable<uint> sessions) => Sessions = [.. sessions];

    public void Admit(GameRecord record)
    {
        records.TryAdd(record.SessionId, record);
        Sessions = [.. records.Keys];
        IsSandBox = records.Count != FullRoom;
        HostSession = records.Values.FirstOrDefault(member => member.IsSuperGamer)?.SessionId ?? 0;
    }

    /// <summary>The service has handed the host's part to <paramref name="session"/>.</summary>
    public void ChangeHost(uint session)
    {
        foreach (var (id, record) in records.ToList())
            records[id] = record with { IsSuperGamer = id == session };
        HostSession = session;
    }

    /// <summary>The result screen still needs to know whether the opponent was the AI, so that stays.</summary>
    public void Close()
    {
        records.Clear();
        Sessions = null;
    }
}
