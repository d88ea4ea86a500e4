namespace Quorvel.Game.Frame.Template;

/// <summary>A plain object of which each running game has one.</summary>
public abstract class SingletonClass<T>
    where T : class, new()
{
    public static T Instance => GameHost.Current.State<T>();

    public static T Get => Instance;
}
