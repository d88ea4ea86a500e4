/*
 * Pack and ReadTable mirror each other field by field, so a change to one needs the same change in
 * the other. Offsets are not stored: ReadTable derives them by adding up the lengths in table
 * order. It checks the table's checksum but not the assets'; Bundle.ReadBytes compares those when
 * an asset is loaded.
 */
using System.IO.Hashing;

namespace Quorvel.Engine.Bundles;

/// <summary>
/// The bundle file: a signature, a checksummed table of contents, then the assets back to back, each with a checksum of its own.
/// Opening a bundle reads only the table.
/// </summary>
public static class BundleFormat
{
    private const uint Signature = 0x31425651; // "QVB1"
    /// <summary>
    /// Signature, table length and table checksum, four bytes each.
    /// </summary>
    private const int HeaderLength = 12;

    public static byte[] Pack(IReadOnlyCollection<PackedAsset> assets)
    {
        using var table = new MemoryStream();
        using var tableWriter = new BinaryWriter(table);
        foreach (var asset in assets)
        {
            tableWriter.Write(asset.Name);
            tableWriter.Write((byte)asset.Kind);
            tableWriter.Write(asset.Bytes.Length);
            tableWriter.Write(Checksum(asset.Bytes));
        }

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Signature);
        writer.Write((int)table.Length);
        writer.Write(Checksum(table.ToArray()));
        table.WriteTo(file);
        // Must follow the table's order, or the derived offsets point at the wrong asset.
        foreach (var asset in assets)
            writer.Write(asset.Bytes);
        return file.ToArray();
    }

    public static uint Checksum(ReadOnlySpan<byte> bytes) => Crc32.HashToUInt32(bytes);

    internal static List<BundleEntry> ReadTable(Bundle bundle, Stream file)
    {
        var reader = new BinaryReader(file);
        if (file.Length < HeaderLength || reader.ReadUInt32() != Signature)
            throw new BundleException($"{bundle.Name} is not a bundle.");

        int tableLength = reader.ReadInt32();
        uint tableChecksum = reader.ReadUInt32();
        // Checked before the table is read, so a damaged length never sizes that read.
        if (tableLength < 0 || tableLength > file.Length - HeaderLength)
            throw new BundleException($"{bundle.Name} is truncated.");

        byte[] table = reader.ReadBytes(tableLength);
        if (Checksum(table) != tableChecksum)
            throw new BundleException($"{bundle.Name} is corrupt.");

        var entries = new List<BundleEntry>();
        var tableReader = new BinaryReader(new MemoryStream(table));
        // With a 30-byte table and assets of 5 and 7 bytes, the offsets are 42 and 47, and the
        // file must end at 54.
        long offset = HeaderLength + tableLength;
        while (tableReader.BaseStream.Position < tableLength)
        {
            var entry = new BundleEntry(
                bundle, tableReader.ReadString(), (AssetKind)tableReader.ReadByte(), offset, tableReader.ReadInt32(), tableReader.ReadUInt32());
            // A negative length would move the next offset backwards.
            if (entry.Length < 0)
                throw new BundleException($"{bundle.Name} is corrupt.");
            entries.Add(entry);
            offset += entry.Length;
        }

        // Missing or surplus bytes at the end both fail here, without reading any asset.
        return offset == file.Length ? entries : throw new BundleException($"{bundle.Name} is truncated.");
    }
}
