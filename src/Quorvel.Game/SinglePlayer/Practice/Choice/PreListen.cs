using Quorvel.Engine.Audio;
using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.SinglePlayer.Practice.Choice;

/// <summary>Plays a stretch from the middle of a song over and over, on a node of its own.</summary>
public sealed class PreListen(AudioClip clip) : Component
{
    private const float StartSeconds = 30;
    private const float PlaySeconds = 15;
    private const float FadeSeconds = 3;
    private const float LeaveSeconds = 1;

    private AudioSource audio = null!;

    /// <summary>Makes way for another song, and is then gone.</summary>
    public void FadeOut()
    {
        StopRoutines();
        Fade(LeaveSeconds).Then(Node.Destroy);
    }

    protected override void OnCreate()
    {
        audio = Node.Add(new AudioSource { Clip = clip });
        audio.Play();
        StartRoutine(IEPreListen());
    }

    protected override void OnDestroy() => CommonManager.ReleaseClip(clip);

    private IEnumerator IEPreListen()
    {
        while (true)
        {
            (audio.Time, audio.Volume) = (StartSeconds, 1);
            yield return Wait.Seconds(PlaySeconds);
            var fade = Fade(FadeSeconds);
            yield return Wait.While(() => fade.IsRunning);
        }
    }

    private ValueTween Fade(float seconds) =>
        Node.TweenValue(nameof(audio.Volume), audio.Volume, 0, seconds, volume => audio.Volume = volume);
}
