/*
 * Tests the lucky box from the shop's free box down to the popup on its own. The first test buys
 * nothing but opens the daily box around midnight, and the other two fill the popup directly
 * through BoxOf, so that the number of prizes is known. Progress depends on simulated time, which
 * the tests move on by frames, seconds or skips of the clock.
 */
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.Shop.LuckyBoxes;
using Quorvel.Game.Tests.Lobby;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Shop;

public sealed class LuckyBoxTests
{
    [Fact]
    public void The_free_box_shows_what_it_gave_and_comes_back_at_midnight()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 0).InShop();
        // Moves the server's clock to 23:59, for example by 13 hours 59 minutes from 10:00, so
        // that one more minute later on is enough to start a new day.
        world.Skip(ann.ServerTime().Date.AddDays(1).AddMinutes(-1) - ann.ServerTime());

        ann.Tap("luckybox_free");
        ann.Tap("LuckyBoxButton");
        ann.RunUntil(() => ann.Sees("LuckyBoxExit"), seconds: 3);
        // The player began with no Drazz, so the cards must add up to the whole stored balance.
        // The slice drops the "x " before each amount.
        var drazzShown = ann.Sight.Nodes("LuckyBoxItem")
            .Where(card => card.Find<UILabel>("LBItemTitleLabel").Text == "Drazz")
            .Sum(card => int.Parse(card.Find<UILabel>("LBItemAmountLabel").PlainText[2..]));
        Assert.Equal(ann.Stored.Inventory.drazz, drazzShown);
        ann.Tap("LuckyBoxExit");

        Assert.True(ann.Sees("ItemDisableCover"));
        ann.Answer("luckybox_free");
        Assert.True(ann.ReadsKey("System_Message428"));
        ann.Answer("OKButton");

        world.Skip(TimeSpan.FromMinutes(1));
        ann.Tap("luckybox_free");
        Assert.True(ann.Sees("LuckyBoxButton"));
    }

    [Fact]
    public void Boxes_in_auto_mode_open_one_after_another_each_with_its_own_cards()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        var popup = ann.Ask(() => GUIManager.Instance.OpenUILuckyboxPopup());

        // One popup is used for all three boxes, so cards left over from the box before would
        // spoil the count. Five prizes fit one row, while six and seven are split into two.
        foreach (var (prizes, columns) in new[] { (7, 4), (6, 3), (5, 5) })
        {
            ann.Do(() => Present(popup, prizes));
            ann.Run(3);
            Assert.False(popup.endProduct);
            ann.Run(0.5);

            // The box finishes between 3 and 3.5 seconds, without a click and without offering the
            // exit button.
            Assert.Equal((true, false), (popup.endProduct, ann.Sees("LuckyBoxExit")));
            Assert.Equal(columns, ann.Find("LuckyBoxGrid").Require<Grid>().Columns);
            Assert.Equal(prizes, ann.Sight.Nodes("LBItemAmountLabel").Count());
            Assert.Equal("x 1,500", ann.TextOf("LBItemAmountLabel"));
        }
    }

    [Fact]
    public void The_box_rocks_up_to_thirty_degrees_and_opens_with_one_sound()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        var popup = ann.Ask(() => GUIManager.Instance.OpenUILuckyboxPopup());
        ann.Do(() => popup.Initialize(BoxOf(prizes: 10)));

        var turns = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            ann.Frame();
            // The box swings both ways, so the size of the turn is kept without its sign.
            turns.Add(Math.Abs(ann.Find("BoxPicture").Rotation));
        }

        Assert.InRange(turns.Max(), 17, 30);

        var heard = new HashSet<string>();
        ann.Tap("LuckyBoxButton");
        ann.RunUntil(() =>
        {
            // The pool is read at each step, as a sound may be gone by the end. The set keeps
            // names only, so the check is about which sounds were heard.
            heard.UnionWith(ann.Ask(() => SoundManager.Instance.SoundFxPool.Select(effect => effect.Name)));
            return ann.Sees("LuckyBoxExit");
        }, seconds: 5);
        Assert.Equal(["Sounds/FXSounds/FX_LuckyBox_Open"], heard);
    }

    private static Item BoxOf(int prizes)
    {
        // The fraction shows that amounts are cut and not rounded: 1500.7 has to appear as x
        // 1,500.
        var prize = new Item(ChartNames.Item, 4, 0) { count = 1500.7 };
        return new Item(ChartNames.Item, 403, 1) { items = [.. Enumerable.Repeat(prize, prizes)] };
    }

    private static void Present(UILuckyboxPopup popup, int prizes)
    {
        popup.Initialize(BoxOf(prizes));
        popup.SetAuto(true);
    }
}
