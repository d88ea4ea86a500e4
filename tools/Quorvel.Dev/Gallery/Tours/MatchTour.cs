/*
 * Photographs two signed-in players, ann and bob, finding a battle in one test world. Both go to
 * the lobby first, because ann's search has to show up there as bob's invitation. The first search
 * is cancelled and bob answers the second, then he quits for the picture of the rival who left.
 * ChooseAlbum leaves ann at the album list, where Walk goes on.
 */
using Quorvel.Game.PlayerData;
using Quorvel.Testing;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The road to a battle: mode choice, album list, invitation board and waiting room.</summary>
internal sealed class MatchTour : ITour
{
    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var ann = world.SignedInPlayer("Ann", drazz: 12500, trophies: 234, counters: count => count.previousMap = 2);
        var bob = world.SignedInPlayer("WWWMicDropWW", trophies: 180);
        ann.Do(() => UserData.Instance.UpdateUserComment("Bring it on!"));
        bob.Do(() => UserData.Instance.UpdateUserComment("I never miss a beat, and I never lose twice"));
        ann.InLobby();
        bob.InLobby();
        world.Run(4);

        ChooseAlbum(photographer, ann);
        ann.Tap("01/BattleMapEnterButton");
        photographer.Shoot(ann, "match-searching", settleSeconds: 3.5);
        photographer.Shoot(bob, "match-invitation");
        ann.Tap("MatchCancelButton");
        photographer.Shoot(ann, "match-albums-cooldown");

        // The three seconds let the cooldown from the cancelled search pass before the enter
        // button is tapped again.
        world.Run(3);
        ann.Tap("01/BattleMapEnterButton");
        bob.Tap("ChatBoxBt");
        ann.RunUntil(() => ann.Sees("BattleSongInfo"));
        photographer.Shoot(ann, "match-covers", settleSeconds: 5.3);
        photographer.Shoot(bob, "match-song", settleSeconds: 2);

        world.Quit(bob);
        photographer.Shoot(ann, "match-rival-left");
    }

    private static void ChooseAlbum(Photographer photographer, TestPlayer player)
    {
        player.Tap("GameStartButton");
        photographer.Shoot(player, "match-modes");
        player.Tap("BattleModeBt");
        // Both waits land inside the opening of the list, the second 1.65 seconds after the first.
        photographer.Shoot(player, "match-albums-key", settleSeconds: 1.55);
        photographer.Shoot(player, "match-albums-opening", settleSeconds: 1.65);
        player.Run(2);
        player.Tap("02/BattleSongButton");
        photographer.Shoot(player, "match-albums");
    }
}
