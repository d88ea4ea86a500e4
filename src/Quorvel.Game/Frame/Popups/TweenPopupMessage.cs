using SkiaSharp;

namespace Quorvel.Game.Frame.Popups;

/// <summary>The toast: a line that rises from the middle of the screen, or where its screen asks, as it fades in, and is gone.</summary>
public sealed class TweenPopupMessage : Component
{
    private const float Rise = 200;
    private const float FadeShare = 0.66f;

    private UILabel Label => Node.Find<UILabel>("Label");

    public void Initialize(string message, float duration, Ease method, Vector2 from = default)
    {
        Label.Text = message;
        Node.Alpha = 0;
        Node.Position = from;
        Node.TweenAlpha(1, duration * FadeShare).Eased(method).Unscaled();
        Node.TweenPosition(from + new Vector2(0, Rise), duration).Eased(method).Unscaled().Then(DestroyMe);
    }

    public void SetColor(SKColor color) => Label.Color = color;

    public void DestroyMe() => Node.Destroy();
}
