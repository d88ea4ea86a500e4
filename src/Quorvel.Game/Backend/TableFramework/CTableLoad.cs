using Quorvel.Engine.Bundles;

namespace Quorvel.Game.Backend.TableFramework;

/// <summary>Loads a trial table from the packaged folder "Test_Table".</summary>
public static class CTableLoad
{
    /// <summary>The table's records by UID, the first of each. Null when the table is missing or empty.</summary>
    /// <param name="read">Makes a record from the reader's current line.</param>
    /// <remarks>Kept without a caller: the charts come from the server; this reads a table from a file of its own.</remarks>
    public static Dictionary<int, T>? tableDataDic<T>(string fileName, Func<TxtReader, T> read)
    {
        if (GameHost.Current.Packaged.Load<TextAsset>("Test_Table/" + fileName) is not { Text.Length: > 0 } asset)
            return null;

        var table = new TxtReader(asset.Text);
        var records = new Dictionary<int, T>();
        while (table.ReadNextRecord())
        {
            var uid = table.Get("UID", 0);
            if (!records.ContainsKey(uid))
                records[uid] = read(table);
        }

        return records;
    }
}
