/*
 * Follows the lobby's banners and notices through the pages they open and the sprites they show.
 * Banners turn with time, so the tests run the clock between taps; notices come on entering the
 * lobby and must be answered before the attendance board can be used. A change of language reaches
 * the banners by setting the language and then calling ChangeBannerSprites.
 */
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby.Banners;

public sealed class BannerTests
{
    [Fact]
    public void Banners_go_round_open_their_pages_and_follow_the_language()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();

        // The 7.5 seconds after each tap bring the next banner round. There are three, so the
        // fourth turn opens event1 again and the tap after the loop lands on event2, now in
        // Korean.
        for (int turn = 0; turn < 4; turn++)
        {
            ann.Tap("BannerItem");
            ann.Run(7.5);
        }

        ann.Do(() =>
        {
            Localization.language = "Korean";
            UILobby.GetInstance()!.ChangeBannerSprites();
        });
        ann.Tap("BannerItem");

        Assert.Equal(
            ["event1.en", "event2.en", "event3.en", "event1.en", "event2.ko"], ann.Device.OpenedAddresses.Select(page => page.Segments[^1]));
        Assert.All(ann.Find("BannerGrid").GetAll<SpriteView>(), banner => Assert.EndsWith("_kor", banner.SpriteName));
    }

    [Theory]
    [InlineData("Japanese", "_eng")]
    [InlineData("Thai", "_eng")]
    [InlineData("Korean", "_kor")]
    [InlineData("English", "_eng")]
    public void Korean_has_its_own_banners_and_every_other_language_the_english_ones(string language, string skin)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();

        ann.Do(() =>
        {
            Localization.language = language;
            UILobby.GetInstance()!.ChangeBannerSprites();
        });

        var sprites = ann.Find("BannerGrid").GetAll<SpriteView>().Select(banner => banner.SpriteName).ToList();
        // Cutting the skin off leaves the bare name: "Banner_Season_kor" without its last four
        // letters is "Banner_Season". The order of the banners must not depend on the language.
        Assert.Equal(["Banner_Season", "Banner_OnePlus", "Banner_Rookie"], sprites.Select(name => name[..^skin.Length]));
        Assert.All(sprites, name => Assert.EndsWith(skin, name));
        Assert.All(ann.Find("BannerGrid").GetAll<UILabel>(), label => Assert.Equal("", label.PlainText));
    }

    [Fact]
    public void Notices_come_in_turn_before_the_attendance_board_and_can_be_hidden_for_a_day()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(counters: count => count.DailyRewardDate = default);
        ann.Charts.webViewConstant.Add(new WebViewConstant { Url = "/pages/notice.en", isWebview = 1 });
        ann.Charts.webViewConstant.Add(new WebViewConstant { Url = "/pages/event1.en", isWebview = 1 });

        // The first entry closes one notice and hides the other for a day, so the second entry
        // shows one. After 25 hours the hidden one is back.
        Assert.Equal(2, NoticesAtEntry("ExitButton", "DayHideButton"));
        Assert.Equal(1, NoticesAtEntry("ExitButton"));
        world.Skip(TimeSpan.FromHours(25));
        Assert.Equal(2, NoticesAtEntry("ExitButton", "ExitButton"));

        // Takes one answer for each notice expected. One notice too many runs past the end of the
        // answers and throws; one too few shows in the returned count. The reward is never
        // claimed, so the board waits behind the notices at each entry.
        int NoticesAtEntry(params string[] answers)
        {
            ann.InLobby().Run(1.5);
            int shown = 0;
            for (; ann.Sees("WebViewRect"); shown++)
            {
                Assert.False(ann.CanTap("RecieveButton"));
                ann.Answer("WebViewRect/" + answers[shown]);
            }

            Assert.True(ann.CanTap("RecieveButton"));
            return shown;
        }
    }
}
