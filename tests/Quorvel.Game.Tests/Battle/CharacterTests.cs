using Quorvel.Engine.Graphics;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Costumes;
using Quorvel.Testing;
using SkiaSharp;

namespace Quorvel.Game.Tests.Battle;

public sealed class CharacterTests
{
    [Theory]
    [InlineData("", "Base/B Hair/H Acc/Eye/E Acc/Hand/G")]
    [InlineData("S_NonBase", "Base/B Acc/Eye/E Set/NonBase/S_NonBase")]
    [InlineData("S_AddBase", "Set/AddBase/S_AddBase")]
    [InlineData("S", "Set/AddBase/S")]
    public void A_set_takes_the_place_of_the_other_costumes(string set, string expected)
    {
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

    [Fact]
    public void Singing_waits_its_turn_and_every_move_ends_in_idling()
    {
        using var world = new TestWorld();
        var (player, avatar) = OnStage(world);
        var view = avatar.skeletonAnimation;

        Assert.Equal("Sing1", Request("Sing1"));
        Assert.Equal("Sing1", Request("Sing2"));
        Assert.Equal("Damage1", Request("Damage1"));
        Assert.Equal("Damage1", Request("Sing1"));
        Assert.Equal("Damage1", Request("Juggle"));

        float timeSoFar = view.AnimationTime;
        player.Do(() => avatar.InitCustomSkin(new Dictionary<string, CUserCostume>()));
        Request("Damage1");
        Assert.InRange(view.AnimationTime, timeSoFar + 0.05f, 1);

        player.Run(avatar.GetAnimationDuration("Damage1"));
        Assert.Equal("Idle", view.AnimationName);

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
        view.Draw(painter, alpha: 1);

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
