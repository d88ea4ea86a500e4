using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Match;

// What the match that is being arranged or played is about.
public sealed partial class BackEndMatchManager
{
    public int matchWinTrophy { get; set; }

    public int matchLoseTrophy { get; set; }

    /// <summary>The entry fee.</summary>
    public int matchDrazz { get; set; }

    /// <summary>The album.</summary>
    public int matchStageNum { get; set; }

    public int winBoxPoint { get; set; }

    public int loseBoxPoint { get; set; }

    /// <summary>The player had no trophies to put at stake when the countdown ran.</summary>
    public bool isZeroCurTrophy { get; set; }

    public string matchSongTitle { get; set; } = "";

    public string matchSongSinger { get; set; } = "";

    public string matchSongLyricist { get; set; } = "";

    public string matchSongComposer { get; set; } = "";

    public int matchSongBPM { get; set; }

    public Sprite? matchSongCover { get; set; }

    /// <summary>The covers of all the album's songs, for the waiting room's carousel.</summary>
    public List<Sprite> matchSongCoverList { get; } = [];

    /// <summary>The stakes always come from our own copy of the album, whoever proposed the match.</summary>
    public void SetStakes(IngameReadyData album)
    {
        matchWinTrophy = album.Get_Trophy;
        matchLoseTrophy = album.Lose_Trophy;
        matchDrazz = album.Pay_Drazz;
        matchStageNum = album.UID;
        winBoxPoint = album.Box_Point_Win;
        loseBoxPoint = album.Box_Point_Lose;
    }

    public void ResetMatchInfo()
    {
        matchWinTrophy = matchLoseTrophy = matchDrazz = matchStageNum = 0;
        matchSongTitle = matchSongSinger = matchSongLyricist = matchSongComposer = "";
        matchSongCover = null;
        matchSongCoverList.Clear();
    }
}
