namespace Quorvel.Game.Frame.Helpers;

/// <summary>Keeps its node upright however its ancestors turn.</summary>
public sealed class BillBoard : Component
{
    protected override void OnUpdate()
    {
        Node.Rotation = 0;
        for (var above = Node.Parent; above != null; above = above.Parent)
            Node.Rotation -= above.Rotation;
    }
}
