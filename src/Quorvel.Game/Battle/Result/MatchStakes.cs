using Quorvel.Game.Match;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Rules.Battle;

namespace Quorvel.Game.Battle.Result;

/// <summary>What a match is played for, kept apart from the match client, which forgets it when a connection drops.</summary>
/// <param name="TrophiesStaked">What the countdown took: the album's stake, or all the player had when that was less.</param>
/// <param name="SongLine">The title and the singer.</param>
internal sealed record MatchStakes(
    int Fee, int WinTrophies, int TrophiesStaked, int WinBoxPoints, int LoseBoxPoints, string SongLine)
{
    public int Prize => BattlePrize.ForFee(Fee);

    /// <summary>The win, and the stake back: a winner gains the album's trophies, whatever they had before.</summary>
    public int TrophiesPaidForWin => WinTrophies + TrophiesStaked;

    public static MatchStakes CopyOf(BackEndMatchManager match, int trophiesStaked) => new(
        match.matchDrazz,
        match.matchWinTrophy,
        match.isZeroCurTrophy ? 0 : trophiesStaked,
        match.winBoxPoint,
        match.loseBoxPoint,
        SoundTrackData.TitleLine(match.matchSongTitle, match.matchSongSinger));
}
