using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.Lobby.Friends;

/// <summary>Remembers, on this device, which friends have had today's gift.</summary>
internal sealed class GiftBook(Preferences preferences)
{
    private const string Key = "FriendSentDrazz";

    public bool HasGiven(string friendId, DateTime now) =>
        Read().Exists(gift => IsFor(gift, friendId) && gift.isSent && (now - gift.time).Days < 1);

    public void Note(string friendId, bool isSent, DateTime now)
    {
        var gifts = Read();
        gifts.RemoveAll(gift => IsFor(gift, friendId));
        gifts.Add(new FriendSentDrazz(now.Date, friendId, isSent));
        preferences.Set(Key, StoredJson.Write(gifts));
    }

    private static bool IsFor(FriendSentDrazz? gift, string friendId) => friendId.Equals(gift?.indate, StringComparison.OrdinalIgnoreCase);

    private List<FriendSentDrazz> Read()
    {
        List<FriendSentDrazz>? gifts = null;
        Requests.TryRead(() => gifts = StoredJson.Read<List<FriendSentDrazz>>(preferences.GetString(Key)));
        return gifts ?? [];
    }
}
