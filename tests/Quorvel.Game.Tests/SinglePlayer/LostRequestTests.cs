/*
 * Plays a gift and a purchase through Mishaps.EachRequest, which takes a way to set up the world
 * and a scenario to run in it, and checks in the stored state that each took effect exactly once.
 */
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing.SinglePlayer;

namespace Quorvel.Game.Tests.SinglePlayer;

/// <summary>Whichever single request or reply is lost.</summary>
public sealed class LostRequestTests
{
    [Fact]
    public void The_tutorials_gift_arrives_once() => Mishaps.EachRequest(world => world.PlayerInTutorial(), ann =>
    {
        ann.Tap("SkipBt");
        ann.Tap("YesButton");
        ann.Run(5);

        var (user, inventory) = ann.Stored;
        Assert.Equal(1, inventory.skillDic[Assert.Single(user.skill).Key].skillQuantity);
        Assert.Equal(ann.Charts.GetConstant("User_Start_Drazz"), inventory.drazz);
    });

    [Fact]
    public void A_practice_song_is_paid_once_and_plays() => Mishaps.EachRequest(world => world.SignedInPlayer(drazz: 100).InPractice(), ann =>
    {
        ann.ChooseSong();
        ann.Tap("albumSelectBt");
        ann.RunUntil(() => ann.Lane.audioCom.IsPlaying);
        // 100 less one fee of 25; a retry that charged again would leave 50.
        Assert.Equal(75, ann.Stored.Inventory.drazz);
    });
}
