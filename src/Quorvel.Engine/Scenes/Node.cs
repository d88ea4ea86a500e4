namespace Quorvel.Engine.Scenes;

/// <summary>
/// A named place in the scene's tree that carries components. A new node belongs to no scene, so a layout can be put together at
/// leisure; it comes to life when it is put under a node of the scene, or given to <see cref="SceneDirector.Add"/>.
/// </summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Func<Node>? blueprint;
    private SceneDirector? rootOf;
    private bool active = true;

    public Node(string name, params IEnumerable<Node> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: a later child covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. It is shown and run only if all its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInScene { get; private set; }

    /// <summary>Holds for a root node only: a child goes with its root.</summary>
    public bool SurvivesSceneChange { get; set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>A hidden node of which <see cref="Copy"/> can make more, each built afresh with children and handlers of its own.</summary>
    public static Node Template(Func<Node> build)
    {
        var template = build();
        template.blueprint = build;
        template.active = false;
        return template;
    }

    /// <summary>A new instance of this <see cref="Template"/> as it was first built, shown under the given parent.</summary>
    public Node Copy(Node? parent)
    {
        var copy = (blueprint ?? throw new InvalidOperationException($"{Path} is not a template."))();
        copy.blueprint = blueprint;
        copy.active = true;
        if (parent != null)
            copy.SetParent(parent);
        return copy;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Makes this the last child of a node, keeping its local position, or with <paramref name="keepPlace"/> its place on screen.</summary>
    public void SetParent(Node parent, bool keepPlace = false)
    {
        var place = WorldPosition;
        Unlink();
        Parent = parent;
        parent.children.Add(this);
        if (keepPlace)
            WorldPosition = place;
        RefreshActivity();
    }

    /// <summary>Destroys the node and all below it at once. Safe from inside its own handlers and routines.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;

        var doomed = new List<Component>();
        Kill(doomed);
        foreach (var component in doomed)
            component.NotifyDestroyed();
        Unlink();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    internal void BecomeRootOf(SceneDirector scenes)
    {
        Unlink();
        rootOf = scenes;
        scenes.RootList.Add(this);
    }

    internal void Remove(Component component) => components.Remove(component);

    internal void RefreshActivity()
    {
        if (ShouldBeActive() != IsActiveInScene)
            RefreshActivity([this]);
    }

    /// <summary>All flags change before any step runs, so a step sees the tree as it will be.</summary>
    internal static void RefreshActivity(IEnumerable<Node> nodes)
    {
        var changed = new List<Component>();
        foreach (var node in nodes)
            node.SpreadActivity(changed);
        foreach (var component in changed)
            component.Refresh();
    }

    private bool ShouldBeActive() => IsAlive && active && (Parent?.IsActiveInScene ?? rootOf != null);

    private void SpreadActivity(List<Component> changed)
    {
        if (ShouldBeActive() == IsActiveInScene)
            return;

        IsActiveInScene = !IsActiveInScene;
        foreach (var component in components)
        {
            changed.Add(component);
            if (!IsActiveInScene)
                component.StopRoutines();
        }

        foreach (var child in children)
            child.SpreadActivity(changed);
    }

    private void Kill(List<Component> doomed)
    {
        IsAlive = false;
        IsActiveInScene = false;
        foreach (var component in components)
        {
            component.Kill();
            doomed.Add(component);
        }

        foreach (var child in children)
            child.Kill(doomed);
    }

    private void Unlink()
    {
        Parent?.children.Remove(this);
        rootOf?.RootList.Remove(this);
        Parent = null;
        rootOf = null;
    }
}
