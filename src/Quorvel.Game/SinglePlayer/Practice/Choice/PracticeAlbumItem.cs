using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.SinglePlayer.Practice.Choice;

/// <summary>A cover in one of the two lists: an album's or a song's.</summary>
public sealed class PracticeAlbumItem : Component
{
    public bool IsChosen
    {
        get => Node.Find("AlbumSelectOutline").Active;
        set => Node.Find("AlbumSelectOutline").Active = value;
    }

    /// <summary>An album's card has a button to open it where a song's shows its tempo; the whole card opens it too.</summary>
    public void InitAlbum(PracticeAlbum album, Action<PracticeAlbumItem> chosen)
    {
        Init($"Album{album.Number}", album.Cover, album.Title, Localization.Get("Game_BattleMap_Enter"), hasRanking: false, chosen);
        Node.OnClick("AlbumEnterBt", () => chosen(this));
    }

    public void InitSong(SoundTrackData song, bool hasRanking, Action<PracticeAlbumItem> chosen)
    {
        Init($"Song{song.UID}", song.Cover_Image_File_Name ?? "", song.Language_Soundtrack ?? "", $"BPM : {song.BPM}", hasRanking, chosen);
        Node.OnClick("RankingIcon", () => Node.Find<SongRanking>("RankingGo").OpenMusicRank(song));
    }

    /// <summary>A cell of the song list that ships with the game, for play while the server is away: there are no rankings.</summary>
    public void CDNMaintenanceInit(SoundTrackData row, bool isMusic, Action<PracticeAlbumItem> chosen)
    {
        if (isMusic)
            InitSong(row, hasRanking: false, chosen);
        else
            InitAlbum(PracticeAlbum.OfTrack(row), chosen);
    }

    /// <summary>Starts this cell's song, which costs nothing while the server is away.</summary>
    /// <remarks>Kept without a caller: the start button starts whichever song is chosen through the practice screen, online and offline alike.</remarks>
    public void CDNMaintenanceSelectMusic(SoundTrackData row) => Node.GetAbove<SongChoice>()?.SelectMusic(row);

    private void Init(string name, string cover, string title, string caption, bool hasRanking, Action<PracticeAlbumItem> chosen)
    {
        Node.Name = name;
        Node.Find<SpriteView>("Cover").SpriteName = cover;
        Node.Find("AlbumNameLabel").Reading(Localization.Get(title));
        Node.Find("AlbumBpmLabel").Reading(caption);
        Node.Find("RankingGo").Active = hasRanking;
        Node.OnClick("AlbumCover", () => chosen(this));
    }
}
