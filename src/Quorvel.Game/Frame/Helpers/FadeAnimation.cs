namespace Quorvel.Game.Frame.Helpers;

/// <summary>Lifts one cover off a screen when it is created, and lowers another on request.</summary>
public sealed class FadeAnimation(Node fadeInObject, Node fadeOutObject, float seconds = 0.4f) : Component
{
    /// <summary>The cover stays.</summary>
    /// <remarks>Kept without a caller: no screen fades out through this.</remarks>
    public void ProcessFadeOut(Action? then = null)
    {
        fadeOutObject.Active = true;
        fadeOutObject.Faded(0).TweenAlpha(1, seconds).Then(() => then?.Invoke());
    }

    protected override void OnCreate()
    {
        fadeOutObject.Active = false;
        fadeInObject.Active = true;
        fadeInObject.Faded(1).TweenAlpha(0, seconds).Then(() => fadeInObject.Active = false);
    }
}
