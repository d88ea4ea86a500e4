using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>Makes a button's "Face" swell under the mouse, sink when pressed and go grey when it cannot be used.</summary>
public sealed class ButtonLook : Component
{
    private const float Seconds = 0.08f;

    /// <summary>The face's edge moves about this far, so a wide row swells no more than a small icon.</summary>
    private const float Swell = 6;

    private ShapeView? plate;
    private SKColor? color;

    /// <summary>The colour of the button's plate when it is at rest.</summary>
    public SKColor Color
    {
        get => color ?? Node.Find<ShapeView>("Face").Color;
        set
        {
            color = value;
            if (IsRunning)
                Show(Node.Require<PushButton>().State);
        }
    }

    protected override void OnCreate()
    {
        plate = Node.Find("Face").Get<ShapeView>();
        color ??= plate?.Color;
        Node.Require<PushButton>().StateChanged += Show;
    }

    protected override void OnEnable() => Show(Node.Require<PushButton>().State);

    private void Show(ButtonState state)
    {
        var face = Node.Find("Face");
        float step = 2 * Swell / Math.Max(Node.Width, Node.Height);
        float scale = state switch { ButtonState.Hovered => 1 + step, ButtonState.Pressed => 1 - step, _ => 1 };
        if (state != ButtonState.Normal || face.Scale != Vector2.One)
            face.TweenScale(scale, Seconds).Eased(Ease.Out).Unscaled();
        else
            face.KillTweens();

        (face.Child("Content") ?? face).Alpha = state == ButtonState.Disabled ? 0.6f : 1;
        plate?.Color = state switch
        {
            ButtonState.Disabled => Theme.Disabled,
            ButtonState.Hovered => Theme.Mix(Color, SKColors.White, 0.18f),
            ButtonState.Pressed => Theme.Mix(Color, Theme.Outline, 0.15f),
            _ => Color,
        };
    }
}
