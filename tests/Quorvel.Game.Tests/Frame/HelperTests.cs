/*
 * Exercises small scene helpers: a threaded wait, screen fades, particle hand-over, canvas scale,
 * localized labels and the quit notice. Every test starts a player on an empty stage and lets time
 * pass with Run or Frame. State is read back through Ask, often as a tuple so that related values
 * come from the same moment.
 */
using System.Numerics;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Particles;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Helpers;
using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Kit;
using Quorvel.Testing;
using SkiaSharp;

namespace Quorvel.Game.Tests.Frame;

/// <summary>The small components that templates and scenes carry.</summary>
public sealed class HelperTests : IDisposable
{
    private const float FadeSeconds = 0.4f;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_threaded_wait_holds_the_game_until_its_work_is_done()
    {
        var ann = world.PlayerOnEmptyStage();
        bool isDone = false;

        // The tuple is filled from left to right, so isDone is read straight after construction.
        // It is already true there, which means the constructor itself blocks until the work is
        // over; the 50 milliseconds of sleep would expose one that returned early.
        var (wasDone, keepsWaiting) = ann.Ask(() =>
        {
            var wait = new WaitForThreadedTask(() =>
            {
                Thread.Sleep(50);
                isDone = true;
            });
            return (isDone, wait.keepWaiting);
        });

        Assert.Equal((true, false), (wasDone, keepsWaiting));
    }

    [Fact]
    public void The_cover_lifts_when_the_screen_is_made_and_the_other_lowers_on_request()
    {
        var ann = world.PlayerOnEmptyStage();
        var (fadeIn, fadeOut) = (new Node("FadeIn"), new Node("FadeOut"));
        var fade = new FadeAnimation(fadeIn, fadeOut, FadeSeconds);
        ann.Add(new Node("Screen", fadeIn, fadeOut).With(fade));
        // Right after the screen is added the lifting cover is up and the other is hidden.
        Assert.Equal((true, false), ann.Ask(() => (fadeIn.Active, fadeOut.Active)));

        // A tenth of a second beyond the fade leaves room for frames that do not fall exactly on
        // its end.
        ann.Run(FadeSeconds + 0.1);
        Assert.False(ann.Ask(() => fadeIn.Active));

        // Without an action the cover only shows, at once and without its motion.
        ann.Do(() => fade.ProcessFadeOut());
        Assert.Equal((true, 1f), ann.Ask(() => (fadeOut.Active, fadeOut.Alpha)));

        int calls = 0;
        ann.Do(() => fade.ProcessFadeOut(() => calls++));
        // Checked at 0.2 of 0.4 seconds, when the action must not have run, and again at 0.6, when
        // it must have run exactly once. The cover stays up afterwards.
        ann.Run(FadeSeconds / 2);
        Assert.Equal(0, calls);
        ann.Run(FadeSeconds);
        Assert.Equal((1, true), (calls, ann.Ask(() => fadeOut.Active)));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void An_effect_that_has_died_down_hands_over_to_the_next_only_when_told_to(bool onlyDeactivate, bool hasNext, bool playsNext)
    {
        var ann = world.PlayerOnEmptyStage();
        var style = new ParticleStyle(ParticleShape.Star, SKColors.White) { Lifetime = 0.2f };
        // The second effect lives 10 seconds, so if it was started it is still going when the test
        // looks after 1.1 seconds. The first, at 0.2, has long died down by then.
        var (first, next) = ann.Ask(() => (new ParticleEmitter(style), new ParticleEmitter(style with { Lifetime = 10 })));
        ann.Add(new Node("Next").With(next));
        ann.Add(new Node("Effect").With(first).With(new WhenFinishedParticle(hasNext ? next : null) { OnlyDeactivate = onlyDeactivate }));
        ann.Do(first.Play);

        ann.Run(1.1);

        Assert.Equal(playsNext, ann.Ask(() => !next.IsStopped));
    }

    /// <summary>
    /// Half the canvas in both directions gives 0.5 each. A width of zero makes both axes fall back
    /// to 1, although the height of 540 alone would have given 0.5.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.5f, 0.5f)]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(0, 540, 1f, 1f)]
    public void The_resolution_scale_is_the_backgrounds_share_of_the_canvas_and_is_kept(int width, int height, float x, float y)
    {
        var ann = world.PlayerOnEmptyStage();

        var (scale, kept, ratio) = ann.Ask(() =>
        {
            (CommonManager.Instance.stretchWidth, CommonManager.Instance.stretchHeight) = (width, height);
            var popups = GUIManager.Instance;
            return (popups.ResolutionScale(), (popups.widthScale, popups.heightScale), CommonManager.Instance.ratio);
        });

        // The ratio is 16 to 9 in every case, also with the zero width, so it does not follow from
        // the sizes set here.
        Assert.Equal((new Vector2(x, y), (x, y), 16f / 9), (scale, kept, ratio));
    }

    [Fact]
    public void A_localized_label_enabled_again_shows_its_key_s_text_whatever_was_written_meanwhile()
    {
        var ann = world.PlayerOnEmptyStage();
        var label = Label.Of("Common_OK", 400, 80);
        ann.Add(label);
        ann.Frame();
        // Written after a first frame, so the label has already shown its own text and only the
        // enabling below can bring that back.
        ann.Do(() => label.Require<UILabel>().Text = "Written by the screen");

        ann.Do(() => label.Active = false);
        ann.Do(() => label.Active = true);

        Assert.Equal(ann.Ask(() => Localization.Get("Common_OK")), ann.Ask(() => label.Require<UILabel>().Text));
    }

    [Fact]
    public void The_quit_notice_waits_for_an_interface_camera_and_then_hangs_under_it()
    {
        var ann = world.PlayerOnEmptyStage();
        // The stage comes with cameras that the notice could attach to, so they are removed and a
        // frame passes before it is made.
        ann.Do(() => ann.Host.Scenes.FindAll<Camera>().ForEach(camera => camera.Node.Destroy()));
        ann.Frame();

        var notice = ann.Ask(UIMaintenancePopupMessage.Create);
        ann.Run(0.5);
        Assert.Null(ann.Ask(() => notice.uiCamera));

        var camera = ann.Ask(() => ann.Host.Scenes.Add(Cameras.Interface()));
        // A single frame is enough for the waiting notice to find the new camera and move under
        // its node.
        ann.Frame();
        Assert.Same(camera, ann.Ask(() => notice.Node.Parent));
    }
}
