/*
 * Runs a scripted battle as one routine: sign-in, half the baseline, a stretch of song, each
 * screen effect alone, then the other half of the baseline. The window hands each frame's cost to
 * Record, which adds it to the list that the recording field points at. RecordFor sets that field
 * for a time and clears it again, so frames between the phases are dropped. The lists are ready to
 * read once the run has ended, and IsComplete tells whether the battle got through.
 */
using System.Collections;
using Quorvel.Desktop.Windowing;
using Quorvel.Engine.Effects;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Routines;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Kit;
using Quorvel.Game.Match;
using Quorvel.Testing.Battle;
using SkiaSharp;

namespace Quorvel.Dev.Benchmarks.Frames;

/// <summary>Signs a new player in, plays the last album against the AI, and sorts the frames by what was on screen.</summary>
internal sealed class MeasuredBattle : Component, IWindowRun
{
    private const string BaselineScene = "Baseline";
    private const float BaselineSeconds = 8;
    private const float SongSeconds = 45;
    private const float EffectSeconds = 4;
    private const float PatienceSeconds = 240;
    /// <summary>
    /// A starting capacity, not a limit: it keeps the lists from growing, and so from allocating,
    /// in the middle of a measurement.
    /// </summary>
    private const int MostFrames = 8000;

    private List<FrameCost>? recording;

    public List<FrameCost> Baseline { get; } = new(MostFrames);

    public List<FrameCost> Song { get; } = new(MostFrames);

    public Dictionary<string, List<FrameCost>> Effects { get; } = [];

    public int FullCollections { get; private set; }

    public int Hits { get; private set; }

    public bool IsComplete { get; private set; }

    public void Record(FrameCost frame) => recording?.Add(frame);

    protected override void OnCreate()
    {
        Host.Scenes.Register(BaselineScene, () => [Cameras.Stage(FullScreenPicture()), Cameras.Interface()]);
        Host.Scenes.Load(BaselineScene);
        StartRoutine(Run());
        // Ends a run that hangs; IsComplete is still false if the battle has not been played
        // through by then.
        CallLater(PatienceSeconds, Host.Quit);
    }

    private static Node FullScreenPicture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Canvas.Width, Canvas.Height));
        surface.Canvas.Clear(Theme.Raised);
        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        // The sprite keeps the packed bytes, so the Skia objects can be disposed when this method
        // returns.
        byte[] packed = Sprite.Pack(Canvas.Width, Canvas.Height, default, png.AsSpan());
        return new Node("Picture").Sized(Canvas.Width, Canvas.Height)
            .With(new SpriteView { Sprite = new Sprite("baseline", () => packed) });
    }

    // Half of the baseline is taken before the battle and half after, in case the machine's load changes.
    private IEnumerator Run()
    {
        yield return DenseBattle.SignIn();
        yield return Wait.Seconds(1);
        yield return RecordFor(BaselineSeconds, Baseline);
        yield return DenseBattle.Begin();
        yield return Play(CallController.Find());

        BackEndMatchManager.Instance.LeaveAllBackendMatch();
        Host.Scenes.Load(BaselineScene);
        yield return Wait.Seconds(1);
        // Passing the same list again appends, so Baseline ends up with the frames of 16 seconds.
        yield return RecordFor(BaselineSeconds, Baseline);
        Host.Quit();
    }

    private IEnumerator Play(CallController call)
    {
        using var hands = new SimulatedPlayer(Host, new PlayStyle { Deviation = 0.03, UsesSkill = true });

        // The screen effects are measured one by one afterwards, not whenever the AI happens to have one.
        call.uiGame.enemyData.LimitSkillCnt = 0;
        // The counter covers the process since its start, so the difference is what counts. It is
        // read before the effects, whose collections are therefore left out.
        int collections = GC.CollectionCount(2);
        yield return RecordFor(SongSeconds, Song);
        FullCollections = GC.CollectionCount(2) - collections;

        (string Name, ScreenEffect Effect)[] effects =
        [
            ("pixelate", new PixelateEffect { CellSize = 50 }),
            ("blur", new HorizontalBlurEffect { Offset = 0.008f }),
            ("old_monitor", new OldMonitorEffect { Bend = 3, SlowScan = true, Grain = 1, Vignette = 1 }),
        ];
        foreach (var (name, effect) in effects)
        {
            call.UICameraTf.Add(effect);
            yield return RecordFor(EffectSeconds, Effects[name] = []);
            // Each effect goes before the next one is added, so no list holds frames with two
            // effects at once.
            effect.Destroy();
        }

        // The tally is read at the end, so hits made while the effects were measured count too.
        Hits = Enum.GetValues<Grade>().Where(grade => grade != Grade.Miss).Sum(grade => call.uiGame.playerData.Tally[grade]);
        IsComplete = !call.uiGame.isGameOver;
    }

    private IEnumerator RecordFor(float seconds, List<FrameCost> frames)
    {
        recording = frames;
        yield return Wait.UnscaledSeconds(seconds);
        recording = null;
    }
}
