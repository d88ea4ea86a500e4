/*
 * Pins the JSON of match messages in both directions: RelayJson must write the exact text, and
 * MessageReader must rebuild an equal message from it. The reader also gets the sender's id, and
 * returns null for a payload that it can't accept.
 */
using System.Text;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Match.Protocol;

namespace Quorvel.Game.Tests.Match;

public sealed class ProtocolTests
{
    private const uint Sender = 2;

    /// <summary>
    /// A Stack enumerates from its top, so pushing 5 then 7 writes [7,5]. Reading has to push in
    /// reverse order, or the stack that comes back would be upside down.
    /// </summary>
    public static TheoryData<Message, string> WireForms => new()
    {
        { new GameStartMsg(), """{"type":4}""" },
        { new GameReadyMsg(Sender, true), """{"type":9,"sessionId":2,"isReady":true}""" },
        { new GameEndMsg(new Stack<uint>([5, 7])), """{"type":5,"count":2,"sessionList":[7,5]}""" },
        { new GameSyncMsg(Sender, 44100, 1.5f), """{"type":6,"sessionId":2,"timeSamples":44100,"noteSpeed":1.5}""" },
        { new LikeMsg(Sender, 3), """{"type":8,"sendSessionId":2,"reciveSessionId":3}""" },
    };

    [Theory]
    [MemberData(nameof(WireForms))]
    public void A_message_is_its_fields_in_order_and_reads_back(Message message, string json)
    {
        Assert.Equal(json, Encoding.UTF8.GetString(RelayJson.Write(message)));
        Assert.Equivalent(message, MessageReader.Read(Encoding.UTF8.GetBytes(json), Sender), strict: true);
    }

    /// <summary>
    /// Two payloads are well formed but name session 3 while the sender is 2, so the id check alone
    /// must drop them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"type":0}""")]
    [InlineData("""{"type":12,"sessionId":2}""")]
    [InlineData("""{"type":-1}""")]
    [InlineData("""{"type":300}""")]
    [InlineData("""{"type":1,"sessionId":2,"score":"high"}""")]
    [InlineData("""{"type":1,"sessionId":3,"score":9}""")]
    [InlineData("""{"type":10}""")]
    [InlineData("""{"type":8,"sendSessionId":3,"reciveSessionId":2}""")]
    public void A_malformed_unknown_or_forged_payload_is_dropped(string payload) =>
        Assert.Null(MessageReader.Read(Encoding.UTF8.GetBytes(payload), Sender));
}
