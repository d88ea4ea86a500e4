/*
 * Handles the short texts that friends send each other. Sending checks the length and the
 * friendship, stores the message and then notifies the receiver through the outbox. Listing,
 * reading and deleting work only on messages that the caller has received, named by the row id in
 * its text form.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Social;

internal sealed class MessageService(Stores stores, Outbox outbox)
{
    private const int MaxLength = 200;
    private const int KeptPerAccount = 100;

    private readonly MessageStore messages = stores.Messages;

    /// <summary>
    /// Reading searches the caller's own received messages, so the id of another player's message
    /// gives not-found. It changes nothing in the store.
    /// </summary>
    public BackendReply Handle(Account caller, MessageOp request) => request switch
    {
        MessageOp.Send send => Send(caller, send),
        MessageOp.ListReceived => BackendReply.OkRows(messages.ReceivedBy(caller.Id).Select(ToCells)),
        MessageOp.Read read => messages.ReceivedBy(caller.Id).Find(held => held.Id == StoredForms.IdNumber(read.MessageId)) is { } found
            ? BackendReply.OkRows([ToCells(found)])
            : Refusal.NotFound("message"),
        MessageOp.Delete delete => Refusal.UnlessFound(messages.Delete(caller.Id, StoredForms.IdNumber(delete.MessageId)), "message"),
        _ => throw new UnreachableException(),
    };

    private static JsonObject ToCells(MessageStore.Message message) => new()
    {
        ["inDate"] = Cell.Text(StoredForms.IdText(message.Id)),
        ["senderNickname"] = Cell.Text(message.Nickname ?? ""),
        ["content"] = Cell.Text(message.Content),
        ["sender"] = Cell.Text(message.SenderId),
    };

    private BackendReply Send(Account sender, MessageOp.Send send)
    {
        if (send.Content.Length > MaxLength)
            return Refusal.TooLarge("message");
        // Only accepted friendships are listed, so a request still waiting does not allow
        // messages.
        if (!stores.Friends.FriendsOf(sender.Id).Exists(friend => friend.Id == send.AccountId))
            return Refusal.NotFound("friend");

        // Adding also trims: a receiver who holds 100 messages loses the oldest when the 101st
        // arrives.
        messages.Add(send.AccountId, sender.Id, send.Content, KeptPerAccount);
        outbox.Add(send.AccountId, NotificationKind.Message, sender);
        return BackendReply.Done;
    }
}
