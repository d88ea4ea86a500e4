namespace Quorvel.Game.Frame.Helpers;

/// <summary>Lifts one cover off a screen when it is created, and lowers another on request.</summary>
public sealed class FadeAnimation(Node fadeInObject, Node fadeOutObject, float seconds = 0.4f) : Component
{
    /// <summary>Only shows the cover, without its motion.</summary>
    /// <remarks>Kept without a caller: no screen fades out through this.</remarks>
    public void ProcessFadeOut() => fadeOutObject.Active = true;

    /// <summary>Lowers the cover and then calls <paramref name="func"/>. The cover stays.</summary>
    /// <remarks>Kept without a caller: no screen fades out through this.</remarks>
    public void ProcessFadeOut(Action? func) => StartRoutine(Play(fadeOutObject, from: 0, to: 1, func));

    protected override void OnCreate()
    {
        fadeInObject.Active = false;
        fadeOutObject.Active = false;
        StartRoutine(Play(fadeInObject, from: 1, to: 0, () => fadeInObject.Active = false));
    }

    /// <summary>Runs a cover's motion, checking each frame whether it has played through.</summary>
    private IEnumerator Play(Node cover, float from, float to, Action? then)
    {
        cover.Active = true;
        for (float elapsed = 0; elapsed < seconds; elapsed += Clock.Delta)
        {
            cover.Alpha = from + (to - from) * (elapsed / seconds);
            yield return null;
        }

        cover.Alpha = to;
        then?.Invoke();
    }
}
