using System.Numerics;
using Quorvel.Engine;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;

namespace Quorvel.Testing.Headless;

/// <summary>
/// What a player can see and reach in a game. A name may be narrowed by the names of nodes anywhere above it: "Row3/Buy" is the
/// "Buy" somewhere in "Row3".
/// </summary>
public sealed class Sight(GameHost host)
{
    /// <summary>The active nodes of that name, those of the frontmost layer first.</summary>
    public IEnumerable<Node> Nodes(string path)
    {
        string[] names = path.Split('/');
        return host.Scenes.Roots.SelectMany(root => root.Tree()).Where(node => node.IsActiveInScene && Matches(node, names))
            .OrderByDescending(DepthOf);
    }

    /// <summary>Where a press would reach a hit box of that name; null when each is covered, disabled or out of sight.</summary>
    public Vector2? PointOf(string path)
    {
        string[] names = path.Split('/');
        var found = host.Input.Reachable(box => IsUsable(box) && Matches(box.Node, names));
        return found.Count == 0 ? null : found.MaxBy(reach => DepthOf(reach.Box.Node)).Point;
    }

    /// <summary>Every hit box that a press could reach.</summary>
    public List<(HitBox Box, Vector2 Point)> Reachable() => host.Input.Reachable(IsUsable);

    /// <summary>The drawables of a type that are not faded out, scaled away or scrolled out of sight, from back to front.</summary>
    public List<T> Shown<T>()
        where T : Drawable =>
    [
        .. from placed in new SceneFlattener<T>().Flatten(host.Scenes).ToArray()
           where placed.Alpha > 0 && placed.Matrix.GetDeterminant() != 0
           where SceneFlattener<T>.BoundsOf(placed.Component.Node, placed.Matrix).IntersectsWith(placed.Clip)
           select placed.Component,
    ];

    public List<string> Texts() => [.. Shown<UILabel>().Select(label => label.PlainText).Where(text => text.Length > 0)];

    /// <summary>For the message of a failed test.</summary>
    public string Describe() =>
        $"Scene {host.Scenes.ActiveScene}. In reach: {string.Join(", ", Reachable().Select(found => found.Box.Node.Name).Distinct())}. "
        + $"Frontmost texts: {string.Join(" | ", Texts().TakeLast(12))}";

    private static bool IsUsable(HitBox box) => box is not PushButton { Interactable: false };

    private static int DepthOf(Node? node) => node == null ? 0 : node.Depth + DepthOf(node.Parent);

    private static bool Matches(Node node, string[] names)
    {
        if (node.Name != names[^1])
            return false;
        int wanted = names.Length - 2;
        for (var above = node.Parent; above != null && wanted >= 0; above = above.Parent)
            wanted -= above.Name == names[wanted] ? 1 : 0;
        return wanted < 0;
    }
}
