namespace Quorvel.Rules.Battle;

/// <summary>
/// What a win pays: the fee that both players paid at the countdown, so the winner gains the loser's. The album chart's
/// "Get_Drazz" is only the figure that the album's card shows, and must agree with it.
/// </summary>
public static class BattlePrize
{
    public static int ForFee(int fee) => 2 * fee;
}
