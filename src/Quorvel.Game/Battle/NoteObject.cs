using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.Battle;

/// <summary>A note of the battle. When it is hit it hops into the skill button, whose gauge it feeds.</summary>
public sealed class NoteObject : LaneNote
{
    private const float HopSeconds = 0.15f;
    private const float HopHeight = 250;
    private const float SizeOnArrival = 0.35f;

    private CallController call => field ??= CallController.Find();

    protected override IEnumerator? BeforeReturn(bool isHit) => isHit && call.skill.skill_Bt_Go.Active ? HopIntoGauge() : null;

    private IEnumerator HopIntoGauge()
    {
        var gauge = call.skill.PlayerGauge;
        Node.JumpTo(Node.Parent!.ToLocal(gauge.Node.WorldPosition), HopHeight, HopSeconds);
        Node.TweenScale(SizeOnArrival, HopSeconds).Eased(Ease.Out);
        call.uiGame.playerData.ScaleTween(gauge);
        yield return Wait.Seconds(HopSeconds);
    }
}
