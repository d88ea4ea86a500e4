/*
 * Fires every battle skill in a two-player battle and checks that it disturbs the lane only in its
 * own way and then leaves no trace. Duel sets up the battle, finds the skill item that acts on
 * Ann's screen and fires it from the right player. Its Disturbances method compares Ann's scene
 * with its state at rest and names each difference, so an empty list means that the lane is
 * undisturbed. The tests sample this frame by frame, through two uses in a row, through a battle
 * that ends early and, for the pixelation, through its sizes.
 */
using System.Numerics;
using Quorvel.Engine.Effects;
using Quorvel.Engine.Graphics;
using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Skills;
using Quorvel.Testing;
using Quorvel.Testing.Battle;
using SkiaSharp;

namespace Quorvel.Game.Tests.Battle;

public class SkillEffectTests
{
    /// <summary>Every skill of the chart, and all that it may disturb besides showing its skeleton.</summary>
    public static TheoryData<int, string> Skills => new()
    {
        { 20001, "cover" }, { 20007, "cover" }, { 20027, "cover" }, { 20002, "cover" }, { 20008, "cover" }, { 20003, "cover" },
        { 20009, "cover" }, { 20004, "cover" }, { 20010, "cover" }, { 20005, "cover" }, { 20013, "cover" }, { 20011, "cover" },
        { 20018, "cover" }, { 20021, "cover" }, { 20022, "cover" },
        { 20006, "slow" }, { 20014, "fast" }, { 20024, "perfect" }, { 20019, "pixelate" }, { 20015, "wobble" }, { 20025, "vanish" },
        { 20012, "shake-y" }, { 20016, "shake-x" }, { 20017, "television" }, { 20026, "flip" }, { 20020, "blur" }, { 20023, "jump" },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_fired_twice_works_twice_and_leaves_the_lane_as_it_found_it(int skill, string disturbance)
    {
        using var world = new TestWorld();
        var duel = new Duel(world, skill);
        using var hands = new SimulatedPlayer(duel.Ann.Host, new PlayStyle());

        duel.Fire();
        world.RunUntil(() => duel.Item.isWorking);
        // Far enough into the effect for the skeleton to lie over the lane, and early enough for
        // the second use to arrive while the first still runs.
        world.Run(1.5);
        if (disturbance == "cover")
            Assert.InRange(duel.ShareOfLaneCovered(), 0.6, 1);
        duel.Fire();

        var seen = new HashSet<string>();
        // Starts with the 1.5 seconds that have already been played above.
        double working = 1.5;
        // Ends after ten frames in a row without the effect. A single idle frame may be the gap
        // between the first use and the second, and the counter goes back to 0 when the item plays
        // again.
        for (int calmFrames = 0; calmFrames < 10; calmFrames = duel.Item.isPlaying ? 0 : calmFrames + 1)
        {
            world.Frame();
            seen.UnionWith(duel.Disturbances());
            working += duel.Item.isWorking ? TestPlayer.FrameSeconds : 0;
        }

        // False sorts before true, which puts the skeleton last. The set holds whatever was seen
        // in any frame, so a side effect of even one frame fails the test.
        Assert.Equal(disturbance == "cover" ? ["skeleton"] : [disturbance, "skeleton"], seen.OrderBy(what => what == "skeleton"));
        // Both uses must run in full, with up to 2 seconds extra each. For a duration of 5 that
        // allows 9.9 to 14 seconds.
        Assert.InRange(working, (2 * duel.Item.skill_Duration_Time) - 0.1, 2 * (duel.Item.skill_Duration_Time + 2));
        Assert.Empty(duel.Disturbances());
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void The_end_of_the_battle_ends_an_effect_and_the_one_waiting_behind_it(int skill, string disturbance)
    {
        using var world = new TestWorld();
        var duel = new Duel(world, skill);
        duel.Fire();
        duel.Fire();
        // Waits until the effect itself shows, since the skill may be working before its
        // disturbance can be seen.
        world.RunUntil(() => duel.Item.isWorking && duel.Disturbances().Contains(disturbance == "cover" ? "skeleton" : disturbance));

        world.Quit(duel.Bob);
        world.RunUntil(() => duel.Scene.uiGame.isGameOver, seconds: 2);
        // Watches for three seconds after the end, so that the second use, still waiting, would be
        // caught if it started late.
        for (int frame = 0; frame < 180; frame++)
        {
            world.Frame();
            Assert.Empty(duel.Disturbances());
        }
    }

    [Fact]
    public void Blocks_grow_for_a_second_hold_for_the_duration_and_only_shrink_after()
    {
        using var world = new TestWorld();
        var duel = new Duel(world, skill: 20019);
        var blocks = duel.Scene.UICameraTf.Require<PixelateEffect>();
        duel.Fire();
        world.RunUntil(() => blocks.Enabled);

        var sizes = new List<float>();
        for (; blocks.Enabled; world.Frame())
            sizes.Add(blocks.CellSize);

        // The index of the first full-size frame is the number of frames spent growing, about 60
        // for one second. If 50 is never reached this is -1, and the range check fails before the
        // slice below is taken.
        int peak = sizes.IndexOf(50);
        Assert.InRange(peak, 59, 62);
        Assert.InRange(sizes.Count(size => size == 50) / 60.0, duel.Item.skill_Duration_Time - 0.05, duel.Item.skill_Duration_Time + 0.05);
        // A list equal to its own descending sort never grows again after the peak.
        Assert.Equal(sizes[peak..].OrderDescending(), sizes[peak..]);
        Assert.InRange(sizes[^1], 5, 7);
    }

    /// <summary>A battle as Ann sees it, in which the skill is fired by whoever's use of it lands on her screen.</summary>
    private sealed class Duel
    {
        public Duel(TestWorld world, int skill)
        {
            (Ann, Bob) = world.TwoPlayersWithSkill(skill);
            Scene = Ann.BattleScene!;
            // A buff works on the screen of the player who uses it, so Ann's own item is watched.
            // Any other skill works on the opponent, so it is the enemy's item in her scene.
            Item = Scene.skill.player_Skill!.isBuffSkill ? Scene.skill.player_Skill : Scene.skill.enemy_Skill!;
        }

        public TestPlayer Ann { get; }

        public TestPlayer Bob { get; }

        public CallController Scene { get; }

        public SkillItem Item { get; }

        public void Fire()
        {
            // Must match the choice of Item: a buff is sent by Ann and anything else by Bob, or
            // the watched item would not start.
            var owner = Item.isBuffSkill ? Ann : Bob;
            owner.Do(owner.BattleScene!.skill.SendSkill);
        }

        /// <summary>
        /// Each sign is true when something differs from its state at rest. More samples per unit
        /// mean slower notes, fewer mean faster ones. "cameras apart" belongs to no skill in the
        /// chart, so the two cameras must stay together throughout.
        /// </summary>
        public List<string> Disturbances() => Ann.Ask(() =>
        {
            var (stage, screen) = (Scene.MainCameraTf, Scene.UICameraTf);
            var notes = Scene.verse.trackedNotes.Select(note => note.Node).ToList();
            (string What, bool Shows)[] signs =
            [
                ("skeleton", Item.Node.Alpha > 0 || Item.Node.Position != SkillItem.OffScreen),
                ("slow", Scene.rhythm.CurrentSamplesPerUnit > Scene.rhythm.samplesPerUnit),
                ("fast", Scene.rhythm.CurrentSamplesPerUnit < Scene.rhythm.samplesPerUnit),
                ("perfect", Scene.uiGame.playerData.isNotePerfectJudge),
                ("wobble", notes.Any(note => note.Scale != Vector2.One)),
                ("vanish", notes.Any(note => note.Alpha < 1)),
                ("shake-x", screen.X != 0),
                ("shake-y", screen.Y != 0),
                ("flip", screen.Require<Camera>().Size != 1 || Item.Node.Rotation != 0),
                ("cameras apart", stage.Position != screen.Position || stage.Require<Camera>().Size != screen.Require<Camera>().Size),
                ("pixelate", screen.Get<PixelateEffect>() is { Enabled: true }),
                ("television", screen.Get<OldMonitorEffect>() is { Enabled: true }),
                ("blur", screen.Get<HorizontalBlurEffect>() is { Enabled: true }),
                ("jump", Scene.verse.Node.Position != new Vector2(LaneLayout.LineX, LaneLayout.LineY)),
            ];
            return signs.Where(sign => sign.Shows).Select(sign => sign.What).ToList();
        });

        /// <summary>Of the last 1,200 units that the notes travel before the judge box, how much the skeleton hides.</summary>
        public double ShareOfLaneCovered()
        {
            const int unitsPerPixel = 10;
            // One pixel stands for 10 units, so the strip is 120 pixels wide. The surface starts
            // out transparent, and whatever is opaque afterwards was drawn by the skeleton.
            using var surface = SKSurface.Create(new SKImageInfo(1200 / unitsPerPixel, LaneNote.Height / unitsPerPixel));
            using var painter = new Painter { Canvas = surface.Canvas };
            surface.Canvas.Scale(1f / unitsPerPixel);
            // Follows the scaling, so its amounts are in lane units. It puts the left edge 100
            // units past the line and centres the strip on the line's height.
            surface.Canvas.Translate(-LaneLayout.LineX - 100, LaneLayout.LineY + (LaneNote.Height / 2));
            Ann.Do(() => Item.Node.Require<Drawable>().Draw(painter, Item.Node.Alpha));

            using var picture = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(picture);
            // A pixel counts as covered only when nearly opaque, above 240 of 255, so soft edges
            // and faint parts do not add to the share.
            return pixels.Pixels.Average(pixel => pixel.Alpha > 240 ? 1.0 : 0);
        }
    }
}
