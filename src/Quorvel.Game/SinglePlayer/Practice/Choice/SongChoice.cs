/*
 * Drives the practice screen that SongChoiceLayout builds, switching between a list of albums and
 * the songs of one. Opening an album through MusicSelect sets the album, picking a cell through
 * Choose sets the song, and the start button passes both to SelectMusic, which takes the fee and
 * hands over to the practice game. Switching lists clears the song, so the button always reflects
 * a choice made in the list on show. Offline, the albums come from the shipped song list and cost
 * nothing.
 */
using System.Globalization;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Result;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Match;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.SinglePlayer.Practice.Choice;

/// <summary>What practice opens on: the albums, the songs of one of them, and the button that pays for a song and starts it.</summary>
public sealed class SongChoice : Component
{
    /// <summary>
    /// Stays set after going back to the album list; it is the song that decides whether the button
    /// can start anything.
    /// </summary>
    private PracticeAlbum? album;
    private SoundTrackData? song;
    /// <summary>
    /// Its node sits under the chosen cell, so emptying the song grid takes the preview with it and
    /// can leave this field pointing at a destroyed component.
    /// </summary>
    private PreListen? preListen;

    private static bool IsOffline => Practice_UIGame.IsOffline;

    private PushButton albumSelectBt => field ??= Node.Find<PushButton>("albumSelectBt");

    private Node SelectMusicGrid => field ??= Node.Find("SelectMusicGrid");

    public void MusicSelect(PracticeAlbum chosen)
    {
        SelectMusicGrid.DestroyChildren();
        album = chosen;
        BackEndMatchManager.Instance.matchStageNum = chosen.Number;
        // The album's Number has to equal the tracks' Category_ID. Offline it is copied from there
        // by OfTrack; online it is the UID of the album's row.
        var songs = CommonManager.Instance.SoundTrackDatas.FindAll(track => track.Category_ID == chosen.Number);
        var title = Node.Find("SelectMusicGo").Find("AlbumNameLabel");
        title.Reading(songs is [var first, ..] ? Localization.Get(first.Language_Category) : "");
        foreach (var track in songs)
        {
            var cell = AddCell(SelectMusicGrid, isMusic: true);
            if (IsOffline)
                cell.CDNMaintenanceInit(track, isMusic: true, picked => Choose(picked, track));
            else
                cell.InitSong(track, hasRanking: true, picked => Choose(picked, track));
        }

        ShowList(ofSongs: true);
    }

    /// <summary>Adds a cell for every album that has none yet, and shows the list.</summary>
    public void AlbumSelect()
    {
        var grid = Node.Find("SelectAlbumGrid");
        // InitAlbum names its cell after the album's number, and that name is the test here. Album
        // cells outlive a visit to the song list, so coming back adds just the missing ones. The
        // filter runs lazily, between one added cell and the next, so two rows with the same
        // number still give one cell.
        bool IsNew(int album) => grid.TryFind($"Album{album}") == null;
        if (IsOffline)
        {
            foreach (var track in PracticeAlbum.OnDevice().Where(track => IsNew(track.Category_ID)))
                AddCell(grid, isMusic: false).CDNMaintenanceInit(track, isMusic: false, _ => MusicSelect(PracticeAlbum.OfTrack(track)));
        }
        else
        {
            foreach (var offered in PracticeAlbum.Unlocked().Where(offered => IsNew(offered.Number)))
                AddCell(grid, isMusic: false).InitAlbum(offered, _ => MusicSelect(offered));
        }

        ShowList(ofSongs: false);
    }

    /// <summary>
    /// Emptying the grid also ends a running preview, and resetting the scroll lets the next
    /// album's songs start from the beginning.
    /// </summary>
    public void CancelMusicSelect()
    {
        SelectMusicGrid.DestroyChildren();
        Node.Find<ScrollView>("SelectMusicScrollView").ResetPosition();
        AlbumSelect();
    }

    public void SelectMusic()
    {
        if (song != null)
            SelectMusic(song);
    }

    /// <summary>The song is checked before the fee is taken, and starts only when the fee has been.</summary>
    public void SelectMusic(SoundTrackData chosen)
    {
        // Without an album there is no fee to charge, so nothing starts.
        if (album == null)
            return;

        var call = Practice_CallController.Find();
        call.timeline = TimelineOf(chosen);
        if (call.timeline?.SourceClip == null)
            Tell("Practice_SongMissing");
        else
            EntryFee.OfPlayer(isAsync: false).TakeForPractice(
                UserData.Instance.inventory.drazz, album.Fee, Begin, () => Tell("System_Message346", () => Host.Scenes.Load(GameManager.LOBBY)));

        // Passed to TakeForPractice as the callback for a fee that was taken. The other callback
        // shows a message and then loads the lobby.
        void Begin()
        {
            call.uiGame.StartMusic(chosen);
            Node.Active = false;
        }
    }

    protected override void OnCreate()
    {
        Node.OnClick("CloseSelectMusicBt", CancelMusicSelect);
        albumSelectBt.Clicked += SelectMusic;
        Node.Find("DrazzUI").Active = !IsOffline;
        Node.Find("DrazzLabel").Reading(Label.Amount(UserData.Instance.inventory.drazz));
    }

    private static PracticeAlbumItem AddCell(Node grid, bool isMusic) =>
        SongChoiceLayout.Cell(isMusic).Under(grid).Require<PracticeAlbumItem>();

    /// <summary>Null also for a song of the server's list that this version of the game has never heard of.</summary>
    private static MusicTimeline? TimelineOf(SoundTrackData track) =>
        Enum.TryParse(track.Song_File_Name, out enAssetBundle bundle) ? ResourceBundle.Instance.LoadAsset<MusicTimeline>(bundle) : null;

    private static void Tell(string key, Action? ok = null) =>
        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, Localization.Get(key), title: "", ok);

    /// <summary>
    /// The song is cleared before ShowStartButton runs, since the button's caption, fee and enabled
    /// state are worked out from it.
    /// </summary>
    private void ShowList(bool ofSongs)
    {
        song = null;
        Node.Find("SelectMusicGo").Active = ofSongs;
        Node.Find("SelectAlbumGo").Active = !ofSongs;
        ShowStartButton();
    }

    private void Choose(PracticeAlbumItem cell, SoundTrackData track)
    {
        // Picking the chosen song again changes nothing, so its preview plays on instead of
        // starting over.
        if (track == song)
            return;
        song = track;
        foreach (var other in SelectMusicGrid.GetAll<PracticeAlbumItem>())
            other.IsChosen = other == cell;
        ShowStartButton();

        // The old preview fades out on its own node while the new one starts, so the two overlap
        // briefly. With BGMSound other than 1, or no clip, the old one still fades and no new one
        // follows.
        preListen.Live()?.FadeOut();
        if (PlayerRegistry.BGMSound == 1 && TimelineOf(track)?.SourceClip is { } clip)
            preListen = new Node(nameof(PreListen)).Under(cell.Node).Add(new PreListen(clip));
    }

    /// <summary>
    /// The button has three states: no song gives a prompt and a disabled button, a song online
    /// shows the fee, and a song offline shows the plain enter caption. For example, with a fee of
    /// 50 online, albumDrazzSprite shows 50 and albumSelectLabel is hidden.
    /// </summary>
    private void ShowStartButton()
    {
        bool showsFee = song != null && !IsOffline;
        string caption = song != null
            ? Localization.Get("Game_BattleMap_Enter")
            : $"{Localization.Get("BTN_Setting_SoundSetting4")} {Localization.Get("System_Message378")}";
        albumSelectBt.Interactable = song != null;
        Node.Find("albumSelectLabel").Reading(caption).Active = !showsFee;
        Node.Find("albumDrazzSprite").Active = showsFee;
        Node.Find("albumDrazzLabel").Reading(album?.Fee.ToString(CultureInfo.InvariantCulture) ?? "");
    }
}
