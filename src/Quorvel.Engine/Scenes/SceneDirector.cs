namespace Quorvel.Engine.Scenes;

/// <summary>Holds the root nodes, and swaps them when the scene changes. Scenes change between frames, never under running code.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Func<IEnumerable<Node>>> scenes = [];
    private SceneLoad? pending;

    public string ActiveScene { get; private set; } = "";

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    public void Register(string name, Func<IEnumerable<Node>> buildRoots) => scenes[name] = buildRoots;

    /// <summary>Replaces the scene at the end of this frame. The last request of a frame wins.</summary>
    public void Load(string name) => Request(new SceneLoad(name, progress: 1));

    /// <summary>Replaces the scene over the next frames, so that the caller can show progress or hold the change back.</summary>
    public SceneLoad LoadInBackground(string name) => Request(new SceneLoad(name, progress: 0));

    /// <summary>Makes a node a root of the scene.</summary>
    public Node Add(Node node)
    {
        node.BecomeRootOf(this);
        node.RefreshActivity();
        return node;
    }

    /// <summary>The first active node of that name or path in the scene.</summary>
    public Node? Find(string path) =>
        RootList.Select(root => root.Name == path ? root : root.TryFind(path)).FirstOrDefault(node => node is { IsActiveInScene: true });

    public Node? FindByTag(string tag) => RootList.SelectMany(root => root.Tree()).FirstOrDefault(node => node.IsActiveInScene && node.Tag == tag);

    /// <summary>Every component of a type, hidden ones included.</summary>
    public List<T> FindAll<T>() => [.. RootList.SelectMany(root => root.GetAll<T>())];

    internal void FinishFrame(GameHost host)
    {
        if (pending is { Progress: >= 1 })
            host.Guard(ChangeScene);
        else
            pending?.Advance();
    }

    internal void DestroyEverything()
    {
        foreach (var root in RootList.OrderBy(root => root.SurvivesSceneChange).ToList())
            root.Destroy();
    }

    private SceneLoad Request(SceneLoad load)
    {
        if (!scenes.ContainsKey(load.SceneName))
            throw new ArgumentException($"There is no scene {load.SceneName}.");
        pending?.IsDone = true;
        return pending = load;
    }

    private void ChangeScene()
    {
        var load = pending!;
        pending = null;
        load.IsDone = true;
        foreach (var root in RootList.Where(root => !root.SurvivesSceneChange).ToList())
            root.Destroy();

        // Every root is in the scene before any is created, so that creation steps can find one another.
        ActiveScene = load.SceneName;
        var roots = scenes[load.SceneName]().ToList();
        roots.ForEach(root => root.BecomeRootOf(this));
        Node.RefreshActivity(roots);
    }
}
