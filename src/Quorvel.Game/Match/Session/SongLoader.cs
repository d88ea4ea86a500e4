/*
 * Turns the host's choice of song into a loaded timeline. GetTimeline loads the asset, starts
 * decoding its audio, fills in the match's song details and runs the cover spin if the waiting
 * room is open. Only then does it call back, so the battle setup cannot overtake the spin. A null
 * timeline goes through the same steps and reaches the callback as null.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Match.Session;

internal static class SongLoader
{
    /// <summary>Loads the song that the host chose, reveals it in the waiting room, and then hands it over.</summary>
    public static IEnumerator GetTimeline(SoundTrackData song, Action<MusicTimeline?> loaded)
    {
        var timeline = ResourceBundle.Instance.LoadAsset<MusicTimeline>(song.Song_File_Name ?? "", song.Song_File_Name ?? "");

        // The music decodes in the background while the covers spin.
        GameHost.Current.State<AudioMixer>().Preload(timeline?.SourceClip);
        Describe(song, BackEndMatchManager.Instance);
        if (GUIManager.Instance.uiMatchLobbyPopup is { } waitingRoom)
            yield return waitingRoom.SpinAlbumCoverCor(song.Cover_Image_File_Name ?? "");

        loaded(timeline);
    }

    private static void Describe(SoundTrackData song, BackEndMatchManager match)
    {
        var album = CommonManager.Instance.SoundTrackDatas.Where(other => other.Category_ID == song.Category_ID);
        // The list belongs to the match manager and is reused, so covers of an earlier song would
        // stay in it without this.
        match.matchSongCoverList.Clear();
        // OfType drops null covers, so the list can be shorter than the album and an index in it
        // need not match the song's place there.
        match.matchSongCoverList.AddRange(album.Select(CoverOf).OfType<Sprite>());
        match.matchSongCover = CoverOf(song);
        match.matchSongTitle = song.Language_Soundtrack ?? "";
        match.matchSongSinger = song.Language_Singer ?? "";
        match.matchSongLyricist = song.Language_Lyricist ?? "";
        match.matchSongComposer = song.Language_Composer ?? "";
        match.matchSongBPM = song.BPM;
    }

    private static Sprite? CoverOf(SoundTrackData song) =>
        ResourceBundle.Instance.LoadAsset<Sprite>(enAssetBundle.Textures_Cover, song.Cover_Image_File_Name ?? "");
}
