using Quorvel.Engine.Audio;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Match;
using Quorvel.Game.Match.Protocol;
using Quorvel.Game.Match.Session;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Frame.Content;

public sealed partial class ResourceBundle
{
    /// <summary>
    /// Loads the song that the host chose for a match, reveals it in the waiting room and hands it to the match. The bundles'
    /// queue runs meanwhile, which it otherwise no longer does once everything is in.
    /// </summary>
    /// <remarks>A song that this side does not know hands over nothing; the match then gives up on it.</remarks>
    public IEnumerator GetTimeline(SelectTimelineMsg selectTimelineMsg)
    {
        completeDownloadAssetBundle = false;
        var songs = CommonManager.Instance.SoundTrackDatas;
        if (songs.FirstOrDefault(row => row.UID == selectTimelineMsg.songUID) is not { } song)
        {
            completeDownloadAssetBundle = true;
            yield break;
        }

        var match = BackEndMatchManager.Instance;
        match.matchSongCoverList.AddRange(songs.Where(row => row.Category_ID == song.Category_ID).Select(CoverOf).OfType<Sprite>());
        string file = song.Song_File_Name ?? "";
        var timeline = LoadAsset<MusicTimeline>(file, file);
        if (timeline is { SourceClip: null })
            timeline.SourceClip = LoadAsset<AudioClip>(file, file);

        // The music decodes in the background while the covers spin.
        Host.State<AudioMixer>().Preload(timeline?.SourceClip);
        match.matchSongTitle = song.Language_Soundtrack ?? "";
        match.matchSongSinger = song.Language_Singer ?? "";
        match.matchSongLyricist = song.Language_Lyricist ?? "";
        match.matchSongComposer = song.Language_Composer ?? "";
        match.matchSongBPM = song.BPM;
        match.matchSongCover = CoverOf(song);
        if (GUIManager.Instance.uiMatchLobbyPopup is { } waitingRoom)
            yield return waitingRoom.SpinAlbumCoverCor(song.Cover_Image_File_Name ?? "");

        MatchController.instance?.SetselectTimeline(timeline);
        completeDownloadAssetBundle = true;
    }

    private Sprite? CoverOf(SoundTrackData song) => LoadAsset<Sprite>(enAssetBundle.Textures_Cover, song.Cover_Image_File_Name ?? "");
}
