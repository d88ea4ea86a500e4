/*
 * Keeps one record per friend as a JSON list under a single preference key. Each call reads the
 * list afresh, and Note writes it back whole.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.Lobby.Friends;

/// <summary>Remembers, on this device, which friends have had today's gift.</summary>
internal sealed class GiftBook(Preferences preferences)
{
    private const string Key = "FriendSentDrazz";

    /// <summary>
    /// Note stores midnight, so a gift noted at 23:50 counts for only ten minutes more: at 00:00
    /// the difference is a full day and Days is 1.
    /// </summary>
    public bool HasGiven(string friendId, DateTime now) =>
        Read().Exists(gift => IsFor(gift, friendId) && gift.isSent && (now - gift.time).Days < 1);

    public void Note(string friendId, bool isSent, DateTime now)
    {
        // A friend keeps the place of the first gift in the stored list.
        var gifts = Read();
        var gift = new FriendSentDrazz(now.Date, friendId, isSent);
        if (gifts.FindIndex(known => IsFor(known, friendId)) is >= 0 and var place)
            gifts[place] = gift with { indate = gifts[place].indate };
        else
            gifts.Add(gift);
        preferences.Set(Key, StoredJson.Write(gifts));
    }

    private static bool IsFor(FriendSentDrazz? gift, string friendId) => friendId.Equals(gift?.indate, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Text that yields no list counts as an empty one, and the next Note replaces it.
    /// </summary>
    private List<FriendSentDrazz> Read()
    {
        List<FriendSentDrazz>? gifts = null;
        Requests.TryRead(() => gifts = StoredJson.Read<List<FriendSentDrazz>>(preferences.GetString(Key)));
        return gifts ?? [];
    }
}
