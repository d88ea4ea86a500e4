using System.Text;

namespace Quorvel.Game.Backend.TableFramework;

/// <summary>Writes a <see cref="TxtFile"/> as tab-separated text.</summary>
public sealed class TxtWriter
{
    public bool ReplaceCarriageReturnsAndLineFeedsFromFieldValues { get; init; } = true;

    public string CarriageReturnAndLineFeedReplacement { get; init; } = "\t";

    public string WriteTxt(TxtFile table)
    {
        var records = table.Records.Select(record => record.Fields);
        var rows = table.HeaderCount > 0 ? records.Prepend(table.Headers) : records;
        return string.Concat(rows.Select(row => string.Join('\t', row.Select(Field)) + Environment.NewLine));
    }

    /// <summary>The text as it reads back from <paramref name="encoding"/>: what that encoding cannot hold comes back replaced.</summary>
    /// <remarks>Kept without a caller: no part of the game writes a table file.</remarks>
    public string WriteTxt(TxtFile table, Encoding encoding) => encoding.GetString(Bytes(table, encoding));

    /// <remarks>Kept without a caller: no part of the game writes a table file.</remarks>
    public void WriteTxt(TxtFile table, string filePath, Encoding? encoding = null) => File.WriteAllBytes(filePath, Bytes(table, encoding));

    /// <summary>Writes from the start of the stream, and leaves it open and rewound.</summary>
    /// <remarks>Kept without a caller: no part of the game writes a table file.</remarks>
    public void WriteTxt(TxtFile table, Stream stream, Encoding? encoding = null)
    {
        stream.Position = 0;
        stream.Write(Bytes(table, encoding));
        stream.Flush();
        stream.Position = 0;
    }

    private byte[] Bytes(TxtFile table, Encoding? encoding) => (encoding ?? Encoding.Default).GetBytes(WriteTxt(table));

    private string Field(string value)
    {
        var text = value.Replace("\"", "\"\"");
        var replacesBreaks = ReplaceCarriageReturnsAndLineFeedsFromFieldValues && text.AsSpan().ContainsAny('\r', '\n');
        if (replacesBreaks)
            text = string.Join(CarriageReturnAndLineFeedReplacement, text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None));
        return replacesBreaks || text.AsSpan().ContainsAny('\t', '"') ? $"\"{text}\"" : text;
    }
}
