namespace Quorvel.Engine.Scenes;

public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component of this node or of its nearest ancestor that has one.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The components of this node and all below it, hidden ones included, in the order of the tree.</summary>
    public IEnumerable<T> GetAll<T>() => Tree().SelectMany(node => node.components).OfType<T>();

    /// <summary>This node and all below it, hidden ones included.</summary>
    public List<Node> Tree()
    {
        var nodes = new List<Node>();
        AddTree(nodes);
        return nodes;
    }

    /// <summary>A direct child by name, or a deeper one by a path such as "Card/Label".</summary>
    public Node? Child(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Child(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>A name or path anywhere below, hidden nodes included: direct children first, then each child's tree in turn.</summary>
    public Node? TryFind(string path)
    {
        var found = Child(path);
        for (int i = 0; found == null && i < children.Count; i++)
            found = children[i].TryFind(path);
        return found;
    }

    /// <inheritdoc cref="TryFind"/>
    /// <exception cref="InvalidOperationException">The layout has no such node.</exception>
    public Node Find(string path) => TryFind(path) ?? throw new InvalidOperationException($"There is no {path} under {Path}.");

    /// <summary>A component of the node that <see cref="Find(string)"/> gives.</summary>
    public T Find<T>(string path)
        where T : class => Find(path).Require<T>();

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    private void AddTree(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
            child.AddTree(nodes);
    }
}
