namespace Quorvel.Game.Match.Session;

/// <summary>A point that both sides must have reached. Our own report counts when the relay echoes it; repeats count once.</summary>
internal sealed class Handshake
{
    private readonly HashSet<uint> reported = [];

    public bool IsComplete => reported.Count >= 2;

    public void Report(uint session) => reported.Add(session);
}
