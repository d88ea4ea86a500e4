/*
 * Shows the lobby through two players of one world. The newcomer gives the bare lobby and the
 * nickname popup; the regular, prepared by Regular, goes on to the boxes, the received items and
 * the notice. The regular's steps build on each other, as a box has to be started before it can
 * wait and become ready.
 */
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Lobby;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The lobby of a newcomer and of a regular, its boxes, the first nickname and the received items.</summary>
internal sealed class LobbyTour : ITour
{
    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var newcomer = world.SignedInPlayer("Rookie").InLobby();
        photographer.Shoot(newcomer, "lobby-new");
        newcomer.Do(() => GUIManager.Instance.OpenUINicknameInput());
        photographer.Shoot(newcomer, "lobby-nickname");

        var regular = Regular(world);
        photographer.Shoot(regular, "lobby", settleSeconds: 2);
        regular.Tap("LobbyBox0");
        photographer.Shoot(regular, "lobby-box-start");
        regular.Tap("YesButton");
        photographer.Shoot(regular, "lobby-box-waiting");
        // The first box is already under way, so this one is offered for buying instead.
        regular.Tap("LobbyBox1");
        photographer.Shoot(regular, "lobby-box-buy");
        regular.Tap("NoButton");
        // The counters are set by hand in place of playing battles and waiting, and the lobby is
        // entered again to show the box as ready.
        regular.Do(() => (regular.Backend.count.PlayBoxCount, regular.Backend.count.BoxValidTime) = (99, regular.Backend.time));
        photographer.Shoot(regular.InLobby(), "lobby-box-ready", settleSeconds: 2);

        ShowReceived("few", () =>
            [new Item(ChartNames.Item, 4, 2500), new Item(ChartNames.Item, 2, 40), new Item(ChartNames.Skill, 20004, 3)]);
        // The amounts run from 1 to 7: a UID of 20004 leaves 5 when divided by 7 and so gives 6.
        ShowReceived("many", () => [.. regular.Charts.skillDatas.Take(23).Select(skill => new Item(skill, skill.UID % 7 + 1))]);
        ShowReceived("box", () => [new Item(ChartNames.CashShop, 403, 1)]);
        // ShowReceived leaves its popup open, so it is removed here before the lobby is entered
        // again.
        regular.Do(() => GUIManager.Instance.DestroyUIRecievedItemPopup(null));

        // As the operators would switch on the notice, which then opens at each return to the lobby in the player's language.
        regular.Charts.webViewConstant.Add(new WebViewConstant { Url = "/pages/notice.en", isWebview = 1 });
        // Comes last, because from here on the notice would lie over further pictures of the
        // lobby.
        photographer.Shoot(regular.InLobby(), "lobby-notice", settleSeconds: 1.5);

        void ShowReceived(string name, Func<List<Item>> items)
        {
            // The items come from a function so that they are made inside Do, together with the
            // popup.
            regular.Do(() => GUIManager.Instance.OpenUIRecievedItemPopup().Init(items(), "Mail"));
            photographer.Shoot(regular, "lobby-received-" + name, settleSeconds: 1);
        }
    }

    private static TestPlayer Regular(TestWorld world)
    {
        var player = world.SignedInPlayer("NeonVerse", drazz: 128_450, dia: 1_240, trophies: 1_735, counters: count =>
        {
            (count.LobbyBoxes[0], count.LobbyBoxes[1], count.LobbyBoxes[2]) = (BoxType.C, BoxType.A, BoxType.E);
            count.PlayBoxCount = 13;
        });
        // Rookie's 9000 against 5200 keeps the regular from leading the ranking.
        world.Server.SeedScore("Rookie", "DrazzRanking", 9000);
        world.Server.SeedScore("NeonVerse", "DrazzRanking", 5200);
        // Calls the handler for an arriving post directly, without sending one. The lobby has to
        // be entered first, since GetInstance can return null.
        player.InLobby().Do(() => UILobby.GetInstance()!.OnReceivedUserPost());
        return player;
    }
}
