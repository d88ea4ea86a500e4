using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using CsvHelper;

namespace Quorvel.Server.Charts;

/// <summary>One CSV file of the built content.</summary>
/// <param name="FileId">Follows from the name and the content, so devices know when their copy is out of date.</param>
internal sealed record DataTable(string Name, int FileId, IReadOnlyList<Dictionary<string, string>> Rows)
{
    public static DataTable Read(string file)
    {
        string name = Path.GetFileNameWithoutExtension(file), text = File.ReadAllText(file);
        using var reader = CsvReader.FromText(text, new CsvReaderOptions { Separator = ',', HasHeader = false, SkipEmptyLines = true });
        string[] columns = reader.Read() ? reader.Current.ToArray() : [];
        var rows = new List<Dictionary<string, string>>();
        while (reader.Read())
            rows.Add(columns.Zip(reader.Current.ToArray()).ToDictionary());

        // The game reads the id as a positive 32-bit number; zero would mean "no file".
        int hash = BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{name}\n{text}")));
        return new DataTable(name, Math.Max(1, hash & int.MaxValue), rows);
    }

    public static double Number(string cell) => double.Parse(cell, CultureInfo.InvariantCulture);

    public bool HasId(string fileId) => FileId.ToString(CultureInfo.InvariantCulture) == fileId;
}
