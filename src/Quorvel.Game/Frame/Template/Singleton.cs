namespace Quorvel.Game.Frame.Template;

/// <summary>A manager of which each running game has one, found or made on first use and kept across scenes.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    /// <summary>A manager is destroyed only when the game quits, and is not made again for the destroy steps that still ask for it.</summary>
    public static T Instance => Slot.Instance ?? Adopt();

    public static T Get => Instance;

    /// <summary>The manager if it has been made and not yet destroyed.</summary>
    public static T? Existing => Slot.Instance.Live();

    private static Registration Slot => GameHost.Current.State<Registration>();

    /// <summary>The creation step: runs once, when the manager has been registered.</summary>
    protected virtual void Init() { }

    protected sealed override void OnCreate()
    {
        if (Existing != null && Existing != this)
        {
            Node.Destroy();
            return;
        }

        Slot.Instance = (T)this;
        Node.SurvivesSceneChange = true;
        Init();
    }

    private static T Adopt()
    {
        var scenes = GameHost.Current.Scenes;
        if (scenes.FindAll<T>() is [var placed, ..])
            return Slot.Instance = placed;

        var manager = new T();
        scenes.Add(new Node($"[{typeof(T).Name}]").With(manager));
        return manager;
    }

    private sealed class Registration
    {
        public T? Instance { get; set; }
    }
}
