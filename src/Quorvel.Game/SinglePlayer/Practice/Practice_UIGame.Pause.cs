using Quorvel.Game.Backend;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The countdown, the pause menu and the ways out of the scene.</summary>
public sealed partial class Practice_UIGame
{
    private bool isPlayCountAni;

    private Node PauseGo => field ??= Node.Find("PauseGo");

    /// <summary>
    /// Counts in, before the song or after a pause. The music goes on at its end, unless the pause menu is open by then. A song's
    /// first count starts its combo afresh.
    /// </summary>
    public IEnumerator WaitTimer(bool isResume = false)
    {
        if (isPlayCountAni)
            yield break;
        isPlayCountAni = true;
        yield return Node.Find<Countdown>("CountAni").Run();
        if (!isResume && Scoring.Combo > 0)
        {
            Scoring.ResetCombo();
            ShowFigures();
        }

        isPlayCountAni = false;

        // A pause during the count holds the song: under an open pause menu it would miss notes that the player cannot play.
        if (PauseGo.Active)
            yield break;
        call.rhythm.audioCom.Resume();
        call.rhythm.isPause = false;
    }

    public void PauseMusic()
    {
        if (!call.rhythm.isPause && !PauseGo.Active)
            OpenPauseMenu();
    }

    protected override void OnCreate()
    {
        Node.OnClick("PauseBt", PauseMusic);
        Node.OnClick("ResumeBt", Resume);
        Node.OnClick("BackKey", OnBackKey);
        Node.OnClick("ExitBt", () => Ask("System_Message509", Leave));
        Node.OnClick("GotoLobbyBt", Leave);
        Node.OnClick("ClosePracticeBt", IsOffline ? OfferToQuit : Leave);
        AlbumSelect();
    }

    // Even during the count after a pause: a song must not run on in a window that nobody sees.
    protected override void OnPause(bool paused)
    {
        if (paused)
            OpenPauseMenu();
    }

    private static void Ask(string question, Action yes) =>
        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_YESNO, Localization.Get(question), title: "", yes);

    private static void OfferToQuit() => Ask("System_Message390", () => BackEndServerManager.Instance.ApplicationQuit());

    private static void Leave() => Host.Scenes.Load(IsOffline ? GameManager.PRACTICE : GameManager.LOBBY);

    private void OpenPauseMenu()
    {
        call.rhythm.isPause = true;
        call.rhythm.audioCom.Pause();
        call.verse.ReleaseTouch();
        PauseGo.Active = true;
    }

    private void Resume()
    {
        PauseGo.Active = false;
        StartRoutine(WaitTimer(isResume: true));
    }

    private void OnBackKey()
    {
        if (!call.rhythm.isPause && !PauseGo.Active)
            PauseMusic();
        else if (!isPlayCountAni)
            Resume();
    }
}
