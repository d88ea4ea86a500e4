using SkiaSharp;

namespace Quorvel.Game.Frame.Popups;

/// <summary>The toast: a line that rises from the bottom edge, fades in and is gone. It stays below the middle of the screen,
/// where previews, characters and popups stand.</summary>
public sealed class TweenPopupMessage : Component
{
    private const float Start = -520;
    private const float Rise = 160;
    private const float FadeShare = 0.66f;

    private UILabel Label => Node.Find<UILabel>("Label");

    public void Initialize(string message, float duration, Ease method)
    {
        Label.Text = message;
        Node.Alpha = 0;
        Node.Position = new Vector2(0, Start);
        Node.TweenAlpha(1, duration * FadeShare).Eased(method).Unscaled();
        Node.TweenPosition(new Vector2(0, Start + Rise), duration).Eased(method).Unscaled().Then(Node.Destroy);
    }

    public void SetColor(SKColor color) => Label.Color = color;
}
