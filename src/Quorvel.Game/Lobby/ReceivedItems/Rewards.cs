using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.ReceivedItems;

/// <summary>The last steps that the reward paths share.</summary>
public static class Rewards
{
    /// <summary>
    /// Grants and shows items whose claim is already spent, such as a received post. They exist nowhere else, so a failure opens
    /// the server-error popup, whose OK tries again for as long as it takes.
    /// </summary>
    /// <param name="granted">Runs once the items are the player's.</param>
    public static void Grant(List<Item> items, string source, Action? granted = null)
    {
        if (items.Count == 0)
            return;

        if (CommonManager.Instance.AddItem(items, granted) is { } received)
            GUIManager.Instance.OpenUIRecievedItemPopup().Init(received, source);
        else
            Tell.ServerError(() => Grant(items, source, granted));
    }

    /// <summary>Plays the opening of boxes that are already drawn and granted, then shows all their prizes together.</summary>
    public static IEnumerator OpenBoxes(IReadOnlyList<Item> boxes, string source)
    {
        var popups = GUIManager.Instance;
        var opening = popups.OpenUILuckyboxPopup();
        foreach (var box in boxes)
        {
            opening.Initialize(box);
            opening.SetAuto(boxes.Count > 1);
            yield return Wait.Until(() => opening.endProduct);
        }

        if (opening.Live() != null)
            popups.DestroyUILuckyboxPopup();
        popups.OpenUIRecievedItemPopup().Init([.. boxes.SelectMany(box => box.items ?? [])], source);
    }
}
