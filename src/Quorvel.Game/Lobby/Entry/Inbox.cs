using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;

namespace Quorvel.Game.Lobby.Entry;

/// <summary>The short messages that friends can send. No screen shows them, so they are only kept from piling up.</summary>
internal static class Inbox
{
    public static void Clear()
    {
        var requests = BackEndServerManager.Instance.Requests;
        requests.Send(new MessageOp.ListReceived(), list =>
        {
            foreach (string id in list.Rows.Select(message => message.TextCell(TableWrite.RowId)).OfType<string>())
                requests.Send(new MessageOp.Delete(id), null);
        });
    }
}
