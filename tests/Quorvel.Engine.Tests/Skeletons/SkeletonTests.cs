/*
 * Tests skeletal animation from single tracks up to skins drawn on a surface. The static
 * animations and rig are shared by the tests, while poses and animation states, which change, are
 * made anew in each. A Pose is set from an animation and then resolved into transforms, and an
 * AnimationState does the playing, looping and fading over time. The last test builds a rig of its
 * own, with pictures, to check that changing skins allocates nothing.
 */
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Tweens;
using SkiaSharp;

namespace Quorvel.Engine.Tests.Skeletons;

/// <summary>A shoulder that turns a quarter in a second, and an arm on it, half seen.</summary>
public sealed class SkeletonTests
{
    private const int Shoulder = 0;
    private const int Arm = 1;

    private static readonly SkeletonAnimation Turn = new("Turn", 1, [Keys(Shoulder, Channel.Rotation, (0, 0), (1, 90))]);

    private static readonly SkeletonAnimation Fade = new("Fade", 2, [Keys(Arm, Channel.Alpha, (0, 1), (2, 0))]);

    private static readonly SkeletonRig Rig = new(
        [new Bone("shoulder", -1, Rest(0, 0, alpha: 0.5f)), new Bone("arm", Shoulder, Rest(10, 0, alpha: 0.5f))],
        [], [""], [], [Turn, Fade]);

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(0.5f, 7.071f, 7.071f)]
    [InlineData(1f, 0f, 10f)]
    public void A_child_bone_is_carried_round_by_its_parent_and_fades_with_it(float time, float x, float y)
    {
        var pose = new Pose(Rig);

        pose.Set(Turn, time);
        // Resolve carries the parent's turn and alpha over to the child, so it must come between
        // Set and the reads below. At 0.5 seconds the shoulder stands at 45 degrees and the arm,
        // 10 units out, at 10 × cos 45° = 7.071 on both axes. The alphas multiply: 0.5 × 0.5 =
        // 0.25.
        pose.Resolve();

        var arm = pose.TransformOf(Arm);
        Assert.Equal((x, y), (MathF.Round(arm.TransX, 3), MathF.Round(arm.TransY, 3)));
        Assert.Equal(0.25f, pose.ColourOf(Arm).Alpha);
    }

    [Fact]
    public void An_animation_holds_its_end_tells_it_once_and_a_loop_goes_round()
    {
        var state = new AnimationState(Rig);
        int completions = 0;

        state.Play(Turn, loop: false, () => completions++);
        state.Advance(0.5f);
        Assert.Equal(45, state.Pose[Shoulder, Channel.Rotation]);
        // This step passes the end at 1.25 seconds: the time stops at 1 and the completion is
        // called. The next step must not call it again.
        state.Advance(0.75f);
        state.Advance(0.75f);
        Assert.Equal((1, 90f, 1), (state.Time, state.Pose[Shoulder, Channel.Rotation], completions));

        state.Play(Turn, loop: true);
        state.Advance(1.25f);
        // The loop wraps 1.25 to 0.25, a quarter of the way to 90 degrees.
        Assert.Equal((0.25f, 22.5f), (state.Time, state.Pose[Shoulder, Channel.Rotation]));

        state.Stop();
        Assert.Equal((null, 0f), (state.Current, state.Pose[Shoulder, Channel.Rotation]));
    }

    [Fact]
    public void A_cross_fade_starts_from_the_old_pose_and_reaches_the_new_one()
    {
        var state = new AnimationState(Rig);
        state.Play(Turn, loop: false);
        state.Advance(1);

        state.Play(Fade, loop: false, crossFade: 0.5f);
        Assert.Equal(90, state.Pose[Shoulder, Channel.Rotation]);
        state.Advance(0.25f);
        // Fade has no rotation track, so the shoulder heads for its rest value of 0 and is halfway
        // there after half of the cross-fade.
        Assert.Equal(45, state.Pose[Shoulder, Channel.Rotation]);
        state.Advance(0.25f);
        // The new animation's own time runs during the cross-fade: at 0.5 of 2 seconds its alpha
        // has gone from 1 to 0.75.
        Assert.Equal((0f, 0.75f), (state.Pose[Shoulder, Channel.Rotation], state.Pose[Arm, Channel.Alpha]));
    }

    /// <summary>
    /// The lag is taken off the time, and the rest is wrapped into the period. 2.75 gives 2.5 and
    /// then 0.5, hence 45 degrees; 1.5 gives 1.25, past the last key; 0.1 gives -0.15, which wraps
    /// round to 1.85 and also holds 90.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(0.75f, 45f)]
    [InlineData(2.75f, 45f)]
    [InlineData(1.5f, 90f)]
    [InlineData(0.1f, 90f)]
    public void A_repeating_track_comes_later_by_its_lag_and_holds_its_last_key_until_the_period_ends(float time, float rotation)
    {
        var track = new Track(Shoulder, Channel.Rotation, [new(0, 0, null), new(1, 90, Ease.Linear)], Period: 2, Lag: 0.25f);

        Assert.Equal(rotation, track.ValueAt(time));
    }

    [Fact]
    public void Skins_kept_ready_are_worn_in_turn_without_their_pictures_being_made_again()
    {
        // Each skin has enough small pictures to share a page, which is what takes time to make.
        string[] colours = ["#FFD23F", "#27E0F0"];
        var slots = Enumerable.Range(0, 4).Select(slot => new Slot($"slot{slot}", Shoulder, Additive: false)).ToArray();
        // The third number picks the picture. Pictures are packed four to a colour, so slot 2 of
        // the second skin takes number 1 × 4 + 2 = 6.
        var skins = colours.Select((colour, worn) => new Skin(colour, [.. slots.Select((_, slot) => new Attachment(slot, 0, (worn * 4) + slot, 0, 0, 8, 8))]));
        // The bone has full alpha here, since the shared rig's 0.5 would blend the colours and
        // spoil the exact comparison.
        var rig = new SkeletonRig([new Bone("shoulder", -1, Rest(0, 0, alpha: 1))], slots, [""], [.. skins], []);
        var view = new SkeletonView { Data = new SkeletonData("stage", SkeletonData.Pack(rig, colours.SelectMany(colour => Enumerable.Repeat(Png(colour), 4)))) };
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        using var painter = new Painter { Canvas = surface.Canvas };

        // A name that the rig lacks is passed along as well, and must not upset the others.
        view.KeepReady([.. colours, "unknown"]);
        SKColor Worn(string colour)
        {
            view.SetSkin(colour);
            view.Draw(painter, alpha: 1);
            using var pixels = surface.Snapshot();
            return pixels.PeekPixels().GetPixelColor(4, 4);
        }

        // Besides checking the colours, this wears both skins once, so that first-time work is
        // done before the allocations are counted.
        Assert.Equal(colours.Select(SKColor.Parse), colours.Select(Worn));
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (string colour in colours)
        {
            view.SetSkin(colour);
            view.Draw(painter, alpha: 1);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static byte[] Png(string colour)
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColor.Parse(colour));
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static Track Keys(int bone, Channel channel, params (float Time, float Value)[] keys) =>
        new(bone, channel, [.. keys.Select(key => new Keyframe(key.Time, key.Value, Ease.Linear))]);

    /// <summary>
    /// Gives a bone's rest values, one per channel; rotation rests at 0, which is the value that
    /// Stop and the cross-fade return to.
    /// </summary>
    private static float[] Rest(float x, float y, float alpha) => [x, y, 0, 1, 1, alpha, 1, 1, 1, 0];
}
