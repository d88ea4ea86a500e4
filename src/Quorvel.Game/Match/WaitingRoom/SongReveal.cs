/*
 * Switches the song panel between two states, choosing and credits, by turning two of its child
 * nodes on and off. Play is a coroutine that resets the panel through Hide, places the covers anew
 * each frame and then calls its callback, for which UIMatchLobbyPopup passes a method that runs
 * ShowCredits. Hide also stops a running Play during the spin: the next frame finds the panel
 * inactive and ends without the callback.
 */
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Match.WaitingRoom;

/// <summary>The middle of the waiting room once the host has chosen: the covers spin, one stays, and its credits appear.</summary>
internal sealed class SongReveal(Node panel)
{
    private const float CreditsSeconds = 3;

    public void Hide()
    {
        panel.Active = false;
        panel.Find("BattleSongCoverList").DestroyChildren();
        panel.Find("SongCredits").Active = false;
        panel.Find("SongChoosing").Active = true;
    }

    /// <summary>Ends early when the room is hidden.</summary>
    /// <param name="reveal">Shows the chosen song once the covers have stopped.</param>
    public IEnumerator Play(string chosenCover, List<Sprite> sprites, Action reveal)
    {
        Hide();
        panel.Active = true;

        // A name that no sprite bears gives -1, which Math.Max turns into 0, so the carousel is
        // given the first cover instead.
        var chosen = sprites.FindIndex(sprite => sprite.Name.Equals(chosenCover, StringComparison.OrdinalIgnoreCase));
        var carousel = new CoverCarousel(sprites.Count, Math.Max(0, chosen));
        var strip = panel.Find("BattleSongCoverList");
        var covers = sprites.ConvertAll(sprite => WaitingRoomLayout.CoverItem(sprite).Under(strip));
        for (var seconds = 0f; seconds < CoverCarousel.Seconds; seconds += GameHost.Current.Clock.UnscaledDelta)
        {
            if (!panel.IsActiveInScene)
                yield break;

            for (var i = 0; i < covers.Count; i++)
                covers[i].X = carousel.PlaceOf(i, seconds);
            yield return null;
        }

        // The strip lies outside SongCredits and SongChoosing, so switching those would leave the
        // spinning covers in place.
        strip.DestroyChildren();
        reveal();
        yield return Wait.Seconds(CreditsSeconds);
    }

    public void ShowCredits(BackEndMatchManager match)
    {
        panel.Find("SongChoosing").Active = false;
        panel.Find("SongCredits").Active = true;
        panel.Find<SpriteView>("BattleSongCover").Sprite = match.matchSongCover;
        panel.Find("ChosenCover").PunchScale(0.12f, 0.4f);
        Credit("BattleSongTitle", match.matchSongTitle);
        Credit("BattleSongSinger", match.matchSongSinger);
        Credit("BattleSongLyricist", match.matchSongLyricist);
        Credit("BattleSongComposer", match.matchSongComposer);
        panel.Find<UILabel>("BattleSongBpm").Text = match.matchSongBPM > 0 ? $"{match.matchSongBPM}" : "";
    }

    /// <summary>
    /// An empty key shows the text of System_Message409 instead. The BPM is a number and no key, so
    /// ShowCredits writes it itself and leaves it blank at 0 or below.
    /// </summary>
    private void Credit(string label, string key) =>
        panel.Find<UILabel>(label).Text = Localization.Get(key.Length > 0 ? key : "System_Message409");
}
