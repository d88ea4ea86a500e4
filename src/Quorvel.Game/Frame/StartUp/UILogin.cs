/*
 * Runs the title screen from the logo animation to the lobby or the tutorial. The logo and the
 * sign-in run as two separate routines. Open waits until sign-in is possible, then either offers
 * practice during maintenance or calls SignInAsLastTime. Whichever way the sign-in succeeds, it
 * ends in LoginSuccess, which loads the account, waits for the bundles and the player's press, and
 * calls EnterGame. The flags isPressToStart and isClick carry button presses and pending answers
 * between callbacks and routines.
 */
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.SinglePlayer.Tutorial;
using Quorvel.Rules;

namespace Quorvel.Game.Frame.StartUp;

/// <summary>The title screen: it signs the player in, waits until all that the lobby needs has arrived, and lets them start.</summary>
public sealed partial class UILogin : Component
{
    private const float LogoIntroSeconds = 1.5f;
    private const float BlinkSeconds = 0.5f;
    private const float FlickerSeconds = 0.1f;
    private const float FadeSeconds = 1;

    /// <summary>The skill of an account that has not had the tutorial's gift.</summary>
    private const int PlaceholderSkill = -1;

    /// <summary>
    /// Set by the start button and polled by WaitForPress. Nothing sets it back, so one press is
    /// enough to end the wait.
    /// </summary>
    private bool isPressToStart;

    /// <summary>A federated sign-in is under way; its answer may take a while to come back.</summary>
    private bool isClick;

    private static BackEndServerManager BackEnd => BackEndServerManager.Instance;

    private static ResourceBundle Bundles => ResourceBundle.Instance;

    protected override void OnCreate()
    {
        BindSignInButtons();
        Node.Find<Unhurried>("PressToStartButton").Clicked += OnGameStart;
    }

    private void OnGameStart() => isPressToStart = true;

    protected override void OnFirstFrame()
    {
        StartRoutine(LogoAnimeCor());
        StartRoutine(Open());
    }

    /// <summary>
    /// Loads the practice scene through Host.Scenes, because GameManager.ChangeScene ignores any
    /// scene that is not part of a match. Declining quits the game.
    /// </summary>
    private static void OfferOfflinePractice(Maintenance notice) => GUIManager.Instance.OpenUISystemMessage(
        UISystemMessage.WarningStyle.WARNING_YESNO,
        $"{MaintenanceText.ForPopup(notice)}\n{Localization.Get("System_Message507")}",
        title: "",
        ok: () => Host.Scenes.Load(GameManager.PRACTICE),
        no: () => BackEnd.ApplicationQuit());

    /// <summary>
    /// Each step waits for a flag that the back end or the user data raises, one after the other.
    /// The nickname is asked for only when insertUser is set, and the wait for the user data comes
    /// after it.
    /// </summary>
    private static IEnumerator LoadAccount()
    {
        yield return Wait.Until(BackEnd.IsSuccessChart);
        BackEnd.InitPurchasing();
        yield return Wait.Until(() => BackEnd.isBackendUserInfo);
        if (BackEnd.insertUser)
        {
            GUIManager.Instance.OpenUINicknameInput();
            yield return Wait.Until(() => BackEnd.isCreateNickName);
        }

        yield return Wait.Until(() => CommonManager.Instance.userData.IsLoaded);
        // Started on BackEnd, so the request belongs to that manager and not to this screen; the
        // flag on the next line tells when it has succeeded.
        BackEnd.StartRoutine(BackEnd.GetCustomData());
        yield return Wait.Until(() => BackEnd.isSuccessCustomData);
    }

    /// <summary>
    /// Has no end of its own: it goes on blinking while the cover fades in.
    /// </summary>
    private static IEnumerator IEFlickerPressToStart(Node label)
    {
        while (true)
        {
            yield return Wait.Seconds(FlickerSeconds);
            label.Active = !label.Active;
        }
    }

    private IEnumerator LogoAnimeCor()
    {
        var logo = Node.Find<SkeletonView>("Title_Logo");
        SoundManager.Instance.Play("FX_Title_Logo");
        logo.Play(Scenery.LogoIntro, loop: false);
        // The change of animation goes by time, not by the end of the intro, so LogoIntroSeconds
        // has to fit the length of that animation.
        yield return Wait.Seconds(LogoIntroSeconds);
        logo.Play(Scenery.LogoLoading, loop: true);
    }

    private IEnumerator Open()
    {
        yield return Wait.Until(() => DownloadManager.Instance.init && Bundles.ableLogin);
        if (Bundles.CurrentMaintenance is { } notice)
        {
            // In maintenance nobody is signed in, but the offer still waits until the bundles are
            // complete.
            yield return Wait.Until(() => Bundles.completeDownloadAssetBundle);
            OfferOfflinePractice(notice);
        }
        else
        {
            SignInAsLastTime();
        }
    }

    /// <summary>
    /// The account is loaded while the bundles may still be downloading; the second wait passes at
    /// once if they have finished by then.
    /// </summary>
    private IEnumerator LoginSuccess()
    {
        BackEnd.SocialLogin();
        ShowButtons(false);
        yield return LoadAccount();
        yield return Wait.Until(() => Bundles.completeDownloadAssetBundle);
        yield return WaitForPress();
        EnterGame();
    }

    private IEnumerator WaitForPress()
    {
        var button = Node.Find("PressToStartButton");
        var label = button.Find("Label");
        Node.Find("CheckLabel").Active = false;
        button.Active = true;
        label.Alpha = 1;
        while (!isPressToStart)
        {
            // Fades out in half a second, stays dark for as long, and comes back at once.
            label.Alpha = Math.Max(0, label.Alpha - (2 * Clock.Delta));
            // The comparison with zero is exact because Math.Max clamps the value. At 0.02 seconds
            // a frame the alpha falls by 0.04, so it gets here after about 25 frames.
            if (label.Alpha == 0)
            {
                double darkUntil = Clock.Time + BlinkSeconds;
                // The press is part of the condition, so the player need not sit out the dark half
                // second.
                yield return Wait.Until(() => isPressToStart || Clock.Time >= darkUntil);
                label.Alpha = 1;
            }

            yield return null;
        }

        SoundManager.Instance.Play("Effect_Title_Btn");
        StartRoutine(IEFlickerPressToStart(label.Faded(1).Scaled(1.5f)));

        // A dark cover fades in, because fading the layers of the backdrop one by one would show them through each other.
        var cover = Panel.Patch("Cover", Canvas.Width, Canvas.Height, Theme.Outline).Faded(0).Under(Node);
        // The tween and the wait below share FadeSeconds, so EnterGame runs only when the cover
        // has had time to turn opaque.
        cover.TweenAlpha(1, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
    }

    private void EnterGame()
    {
        var common = CommonManager.Instance;
        // The placeholder key marks an account that still needs the tutorial. Such an account
        // skips the passive skill set-up below and does not go to the lobby from here.
        if (common.userData.user.skill.ContainsKey(PlaceholderSkill))
        {
            StartTutorial();
            return;
        }

        common.userData.user.skillPassive = common.SettingPassive();
        GameManager.Instance.ChangeScene(GameManager.LOBBY);
    }

    private void StartTutorial()
    {
        // The tutorial is a sibling of this screen and is built hidden, so it is activated before
        // it starts. This node goes inactive last, and takes the dark cover with it, since that is
        // its child.
        var tutorial = Node.Parent!.Find<TutorialManager>("Tutorial");
        tutorial.Node.Active = true;
        tutorial.StartTutorial();
        Node.Active = false;
    }
}
