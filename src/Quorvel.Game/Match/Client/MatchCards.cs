using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Services.Backend;

namespace Quorvel.Game.Match.Client;

/// <summary>The service's match cards, loaded at sign-in.</summary>
internal sealed class MatchCards(BackendClient backend)
{
    private const int MaxRetries = 3;

    // How much longer than the slowest card the waiting room waits before it gives up by itself.
    private const float GraceSeconds = 15;

    public IReadOnlyList<MatchInfo> All { get; private set; } = [];

    public MatchInfo? OfAlbum(int album) => All.FirstOrDefault(card => card.IsForAlbum(album));

    public void Load(Action? then, int failures = 0)
    {
        // Until the service has answered, no search can start on a card that it may have withdrawn.
        All = [];
        backend.Send(new GameDataOp.ListMatchCards(), reply => Loaded(reply, then, failures));
    }

    private void Loaded(BackendReply reply, Action? then, int failures)
    {
        if (reply.IsSuccess)
        {
            All = [.. reply.Rows.Select(MatchInfo.FromRow).OfType<MatchInfo>()];
            PlayerRegistry.SANDBOX_TIMEOUT = All.Select(card => card.sandboxTimeout).Append(0).Max() + GraceSeconds;
            then?.Invoke();
        }
        else if (failures < MaxRetries)
        {
            Load(then, failures + 1);
        }
        else
        {
            GUIManager.Instance.OpenUIServerErrorPopup(GameHost.Current.Quit);
        }
    }
}
