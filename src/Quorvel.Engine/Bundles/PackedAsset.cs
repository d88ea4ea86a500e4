using System.Text;

namespace Quorvel.Engine.Bundles;

/// <summary>An asset on its way into a bundle.</summary>
public sealed record PackedAsset(string Name, AssetKind Kind, byte[] Bytes)
{
    public static PackedAsset Text(string name, string text) => new(name, AssetKind.Text, Encoding.UTF8.GetBytes(text));
}
