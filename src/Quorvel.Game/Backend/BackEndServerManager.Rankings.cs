using Quorvel.Game.Backend.Social;

namespace Quorvel.Game.Backend;

// The top ten of one ranking. Nothing shows it; whoever does must name the ranking first.
public sealed partial class BackEndServerManager
{
    /// <summary>The ranking that <see cref="GetRank"/> reads.</summary>
    public string rankUuid
    {
        get => Ranking.rankUuid;
        set => Ranking.rankUuid = value;
    }

    public IReadOnlyList<BackEndRankItem> rankTop10DataList => Ranking.rankTop10DataList;

    public BackEndRankItem myRankData => Ranking.myRankData;

    /// <inheritdoc cref="RankingReader.GetRank"/>
    /// <remarks>Kept without a caller: the lobby and the profile read their rankings themselves.</remarks>
    public void GetRank() => Ranking.GetRank();

    /// <summary>Reads the top ten, and then the player's own line.</summary>
    /// <remarks>Kept without a caller: <see cref="GetRank"/> reads them when they are due.</remarks>
    public void GetRankTop10ByUuid() => Ranking.GetRankTop10ByUuid();

    /// <summary>Reads the player's own line; a player without a place gets dashes.</summary>
    /// <remarks>Kept without a caller: the top ten reads it after itself.</remarks>
    public void GetMyRank() => Ranking.GetMyRank();
}
