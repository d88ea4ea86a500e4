using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.ReceivedItems;

// PENDING(lobby)
public sealed class UIRecievedItemPopup : Component
{
    public void CreateItemDisplay(List<Item> items) { }
}
