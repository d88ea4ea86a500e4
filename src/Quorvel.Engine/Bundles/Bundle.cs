namespace Quorvel.Engine.Bundles;

/// <summary>A set of named assets. It holds no file open and reads each asset on demand, so keeping many bundles is cheap.</summary>
public sealed class Bundle
{
    private readonly Func<Stream> open;
    private readonly Dictionary<(string Name, AssetKind Kind), BundleEntry> entries = [];
    private readonly Dictionary<BundleEntry, object> loaded = [];

    private Bundle(string name, Func<Stream> open)
    {
        Name = name;
        this.open = open;
        Entries = Read(file => BundleFormat.ReadTable(this, file));
        foreach (var entry in Entries)
            entries[(entry.Name, entry.Kind)] = entry;
    }

    public string Name { get; }

    public IReadOnlyList<BundleEntry> Entries { get; }

    /// <exception cref="BundleException">The file is missing or is not a whole bundle.</exception>
    public static Bundle OpenFile(string path, string? name = null) => new(name ?? Path.GetFileNameWithoutExtension(path), () => File.OpenRead(path));

    /// <exception cref="BundleException">The bytes are not a whole bundle.</exception>
    public static Bundle FromBytes(string name, byte[] bytes) => new(name, () => new MemoryStream(bytes, writable: false));

    public bool Contains(string name, AssetKind kind) => entries.ContainsKey((name, kind));

    /// <summary>The asset of that name and type, the same object each time; null when the bundle has none.</summary>
    public T? Load<T>(string name)
        where T : class, IAsset<T>
    {
        if (!entries.TryGetValue((name, T.Kind), out var entry))
            return null;
        if (!loaded.TryGetValue(entry, out object? asset))
            loaded[entry] = asset = T.Read(entry);
        return asset as T;
    }

    internal byte[] ReadBytes(BundleEntry entry) => Read(file =>
    {
        byte[] bytes = new byte[entry.Length];
        file.Position = entry.Offset;
        file.ReadExactly(bytes);
        return BundleFormat.Checksum(bytes) == entry.Checksum ? bytes : throw new BundleException($"{entry.Name} in {Name} is corrupt.");
    });

    private T Read<T>(Func<Stream, T> read)
    {
        try
        {
            using var file = open();
            return read(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new BundleException($"{Name} cannot be read: {error.Message}", error);
        }
    }
}
