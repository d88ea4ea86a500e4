namespace Quorvel.Engine.Scenes;

/// <summary>A node or a component: something that can be destroyed while references to it remain.</summary>
public abstract class SceneObject
{
    /// <summary>False from the moment it is destroyed. Its plain fields stay readable.</summary>
    public bool IsAlive { get; private protected set; } = true;
}
