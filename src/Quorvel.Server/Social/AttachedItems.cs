using System.Globalization;

namespace Quorvel.Server.Social;

/// <summary>What an admin post or a coupon entitles to: up to six rows of one chart, each with a count.</summary>
public sealed record AttachedItems(string TableName, IReadOnlyList<(int Key, int Count)> Items)
{
    public const int MaxItems = 6;
    public const string ItemChart = "QV_Item";

    /// <summary>For a post that is only to be read.</summary>
    public static AttachedItems Nothing { get; } = new("Notice", []);

    public static AttachedItems Of(params (int Key, int Count)[] items) => new(ItemChart, items);

    /// <summary>The game expects all six pairs, with empty texts for those not in use.</summary>
    internal Dictionary<string, string> ToTexts()
    {
        var texts = new Dictionary<string, string> { ["TableName"] = TableName };
        for (int i = 0; i < MaxItems; i++)
        {
            texts[$"Key{i + 1}"] = i < Items.Count ? Items[i].Key.ToString(CultureInfo.InvariantCulture) : "";
            texts[$"Count{i + 1}"] = i < Items.Count ? Items[i].Count.ToString(CultureInfo.InvariantCulture) : "";
        }

        return texts;
    }
}
