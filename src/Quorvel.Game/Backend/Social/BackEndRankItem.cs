namespace Quorvel.Game.Backend.Social;

/// <summary>One line of a ranking, ready to be shown.</summary>
public sealed record BackEndRankItem(string nickname, string score, string rank)
{
    public const string dash = "-";

    public static BackEndRankItem EmptyRank { get; } = new(dash, dash, dash);
}
