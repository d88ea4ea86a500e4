using System.Text;
using Quorvel.Engine.Bundles;

namespace Quorvel.Engine.Text;

/// <summary>
/// A choice among the system's fonts: family names in order of preference. Each character takes the first family that has it, and
/// failing those any font of the system.
/// </summary>
public sealed class Font(string name, IReadOnlyList<string> families) : IAsset<Font>
{
    public static Font BuiltIn { get; } = new("Built-in", ["Noto Sans", "Segoe UI", "Helvetica Neue", "Noto Sans CJK KR", "Noto Sans Thai"]);

    public static AssetKind Kind => AssetKind.Font;

    public string Name => name;

    public IReadOnlyList<string> Families => families;

    /// <summary>The asset is text, one family to a line.</summary>
    public static Font Read(BundleEntry entry) =>
        new(entry.Name, Encoding.UTF8.GetString(entry.ReadBytes()).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
