namespace Quorvel.Engine.Scenes;

public static class SceneObjectExtensions
{
    /// <summary>The object, or null once it has been destroyed: <c>popup.Live()?.Refresh()</c>.</summary>
    public static T? Live<T>(this T? sceneObject)
        where T : SceneObject => sceneObject is { IsAlive: true } ? sceneObject : null;
}
