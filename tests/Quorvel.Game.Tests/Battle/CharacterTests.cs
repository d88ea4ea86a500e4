/*
 * Checks how a character is dressed and how it moves: the skin names that costumes turn into, the
 * costumes a folder lists, how skins are merged, and which animation gives way to which. The
 * costume tests pass plain data to Outfit and Skin. The animation and drawing tests need a live
 * avatar, which OnStage creates, dresses and sets to Idle.
 */
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Costumes;
using Quorvel.Testing;
using SkiaSharp;

namespace Quorvel.Game.Tests.Battle;

public sealed class CharacterTests
{
    /// <summary>
    /// A NonBase set keeps the base and the eye piece but drops hair and hand, while an AddBase set
    /// replaces everything. A set with neither ending is treated as AddBase.
    /// </summary>
    [Theory]
    [InlineData("", "Base/B Hair/H Acc/Eye/E Acc/Hand/G")]
    [InlineData("S_NonBase", "Base/B Acc/Eye/E Set/NonBase/S_NonBase")]
    [InlineData("S_AddBase", "Set/AddBase/S_AddBase")]
    [InlineData("S", "Set/AddBase/S")]
    public void A_set_takes_the_place_of_the_other_costumes(string set, string expected)
    {
        // The hand comes first here but last in the result, so the order is set by SkinNames and
        // not by the dictionary. The empty top gives no name.
        var names = new Dictionary<string, string>
        {
            ["accHand"] = "G",
            ["skinBase"] = "B",
            ["hair"] = "H",
            ["top"] = "",
            ["accEye"] = "E",
            ["set"] = set,
        };

        var skins = Outfit.SkinNames(names.ToDictionary(slot => slot.Key, slot => new CUserCostume { costumeName = slot.Value }));

        Assert.Equal(expected, string.Join(' ', skins));
    }

    [Theory]
    [InlineData("Set/", "S1 S2 Deep/S3")]
    [InlineData("Base/", "B1")]
    [InlineData("Acc/Eye/", "E1 Left/E2")]
    public void The_costume_browser_lists_a_folder_by_its_names_and_sets_apart(string folder, string expected)
    {
        // Set/Eye/Odd must turn up in none of the listings: it lies under neither kind of set, and
        // its Eye folder is not the one under Acc.
        string[] skins =
        [
            "default", "Base/B1", "Set/NonBase/S1", "Acc/Eye/E1", "Set/AddBase/S2", "Acc/Eye/Left/E2", "Set/Eye/Odd",
            "Set/AddBase/Deep/S3",
        ];
        var rig = new SkeletonRig([], [], [], [.. skins.Select(name => new Skin(name, []))], []);

        var listed = Outfit.CostumesIn(new SkeletonData("character", SkeletonData.Pack(rig, [])), folder);

        Assert.Equal(expected, string.Join(' ', listed));
    }

    [Fact]
    public void A_skin_added_whole_keeps_the_pictures_that_a_later_part_leaves()
    {
        var body = new Skin("Base/B", [new Attachment(Slot: 1, Picture: 0, 0, 0, 0, 1, 1), new Attachment(1, 1, 0, 0, 0, 1, 1)]);
        var top = new Skin("Top/T", [new Attachment(Slot: 1, Picture: 1, 0, 5, 5, 2, 2)]);

        // AddWhole replaces by slot and picture, so the body keeps picture 0 and only picture 1
        // comes from the top; the null part is skipped. Combine replaces the whole slot, which
        // leaves the top alone.
        var byParts = Skin.AddWhole("Repacked_skin", [body, null, top]);
        var bySlots = Skin.Combine("custom", [body, top]);

        Assert.Equal([body.Attachments[0], top.Attachments[0]], byParts.Attachments);
        Assert.Equal(top.Attachments, bySlots.Attachments);
    }

    [Fact]
    public void Singing_waits_its_turn_and_every_move_ends_in_idling()
    {
        using var world = new TestWorld();
        var (player, avatar) = OnStage(world);
        var view = avatar.skeletonAnimation;

        Assert.Equal("Sing1", Request("Sing1"));
        // A second song does not cut off the first, but damage does, and neither a song nor the
        // name Juggle then interrupts the damage.
        Assert.Equal("Sing1", Request("Sing2"));
        Assert.Equal("Damage1", Request("Damage1"));
        Assert.Equal("Damage1", Request("Sing1"));
        Assert.Equal("Damage1", Request("Juggle"));

        // Changing the outfit and asking for the running animation again must not start it over,
        // so its time has to keep growing.
        float timeSoFar = view.AnimationTime;
        player.Do(() => avatar.InitCustomSkin(new Dictionary<string, CUserCostume>()));
        Request("Damage1");
        Assert.InRange(view.AnimationTime, timeSoFar + 0.05f, 1);

        player.Run(avatar.GetAnimationDuration("Damage1"));
        Assert.Equal("Idle", view.AnimationName);

        // Returns what is playing 0.1 seconds after the request, which need not be what was asked
        // for.
        string? Request(string animation)
        {
            player.Do(() => avatar.StartRoutine(avatar.ChangeAnimation(animation, loop: false, duration: 0)));
            player.Run(0.1);
            return view.AnimationName;
        }
    }

    [Fact]
    public void Drawing_a_dressed_character_again_allocates_nothing()
    {
        using var world = new TestWorld();
        var view = OnStage(world).Avatar.skeletonAnimation;
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var painter = new Painter { Canvas = surface.Canvas };
        // The first drawing may allocate what later ones reuse, so it stays outside the
        // measurement.
        view.Draw(painter, alpha: 1);

        // The count belongs to this thread, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        view.Draw(painter, alpha: 1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static (TestPlayer Player, CharacterCustom Avatar) OnStage(TestWorld world)
    {
        var player = world.PlayerOnEmptyStage();
        var avatar = player.Add(player.Ask(() => Character.Standing("Avatar"))).Require<CharacterCustom>();
        player.Do(() =>
        {
            avatar.InitCustomSkin(CostumeSlots.DefaultOutfit());
            avatar.PlayAnimation("Idle", loop: false);
        });
        return (player, avatar);
    }
}
