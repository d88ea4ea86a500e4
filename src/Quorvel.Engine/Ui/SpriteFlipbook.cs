using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Ui;

/// <summary>Shows a series of sprites on the node's <see cref="SpriteView"/>, from when it is enabled.</summary>
public sealed class SpriteFlipbook(IReadOnlyList<string> frames, float framesPerSecond, bool loops) : Component
{
    private double startTime;

    public void Play() => startTime = Clock.Time;

    protected internal override void OnEnable() => Play();

    protected internal override void OnUpdate()
    {
        int frame = (int)((Clock.Time - startTime) * framesPerSecond);
        Node.Require<SpriteView>().SpriteName = frames[loops ? frame % frames.Count : Math.Min(frame, frames.Count - 1)];
    }
}
