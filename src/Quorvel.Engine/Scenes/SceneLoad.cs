namespace Quorvel.Engine.Scenes;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string sceneName, float progress) => (SceneName, Progress) = (sceneName, progress);

    public string SceneName { get; }

    /// <summary>Stays at <see cref="ReadyProgress"/> while the load is held; 1 in the frame at whose end the scene changes.</summary>
    public float Progress { get; private set; }

    public bool IsHeld { get; set; }

    public bool IsDone { get; internal set; }

    internal void Advance() => Progress = Progress < ReadyProgress || IsHeld ? ReadyProgress : 1;
}
