/*
 * Lets the payment for Bob's gift to Ann fail again and again, and checks that four dismissed
 * notices keep the game open while the fifth quits it.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Backend;

public sealed class GiftTests
{
    [Fact]
    public void A_gift_whose_payment_keeps_failing_asks_four_times_and_then_quits()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var bob = world.SignedInPlayer("Bob");
        world.Server.SeedFriendship("Ann", "Bob");
        // The transactions are lost before they reach the server, so Bob's stored drazz must still
        // be 1000 at the end.
        bob.FailAll<TableOp.Transaction>();

        bob.Do(() => bob.Backend.SendDrazz("Ann", ann.Backend.myIndate, null));
        for (var failures = 1; failures <= 4; failures++)
        {
            bob.DismissServerError();
            Assert.False(bob.Host.WantsToQuit);
        }

        bob.DismissServerError();
        Assert.True(bob.Host.WantsToQuit);
        Assert.Equal(1000, bob.Stored.Inventory.drazz);
    }
}
