namespace Quorvel.Game.Kit;

/// <summary>Springs a node open whenever it is shown.</summary>
public sealed class PopIn : Component
{
    protected override void OnEnable()
    {
        Node.Scale = new Vector2(0.85f);
        Node.TweenScale(1, 0.18f).Eased(Ease.OutBack).Unscaled();
    }
}
