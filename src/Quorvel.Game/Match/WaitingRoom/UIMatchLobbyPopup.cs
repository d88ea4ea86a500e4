using Quorvel.Engine.Particles;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Match.Invitations;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Match.WaitingRoom;

/// <summary>The one screen from Enter until the battle begins. It is built once, and stays up while the scene changes under it.</summary>
public sealed class UIMatchLobbyPopup : Component
{
    private const float CancelDelaySeconds = 3;

    private Routine? secondsCounter;
    private Routine? cancelButtonDelay;

    /// <summary>The lobby's invitation board, through which an album's card announces its search.</summary>
    public UIChat? uiChat { get; set; }

    private ContenderCard Mine => field ??= new ContenderCard(Node, ContenderCard.Names.Mine);

    private ContenderCard Opponent => field ??= new ContenderCard(Node, ContenderCard.Names.Opponent);

    private SongReveal Song => field ??= new SongReveal(Node.Find("BattleSongInfo"));

    /// <summary>
    /// Starts a new search. The rival's side is left as the last match left it: every way out of a match resets the room.
    /// </summary>
    /// <param name="isFriendly">A match that has been arranged needs no seconds counter.</param>
    public void Initialize(bool isFriendly)
    {
        secondsCounter?.Stop();
        ShowSeconds(0);

        var player = UserData.Instance;
        Mine.Show(player.user, player.nickName, player.inventory.trophy, PlayerRegistry.CountryCode);
        SoundManager.Instance.Play("FX_Album_Open");
        Node.Active = true;
        MatchCancelButtonActive(true);
        if (isFriendly)
            return;

        Node.Find("Searching").Active = true;
        secondsCounter = StartRoutine(CountSeconds());
    }

    /// <summary>The button comes a few seconds late, and goes at once.</summary>
    public void MatchCancelButtonActive(bool isActive)
    {
        var button = Node.Find("MatchCancelButton");
        cancelButtonDelay?.Stop();
        if (isActive)
            cancelButtonDelay = CallLater(CancelDelaySeconds, () => button.Active = true);
        else
            button.Active = false;
    }

    public void WhenSuccessfullyMatched(CUserData opponent, string nickname)
    {
        MatchCancelButtonActive(false);
        Node.Find("OpponentShadow").Active = false;
        Node.Find("ReportBt").Active = true;
        SoundManager.Instance.Play("FX_Main_ButtonRhythm");
        Opponent.Show(opponent, nickname, opponent.curTrophy, opponent.countryCode);
        Node.Find<ParticleEmitter>("OpponentFoundEffect").Play();
    }

    /// <param name="selectAlbumName">The name of the chosen song's cover.</param>
    public IEnumerator SpinAlbumCoverCor(string selectAlbumName)
    {
        secondsCounter?.Stop();
        Node.Find("Searching").Active = false;
        return Song.Play(selectAlbumName, BackEndMatchManager.Instance.matchSongCoverList, SetBattleSongInfo);
    }

    /// <summary>The chosen song's cover and credits, where the carousel has stopped.</summary>
    public void SetBattleSongInfo() => Song.ShowCredits(BackEndMatchManager.Instance);

    /// <summary>The cancel button, and the end of the player's patience. The rival's side is left as it is.</summary>
    public void MatchCancelOnClick()
    {
        SoundManager.Instance.OpenSFX();
        var match = BackEndMatchManager.Instance;
        if (match.isJoinGameRoom || Host.Scenes.ActiveScene == GameManager.INGAME)
        {
            match.ReturnToLobby();
            return;
        }

        match.Exits.AbandonSearch();
        secondsCounter?.Stop();
        ShowSeconds(0);
        HoldAlbums();
        MatchCancelButtonActive(false);
        Node.Active = false;
    }

    public void HideMatchLobbyPopup()
    {
        HoldAlbums();
        ResetPopup();
        Node.Active = false;
    }

    /// <summary>Empties the rival's side and the song, ready for a match that has not been found yet.</summary>
    public void ResetPopup()
    {
        // A counter left running would give up on whatever search comes next.
        secondsCounter?.Stop();
        Opponent.Clear();
        Song.Hide();
        MatchCancelButtonActive(false);
        Node.Find("Searching").Active = true;
        ShowSeconds(0);
        Node.Find("ReportBt").Active = false;
        Node.Find("OpponentShadow").Active = true;
    }

    protected override void OnCreate()
    {
        Node.OnClick("MatchCancelButton", MatchCancelOnClick);
        Node.OnClick("ReportBt", OnClickReportBt);
        ResetPopup();
    }

    /// <summary>The album list makes the player wait a moment before searching again.</summary>
    private static void HoldAlbums() => GUIManager.Instance.UIBattleLobbyPopupScript.Live()?.isDelay = true;

    private IEnumerator CountSeconds()
    {
        for (var seconds = 0; seconds < PlayerRegistry.SANDBOX_TIMEOUT; seconds++)
        {
            ShowSeconds(seconds);
            yield return Wait.Seconds(1);
        }

        MatchCancelOnClick();
    }

    private void ShowSeconds(int seconds) => Node.Find<UILabel>("BattleRemainTimeLabel").Text = $"{seconds}";

    private void OnClickReportBt()
    {
        Node.Find("ReportBt").Active = false;
        if (Opponent.Nickname.Length > 0)
            PlayerReport.File(Opponent.Nickname, Opponent.Comment, ThankForReport);
    }

    private static void ThankForReport() => GUIManager.Instance.OpenTweenPopupMessage(Localization.Get("System_Message503"));
}
