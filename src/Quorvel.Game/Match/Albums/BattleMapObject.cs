/*
 * Runs one album card: UIBattleLobbyPopup copies the template and calls Initialize, which fills in
 * the texts and songs and decides whether the lock shows. Being reached and being locked are
 * separate: a newly reached album stays locked on screen until AlbumUnlock has played its opening.
 * During that opening the card blocks the whole list through the owner's isEffectPlaying and
 * SetBlockPanelForEffect. Pressing Enter on a reached card passes the album to MatchEntry.
 */
using Quorvel.Engine.Particles;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Match.Invitations;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Match.Albums;

/// <summary>One album's card: its stakes, its songs, and its lock or its way in.</summary>
public sealed class BattleMapObject : Component
{
    private const float SongListSeconds = 0.1f;
    private const float KeyRattleDegrees = 20;
    private const float KeyRattleSeconds = 0.3f;

    private UIBattleLobbyPopup list = null!;
    private IngameReadyData album = null!;
    private PushButton enter = null!;
    /// <summary>
    /// The card's place in the list, counted from 1 over the albums in service; IsReached compares
    /// it with OpenMap.
    /// </summary>
    private int mapNumber;
    private bool isSongListOpen;

    /// <summary>The player has the trophies for it, though they may not have seen it open yet.</summary>
    public bool IsReached => BackEndServerManager.Instance.count.OpenMap >= mapNumber;

    /// <summary>
    /// What the card shows, not what the player has earned: it is still true for a reached album
    /// whose opening has yet to play.
    /// </summary>
    public bool IsLocked { get; private set; }

    /// <summary>
    /// Meant to run once for each copy, since a second call would add the click handler again. The
    /// fields and the button must be set first, because ListSongs and ShowLock read them.
    /// </summary>
    public void Initialize(UIBattleLobbyPopup owner, IngameReadyData row, int number)
    {
        (list, album, mapNumber) = (owner, row, number);
        enter = Node.Find<PushButton>("BattleMapEnterButton");
        enter.Clicked += BattleMapEnterOnClick;
        Node.OnClick("BattleSongButton", BattleSongOnClick);

        Node.Find<SpriteView>("BattleMapCover").Sprite =
            ResourceBundle.Instance.LoadAsset<Sprite>(enAssetBundle.Textures_Album, row.Album_Image ?? "");
        Write("BattleMapName", Localization.Get(row.Language_Place));
        Write("BattleSongMainTitle", Localization.Get(row.Language_Place));
        Write("BattleWinPoint", $"+{row.Get_Trophy}");
        Write("BattleLosePoint", $"-{row.Lose_Trophy}");
        Write("PrizeLabel", Label.Amount(row.Get_Drazz));
        Write("LockHint", Localization.Format("Album_OpensAt", Label.Amount(row.Open_Trophy_Condition)));
        ListSongs();

        // When several albums have opened at once, only the newest gets the ceremony.
        var count = BackEndServerManager.Instance.count;
        // With previousMap 2 and OpenMap 5, groups 3 and 4 show open at once, group 5 stays locked
        // for its ceremony and group 6 is locked because it isn't reached. Once previousMap is 5
        // as well, group 5 shows open too.
        ShowLock(count.previousMap < row.Category_Group && row.Category_Group >= count.OpenMap);
    }

    public void SetHideList() => ShowSongList(false);

    /// <summary>Holds touches off the Enter button or lets them through; how it looks still says whether the album is reached.</summary>
    public void SetButtonState(bool state)
    {
        enter.Enabled = state;
        enter.Interactable = IsReached;
    }

    /// <param name="secondsLeft">Null when the cooldown is over.</param>
    public void ShowCooldown(int? secondsLeft)
    {
        // Only for cards that are not locked, because the end of the cooldown makes the button
        // interactable without asking IsReached.
        enter.Interactable = secondsLeft is null;
        Node.Find("ActiveLabel").Active = secondsLeft is null;
        Node.Find("DeActiveLabel").Active = secondsLeft is not null;
        Write("CountLabel", Localization.Format("Game_BattleMap_Wait", secondsLeft));
    }

    /// <summary>Plays the opening of an album that has opened since the player last looked, once.</summary>
    public void AlbumUnlock()
    {
        list.isEffectPlaying = true;
        list.SetBlockPanelForEffect(false);
        StartRoutine(StartMapOpening());

        var backend = BackEndServerManager.Instance;
        // Recorded as the animation starts, not when it ends, so leaving the list halfway doesn't
        // bring the ceremony back: the next build finds previousMap equal to OpenMap.
        backend.count.previousMap = backend.count.OpenMap;
        backend.UpdateCountTable("Count1");
    }

    /// <summary>The key flies in and rattles, the shackle springs, and the lock bursts.</summary>
    private IEnumerator StartMapOpening()
    {
        var sound = SoundManager.Instance;
        var key = Node.Find("MapKey");
        yield return Wait.Seconds(1);

        // The waits match the tweens: a fade of 0.2 seconds and then a flight of 0.3 fill the 0.5
        // below, and the rattle fills its own 0.3. The burst comes 2.9 seconds after the start.
        key.Position = AlbumCardLayout.KeyStart;
        key.Alpha = 0;
        key.TweenAlpha(1, 0.2f);
        key.TweenPosition(AlbumCardLayout.KeyInLock, 0.3f).Delayed(0.2f);
        yield return Wait.Seconds(0.5f);

        key.ShakeRotation(KeyRattleDegrees, KeyRattleSeconds, vibrato: 3, randomness: 25);
        sound.Play("KEY_unlock2");
        yield return Wait.Seconds(0.3f);

        // Ends whatever is left of the shake before straightening the key, or it could tilt the
        // key again.
        key.KillTweens();
        key.Rotation = 0;
        var hook = Node.Find("MapUnlockHook");
        hook.Position = AlbumCardLayout.HookShut;
        hook.TweenPosition(AlbumCardLayout.HookOpen, 0.2f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.5f);

        sound.Play("FX_LuckyBox_Shining");
        Node.Find<ParticleEmitter>("RuneOfMagic").Play();
        yield return Wait.Seconds(0.6f);

        var burst = Node.Find<ParticleEmitter>("MapOpenEffect");
        sound.Play("FX_LuckyBox_Explode");
        burst.Play();
        // The lock goes as the burst begins, so the particles cover its disappearance. The list
        // stays blocked until they have stopped.
        ShowLock(false);
        yield return Wait.Until(() => burst.IsStopped);
        list.SetBlockPanelForEffect(true);
        list.isEffectPlaying = false;
    }

    private void ListSongs()
    {
        var grid = Node.Find("BattleSongGrid");
        var template = Node.Find("BattleSongItem");
        foreach (var song in CommonManager.Instance.SoundTrackDatas.Where(song => song.Category_ID == album.Category_Group))
        {
            var row = template.Copy(grid).Named($"{song.UID}");
            row.Find<UILabel>("BattleSongTitle").Text = Localization.Get(song.Language_Soundtrack);
            row.Find<UILabel>("BattleSongSinger").Text = Localization.Get(song.Language_Singer);
        }
    }

    private void ShowLock(bool isLocked)
    {
        IsLocked = isLocked;
        enter.Interactable = !isLocked;
        Node.Find("BattleMapLocked").Active = isLocked;
        Node.Find<SpriteView>("PriceIcon").SpriteName = isLocked ? "trophy_" : "drazz_chip";

        // The price label doubles as the count of trophies still needed: 500 required and 420 held
        // shows 80. The floor of 0 matters for a reached album awaiting its opening, where 520
        // held would otherwise give -20.
        var trophiesMissing = Math.Max(0, album.Open_Trophy_Condition - UserData.Instance.user.curTrophy);
        Write("BattleMapPrice", Label.Amount(isLocked ? trophiesMissing : album.Pay_Drazz));
        Write("BattleMapEnter", Localization.Get(isLocked ? "System_Message484" : "Game_BattleMap_Enter"));
    }

    private void BattleSongOnClick()
    {
        SoundManager.Instance.OpenSFX();
        ShowSongList(!isSongListOpen);
    }

    private void ShowSongList(bool isOpen)
    {
        isSongListOpen = isOpen;
        Node.Find<SpriteView>("BattleSongButton/Face/Content/Icon").SpriteName = isOpen ? "icon_close" : "icon_music";

        var panel = Node.Find("BattleSongInfo");
        // Opening must activate the panel before it grows, while closing leaves it active until it
        // has shrunk.
        panel.Active |= isOpen;
        // The callback reads the field, not the parameter, so if the list is reopened within the
        // 0.1 seconds of closing, the late callback doesn't hide it.
        panel.TweenScale(isOpen ? 1 : 0, SongListSeconds).Then(() => panel.Active = isSongListOpen);
    }

    private void BattleMapEnterOnClick()
    {
        if (!IsReached)
        {
            enter.Interactable = false;
            return;
        }

        // Backs up the disabled buttons: no search starts from a card while any card in the list
        // is opening.
        if (list.isEffectPlaying)
            return;

        SoundManager.Instance.OpenSFX();
        list.SetSongListHide();
        MatchEntry.TryStart(album, SetMatchInfo);
    }

    /// <summary>Tells the invitation board that this album is being searched on, when the board is up.</summary>
    private void SetMatchInfo()
    {
        // The pattern fails quietly when the popup is missing, its chat is gone or isChatStatus is
        // false, and then no invitation is sent.
        if (GUIManager.Instance.uiMatchLobbyPopup?.uiChat.Live() is { isChatStatus: true } board)
            board.SendChatMsg(Invitation.Write(UserData.Instance.nickName, album));
    }

    private void Write(string label, string text) => Node.Find<UILabel>(label).Text = text;
}
