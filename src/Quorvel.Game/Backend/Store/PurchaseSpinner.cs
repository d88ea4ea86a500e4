namespace Quorvel.Game.Backend.Store;

/// <summary>Turns over a dimmed screen while a purchase is checked and delivered, and keeps the player from starting another.</summary>
internal sealed class PurchaseSpinner : Component
{
    private const float DegreesPerSecond = 300;

    public static Node Build() =>
        new Node("loadingImg",
            Panel.Dimmer(),
            Picture.Icon("loading_spinner", 160).At(0, 40).With(new PurchaseSpinner()),
            Label.Of("Store_Checking", 900, 56, TextSize.Large).At(0, -100)).AtDepth(Layer.StandIn).Hidden();

    protected override void OnUpdate() => Node.Rotation -= DegreesPerSecond * Clock.UnscaledDelta;
}
