using Quorvel.Game.Match;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Battle.Result;

/// <summary>What a match is played for, kept apart from the match client, which forgets it when a connection drops.</summary>
/// <param name="HadNoTrophies">There were none to stake, so none come back with a win.</param>
/// <param name="SongLine">The title and the singer.</param>
internal sealed record MatchStakes(
    int Fee, int WinTrophies, int LoseTrophies, int WinBoxPoints, int LoseBoxPoints, bool HadNoTrophies, string SongLine)
{
    public int Prize => 2 * Fee;

    public int TrophiesPaidForWin => HadNoTrophies ? WinTrophies : WinTrophies + LoseTrophies;

    public static MatchStakes CopyOf(BackEndMatchManager match) => new(
        match.matchDrazz,
        match.matchWinTrophy,
        match.matchLoseTrophy,
        match.winBoxPoint,
        match.loseBoxPoint,
        match.isZeroCurTrophy,
        SoundTrackData.TitleLine(match.matchSongTitle, match.matchSongSinger));
}
