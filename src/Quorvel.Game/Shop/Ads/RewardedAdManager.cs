using Quorvel.Game.Frame.Template;
using Quorvel.Game.Lobby.Boxes;

namespace Quorvel.Game.Shop.Ads;

// PENDING(shop)
public sealed class RewardedAdManager : Singleton<RewardedAdManager>
{
    public LobbyBoxItem? BoxChild { get; set; }

    public void Initialize() { }

    public void WatchAD() { }

    public void WatchBoxAD() { }
}
