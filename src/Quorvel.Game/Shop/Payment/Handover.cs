using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Shop.Payment;

public static class Handover
{
    /// <summary>Saves the goods in one write with what they cost or use up, and then shows them. It says nothing of a failure.</summary>
    /// <param name="source">Where the received-items popup is told that they came from.</param>
    public static ChangeResult GrantAndShow(PlayerChange terms, IEnumerable<Item> goods, string source)
    {
        if (ItemGrant.Open(goods) is not { } grant)
            return ChangeResult.Failed;

        var result = terms.Grant(grant).Commit();
        if (result == ChangeResult.Saved && grant.Items.Count > 0)
            GUIManager.Instance.OpenUIRecievedItemPopup().Init(grant.Items, source);
        return result;
    }
}
