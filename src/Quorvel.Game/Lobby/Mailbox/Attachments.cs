using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.Mailbox;

/// <summary>Reads the items that the operators put in a post or a coupon: a table's name, and up to six UIDs with their counts.</summary>
public static class Attachments
{
    public const int Most = 6;
    public const string TableField = "TableName";

    /// <summary>What the charts don't know is left out, since it would fail the grant of the rest.</summary>
    public static List<Item> Read(Func<string, string?> field)
    {
        var items = new List<Item>();
        for (int pair = 1; pair <= Most; pair++)
        {
            if (TypedCells.ParseInt(field($"Key{pair}")) is { } uid
                && TypedCells.ParseInt(field($"Count{pair}")) is { } count and > 0
                && new Item(field(TableField) ?? "", uid, count) is { tableData: not null } item
                && CommonManager.Instance.GetItem(uid) != null)
            {
                items.Add(item);
            }
        }

        return items;
    }
}
