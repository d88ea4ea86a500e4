/*
 * Tests routines, delayed calls and tweens by the frame numbers and completions that they leave
 * behind. The constructor puts one owner component in a fresh game, Start launches a routine on
 * it, and Steps notes the clock's frame around its waits. Routines of one test write to the same
 * frames list, so its order also shows how they interleave.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Routines;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Tests.Scenes;
using Quorvel.Engine.Tweens;
using Quorvel.Testing.Headless;

namespace Quorvel.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Probe owner = new();
    private readonly List<long> frames = [];

    public RoutineTests() => game.Add(new Node("owner").With(owner));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_routine_runs_at_once_and_each_wait_takes_its_frames()
    {
        Start(Steps(Wait.Seconds(0), null, Wait.Seconds(0.2f), Wait.Until(() => true), Steps(Wait.Seconds(0))));
        game.Run(1);

        // The game runs sixty frames a second. The zero wait and the null take one frame each (0,
        // 1, 2), and 0.2 seconds take twelve (2 to 14). A condition that already holds takes none.
        // The nested routine then notes 14, waits a frame and notes 15, and the outer one resumes
        // in that same frame with the last 15.
        Assert.Equal([0, 1, 2, 14, 14, 14, 15, 15], frames);
    }

    [Fact]
    public void Hiding_the_owner_ends_its_routines_for_good_but_not_its_delayed_calls()
    {
        bool wasCalled = false;
        var routine = Start(HideOwner());
        game.Do(() => owner.CallLater(0.5f, () => wasCalled = true));
        game.Run(0.2);
        game.Do(() => owner.Node.Active = true);
        game.Run(1);

        Assert.Equal([1], frames);
        Assert.True(wasCalled && !routine.IsRunning);

        IEnumerator HideOwner()
        {
            yield return null;
            // Hiding the owner does not cut the routine off in mid-step: it runs on to its next
            // yield, so frame 1 is still noted. The -1 would appear only if showing the owner
            // again revived it.
            owner.Node.Active = false;
            frames.Add(game.Host.Clock.Frame);
            yield return null;
            frames.Add(-1);
        }
    }

    [Fact]
    public void An_exception_is_logged_and_ends_only_its_routine()
    {
        game.AllowsErrors = true;
        Start(Steps(Wait.Until(() => game.Host.Clock.Frame < 1 ? false : throw new InvalidOperationException("boom"))));
        Start(Steps(Wait.Seconds(0.1f)));
        game.Run(1);

        Assert.Contains("boom", Assert.Single(game.Log.Errors));
        // Both routines note frame 0. The first throws from its condition at frame 1 and notes
        // nothing more, while the second finishes its 0.1 seconds at frame 6.
        Assert.Equal([0, 0, 6], frames);
    }

    [Fact]
    public void A_replaced_tween_never_completes_and_a_killed_shake_leaves_no_trace()
    {
        var node = owner.Node.At(5, 5);
        var completed = new List<string>();
        game.Do(() =>
        {
            node.TweenAlpha(0, 0.1f).Then(() => completed.Add("replaced"));
            // Takes over the alpha from the tween above, whose completion must then never be
            // heard.
            node.TweenAlpha(0.5f, 0.2f).Then(() => completed.Add("alpha"));
            node.Sequence().Append(() => node.TweenScale(3, 0.2f)).Append(() => node.TweenScale(2, 0.2f)).Then(() => completed.Add("sequence"));
            var shake = node.Shake(new Vector2(50), 10);
            // Kills the shake in mid-swing, and the position must still come back to exactly (5,
            // 5).
            owner.CallLater(0.33f, shake.Kill);
        });
        game.Run(1);

        Assert.Equal(["alpha", "sequence"], completed);
        Assert.Equal((0.5f, new Vector2(2), new Vector2(5)), (node.Alpha, node.Scale, node.Position));
    }

    /// <summary>It swings to both sides within its strength, weaker at the end than at the start, and comes to rest where it began.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(55f)]
    [InlineData(180f)]
    public void A_rotation_shake_stays_within_its_strength_fades_and_comes_back(float randomness)
    {
        var node = owner.Node.Rotated(10);
        var turns = new List<float>();
        game.Do(() => node.ShakeRotation(30, 1.5f, vibrato: 5, randomness));
        // A hundred frames last about 1.67 seconds, which outlasts the shake of 1.5 seconds, so
        // the last turns are taken at rest.
        for (var frame = 0; frame < 100; frame++)
        {
            game.Frame();
            turns.Add(node.Rotation - 10);
        }

        Assert.All(turns, turn => Assert.InRange(turn, -30.001f, 30.001f));
        Assert.True(turns.Take(30).Max(Math.Abs) > turns.Skip(60).Take(30).Max(Math.Abs));
        Assert.Equal(10, node.Rotation);
        if (randomness == 0)
            Assert.True(turns.Min() < -20 && turns.Max() > 20);
    }

    private Routine Start(IEnumerator steps) => game.Ask(() => owner.StartRoutine(steps));

    /// <summary>Notes the frame before each wait and after the last.</summary>
    private IEnumerator Steps(params object?[] waits)
    {
        foreach (object? wait in waits)
        {
            frames.Add(game.Host.Clock.Frame);
            yield return wait;
        }

        frames.Add(game.Host.Clock.Frame);
    }
}
