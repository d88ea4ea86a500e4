/*
 * Fills a row built by SongChoiceLayout.RankingRow; a place of zero or less leaves that row as it
 * was built.
 */
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.SinglePlayer.Practice.Choice;

/// <summary>One line of a song's ranking: place, nickname and score. The player's own stands out.</summary>
public sealed class AlbumRankingItem : Component
{
    private const int LastPlaceShown = 99;

    public void Init(int grade, string nickName, double score)
    {
        if (grade <= 0)
            return;
        if (grade > LastPlaceShown)
        {
            Node.Find("RankingGradeLabel").Reading($"{LastPlaceShown}+");
            return;
        }

        // The nickname is compared first, so the player's own row gets its sprite on odd and even
        // places alike. Other rows alternate: place 1 takes Ranking_bar_b, place 2 Ranking_bar_a.
        Node.Require<SpriteView>().SpriteName =
            nickName == UserData.Instance.nickName ? "album_select_button" : int.IsOddInteger(grade) ? "Ranking_bar_b" : "Ranking_bar_a";
        Node.Find("RankingGradeLabel").Reading(Label.Amount(grade));
        Node.Find("RankingNameLabel").Reading(nickName);
        Node.Find("RankingScoreLabel").Reading(Label.Amount(score));
    }
}
