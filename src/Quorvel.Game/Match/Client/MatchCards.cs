using Quorvel.Contracts.Backend;
using Quorvel.Game.PlayerData;
using Quorvel.Services.Backend;

namespace Quorvel.Game.Match.Client;

/// <summary>The service's match cards, loaded at sign-in.</summary>
internal sealed class MatchCards(BackendClient backend)
{
    // How much longer than the slowest card the waiting room waits before it gives up by itself.
    private const float GraceSeconds = 15;

    public IReadOnlyList<MatchInfo> All { get; private set; } = [];

    public MatchInfo? OfAlbum(int album) => All.FirstOrDefault(card => card.IsForAlbum(album));

    /// <summary>A failed load is asked for again on the next frame, for as long as it takes; <paramref name="then"/> waits for it.</summary>
    public void Load(Action? then)
    {
        // Until the service has answered, no search can start on a card that it may have withdrawn.
        All = [];
        backend.Send(new GameDataOp.ListMatchCards(), reply => Loaded(reply, then));
    }

    private void Loaded(BackendReply reply, Action? then)
    {
        if (reply.IsSuccess)
        {
            All = [.. reply.Rows.Select(MatchInfo.FromRow).OfType<MatchInfo>()];
            PlayerRegistry.SANDBOX_TIMEOUT = All.Select(card => card.sandboxTimeout).Append(0).Max() + GraceSeconds;
            then?.Invoke();
        }
        else
        {
            GameHost.Current.Dispatcher.Post(() => Load(then));
        }
    }
}
