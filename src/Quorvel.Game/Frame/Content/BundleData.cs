namespace Quorvel.Game.Frame.Content;

/// <summary>What the index says a bundle holds.</summary>
public sealed class BundleData
{
    public string name = "";

    /// <summary>The names of its assets.</summary>
    public List<string> includs = [];
    public int priority;
    public List<string> children = [];
}
