using Quorvel.Contracts.Backend;
using Quorvel.Services.StandIns;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Backend;

internal static class Mishaps
{
    private static readonly Fault[] Kinds = [Fault.LoseRequest, Fault.LoseReply];

    /// <summary>Plays a story once as it should go, and then once more for each way in which each of its requests can go wrong.</summary>
    /// <param name="story">Includes the checks, which must hold every time.</param>
    /// <param name="isLikeTheLast">Picks requests so alike that spoiling the last of them will do.</param>
    public static void EachRequest(
        Func<TestWorld, TestPlayer> arrange, Action<TestPlayer> story, Predicate<BackendRequest>? isLikeTheLast = null)
    {
        var requests = Play(_ => { });
        Assert.NotEmpty(requests);
        foreach (var (index, request) in requests.Index())
        {
            if (isLikeTheLast?.Invoke(request) == true && index != requests.FindLastIndex(isLikeTheLast))
                continue;

            foreach (var fault in Kinds)
            {
                var failure = Record.Exception(() => Play(network => network.SpoilNth(index + 1, fault)));
                Assert.True(
                    failure is null, $"{Wire.NameOf(request)} (number {index + 1}), lost reply: {fault == Fault.LoseReply}. {failure}");
            }
        }

        List<BackendRequest> Play(Action<MemoryServerLink> spoil)
        {
            using var world = new TestWorld();
            var player = arrange(world);
            var network = player.Device.Network;
            network.Requests.Clear();
            spoil(network);
            story(player);
            return network.Requests;
        }
    }

    public static void FailAll<T>(this TestPlayer player, Fault? fault = null)
        where T : BackendRequest => player.Device.Network.Spoil<T>(fault ?? Fault.LoseRequest, times: int.MaxValue);

    public static int CountOf<T>(this TestPlayer player) => player.Device.Network.Requests.OfType<T>().Count();

    public static void DismissServerError(this TestPlayer player)
    {
        player.RunUntil(() => player.ReadsKey("System_Message16"));
        player.Tap("OKButton");
        player.Run(0.5);
    }

    /// <summary>Opens the box that a failed draw left empty, which must say nothing of the failure, and leaves it.</summary>
    public static void LeaveEmptyBox(this TestPlayer player)
    {
        player.Tap("LuckyBoxButton");
        player.RunUntil(() => player.Sees("LuckyBoxExit"), seconds: 5);
        Assert.False(player.Sees("LBItemTitleLabel") || player.ReadsKey("System_Message16"));
        player.Tap("LuckyBoxExit");
        player.Run(0.5);
    }

    /// <summary>From now on the player says yes to the store and gives the providers one name, without their dialogs.</summary>
    public static TestPlayer Agreeable(this TestPlayer player)
    {
        player.Device.Services.Prompts = new Agreement();
        return player;
    }

    private sealed class Agreement : IStandInPrompts
    {
        public void ConfirmPurchase(StoreProduct product, Action<bool> answer) => answer(true);

        public void AskIdentity(FederationKind provider, IdentityProblem problem, Action<(string Name, string Passphrase)?> answer) =>
            answer(("ann", "open sesame"));

        public void ShowAd(TimeSpan length, Action<bool> answer) => answer(true);
    }
}
