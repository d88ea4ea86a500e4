/*
 * Opens each server page in the game's web view, photographs it and closes it again with the exit
 * button, so that one player on an empty stage serves for the whole list.
 */
using Quorvel.Game.Frame.Popups;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>Each of the server's pages in its frame, in the gallery's language.</summary>
internal sealed class PagesTour : ITour
{
    private static readonly string[] Pages = ["terms", "privacy", "notice", "event1", "event2", "event3"];

    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var ann = world.PlayerOnEmptyStage();
        foreach (string page in Pages)
        {
            ann.Do(() => GUIManager.Instance.OpenWebView($"/pages/{page}.en"));
            photographer.Shoot(ann, "page-" + page, settleSeconds: 1);
            ann.Tap("ExitButton");
        }
    }
}
