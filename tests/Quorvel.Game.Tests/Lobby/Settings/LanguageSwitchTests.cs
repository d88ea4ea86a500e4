/*
 * Checks that screens already open take on a new language at once. One test switches away and back
 * in the settings above an open shop; the other changes the language under each screen and
 * compares it with the same screen after a restart. Both rely on Texts, which collects the visible
 * labels of a screen in order.
 */
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Texts;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby.Settings;

public sealed class LanguageSwitchTests
{
    [Fact]
    public void The_shop_under_the_settings_follows_a_switch_there_and_back()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        ann.Tap("LobbyUnderBar/ShopButton");
        ann.Run(1);
        string[] english = Texts(ann, "UICashShopPopup");

        ann.Tap("SettingButton");
        ann.Tap("Thai");
        ann.Tap("English");
        ann.Tap("SettingExit");

        Assert.Equal(english, Texts(ann, "UICashShopPopup"));
        // Two empty lists would also be equal, so this makes sure that the shop had real text to
        // compare.
        Assert.Contains(english, text => text.Contains("DIA", StringComparison.Ordinal));
    }

    /// <summary>A screen switched while it is open reads as the same screen opened afresh in the new language.</summary>
    [Theory]
    [InlineData("LobbyUnderBar/ShopButton", "UICashShopPopup")]
    [InlineData("MCButton", "UIMCShopPopup")]
    [InlineData("LobbyUnderBar/MissionButton", "UIMissionPopup")]
    [InlineData("LobbyUnderBar/FriendsButton", "UIFriendPopup")]
    [InlineData("LobbyUnderBar/MailButton", "UIMailPopup")]
    [InlineData("PlayerInfo", "UIPlayerInfoPopup")]
    [InlineData("PlayerInfo RankingTab", "UIPlayerInfoPopup")]
    [InlineData(null, "UILobby")]
    public void An_open_screen_follows_a_language_change(string? opener, string screen)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        Open();
        ann.Do(() => Localization.language = "Korean");
        string[] switched = Texts(ann, screen);

        // The restarted game has to come up in Korean by itself, or the two lists would differ.
        ann = world.Restart(ann).InLobby();
        Open();

        Assert.Equal(Texts(ann, screen), switched);

        // Taps the buttons named in opener one after another, split at spaces, so PlayerInfo
        // RankingTab is two taps. A null opener taps nothing and leaves the lobby itself to be
        // read. It uses whatever player ann holds at the time, before or after the restart.
        void Open()
        {
            ann.Run(1);
            foreach (string button in opener?.Split(' ') ?? [])
            {
                ann.Tap(button);
                ann.Run(1);
            }
        }
    }

    /// <summary>Of the labels in sight: hidden ones may be filled only when they are shown.</summary>
    private static string[] Texts(TestPlayer player, string screen) => player.Ask(() =>
        player.Find(screen).GetAll<UILabel>().Where(label => label.Node.IsActiveInScene).Select(label => label.PlainText).ToArray());
}
