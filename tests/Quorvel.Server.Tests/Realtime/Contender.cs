/*
 * Wraps a MatchClient and turns its matchmaking and room events into short lines in Heard, which
 * tests compare with the lines they expect. A response that carries a room ticket makes it enter
 * that room at once unless TurnsUp is false. Tests drive it through Search, Enter, Say and
 * ReportLoss.
 */
using System.Text;
using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Relay;
using Quorvel.Services.Realtime;

namespace Quorvel.Server.Tests.Realtime;

/// <summary>A match client that walks into the room it is given, and writes down everything it hears.</summary>
internal sealed class Contender
{
    public Contender(IRealtimeTransport transport, string? sessionToken)
    {
        Client = new MatchClient(transport, () => sessionToken);
        var (search, room) = (Client.Matchmaking, Client.Room);
        search.Joined += succeeded => Heard.Add(succeeded ? "joined" : "refused");
        search.Responded += response =>
        {
            Heard.Add($"response {response.Code}");
            // Each response replaces the ticket, so one without a room clears it. It is stored
            // even when TurnsUp is false, so that a test can enter late or lend the ticket to
            // someone else.
            Ticket = response.Room;
            if (Ticket is not null && TurnsUp)
                Enter(Ticket);
        };
        room.SessionListed += records => Heard.Add($"list {string.Join(' ', records.Select(Describe))}");
        // A successful access carries a record and is written as a name; a refusal has none and is
        // written as its code.
        room.Accessed += access => Heard.Add(access.Record is { } record ? $"access {Describe(record)}" : $"access {access.Code}");
        room.Started += () => Heard.Add("start");
        room.Relayed += message => Heard.Add($"{room.NicknameOf(message.Sender)}: {Encoding.UTF8.GetString(message.Payload.Span)}");
        room.ResultReceived += code => Heard.Add($"result {code}");
        room.SessionWentOffline += record => Heard.Add($"offline {record.Nickname}");
        room.Left += code => Heard.Add($"left {code}");
    }

    public MatchClient Client { get; }

    public List<string> Heard { get; } = [];

    public bool TurnsUp { get; set; } = true;

    public RoomTicket? Ticket { get; private set; }

    /// <summary>
    /// Sends the request right behind the join without waiting for its answer, so a refused join
    /// shows only in Heard.
    /// </summary>
    public void Search(string card, PairingType type = PairingType.MMR, MatchModeType mode = MatchModeType.OneOnOne)
    {
        Client.Matchmaking.Join();
        Client.Matchmaking.Request(new MatchRequest(type, mode, card));
    }

    public void Enter(RoomTicket ticket)
    {
        Client.Room.Join(ticket.Address);
        Client.Room.JoinRoom(ticket.Token);
    }

    public void Say(string text) => Client.Room.Send(Encoding.UTF8.GetBytes(text));

    public void ReportLoss() => Client.Room.ReportEnd(new MatchGameResult(Winners: [], Losers: [Client.Room.MySessionId]));

    /// <summary>
    /// The star marks the super gamer, so "list bob* ann" means that Bob has that role.
    /// </summary>
    private static string Describe(GameRecord record) => record.IsSuperGamer ? $"{record.Nickname}*" : record.Nickname;
}
