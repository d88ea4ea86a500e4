/*
 * Walks through the settings window: the sound, vibration and message switches, the language
 * choice, linking, logging out of and withdrawing an account, the support mail and web pages, and
 * the table of odds. InSettings brings a player to a chosen tab and Confirm presses a button and
 * agrees to its question. The tests then compare the screen with the saved settings, the server's
 * accounts or the addresses the device was asked to open, and several spoil requests first to see
 * what the game does after a failure.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Ui;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Accounts;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Web;
using Quorvel.Game.Lobby;
using Quorvel.Game.PlayerData;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Lobby.Settings;

public sealed class SettingsTests
{
    /// <summary>
    /// The order matters: the expected values, Looks and Registry in the test below are matched to
    /// these buttons by position.
    /// </summary>
    private static readonly string[] Switches = ["EffectSoundButton", "BGMButton", "SongButton", "VibrationButton", "MessageButton"];

    [Fact]
    public void Each_switch_changes_its_own_setting_at_once_and_after_a_restart()
    {
        using var world = new TestWorld();
        var ann = InSettings(world.SignedInPlayer());
        // All five start switched on and stay off once tapped, so after the second round the
        // expected row is 0, 0, 1, 1, 1. A button that touched another's setting would break the
        // row.
        int[] expected = [1, 1, 1, 1, 1];

        foreach (var (index, button) in Switches.Index())
        {
            ann.Tap(button);
            expected[index] = 0;
            Assert.Equal(expected, ann.Ask(Registry));
            // Looks gives -1 for a button that shows both or neither of its two pictures, and that
            // can match no expected value.
            Assert.Equal(expected, Looks(ann));

            ann = InSettings(world.Restart(ann));
            Assert.Equal(expected, ann.Ask(Registry));
            Assert.Equal(expected, Switches.Select(name => ann.Find(name).Require<Toggle>().IsOn ? 1 : 0));
            Assert.Equal(expected, Looks(ann));
        }

        // A switch that is on shows its checkmark and hides its background, and the reverse.
        static int[] Looks(TestPlayer player) => [.. Switches.Select(name => player.Find(name)).Select(button =>
            (button.Find("Checkmark").Active, button.Find("Background").Active) switch { (true, false) => 1, (false, true) => 0, _ => -1 })];

        static int[] Registry() =>
            [PlayerRegistry.EffectSound, PlayerRegistry.BGMSound, PlayerRegistry.SongSound,
                PlayerRegistry.Vibration, PlayerRegistry.Message];
    }

    [Fact]
    public void Music_effects_and_push_messages_stop_and_come_back_with_their_switches()
    {
        using var world = new TestWorld();
        var ann = InSettings(world.SignedInPlayer());

        // All switches start on, so the first round of taps turns them off and the second turns
        // them on again.
        foreach (bool isOn in (bool[])[false, true])
        {
            foreach (string button in Switches)
                ann.Tap(button);
            ann.Run(0.5);

            Assert.Equal(isOn, ann.Ask(() => UILobby.GetInstance()!.audio.IsPlaying));
            // PlayOneShot gives null while the effects are off, which makes silence something the
            // test can check.
            Assert.Equal(isOn, ann.Ask(() =>
                SoundManager.Instance.PlayOneShot(SoundManager.Instance.GetClipFromPlaylist("QV_Equip_Item")) != null));
            // The message switch reaches beyond the device: the server holds a push token for the
            // player just while it is on.
            Assert.Equal(isOn, world.Server.PushToken("Ann") != null);
        }
    }

    [Fact]
    public void A_language_rewrites_every_sheet_and_the_lobby_and_is_kept()
    {
        using var world = new TestWorld();
        var ann = InSettings(world.SignedInPlayer());

        ann.Tap("Korean");
        // The sheet turns Korean while the choice for English keeps its own name, so a player can
        // still find the way back.
        Assert.True(ann.Reads("효과음") && ann.Reads("English"));
        ann.Tap("AccountTab");
        Assert.Equal("게스트 계정", ann.TextOf("AccountKind"));
        ann.Tap("SettingExit");
        Assert.True(ann.Reads("스킬"));
        // Banners carry their text in the picture, so here the sprite must change, not a label.
        Assert.Contains(ann.Find("Banners").GetAll<SpriteView>(), banner => banner.SpriteName.EndsWith("_kor", StringComparison.Ordinal));

        ann = InSettings(world.Restart(ann));
        Assert.True(ann.Reads("효과음") && ann.Find("Korean").Require<Toggle>().IsOn);
    }

    [Fact]
    public void A_guest_links_after_a_failure_logs_out_and_signs_back_in_to_the_same_progress()
    {
        using var world = new TestWorld();
        // The unusual amount of 4321 DRAZZ serves as a fingerprint, which shows at the end that
        // the same progress was loaded.
        var ann = InSettings(world.SignedInPlayer(drazz: 4321).Agreeable(), "AccountTab");
        ann.Device.Network.Spoil<AccountOp.Link>(Fault.LoseRequest);

        Confirm(ann, "GoogleButton");
        // The failed link asks whether to try again, and the Yes that follows sends the request
        // that succeeds.
        Assert.True(ann.ReadsKey("System_Message421"));
        ann.Tap("YesButton");
        ann.Tap("OKButton");
        InSettings(ann, "AccountTab");
        // A linked account must no longer be offered either way of linking.
        Assert.False(ann.Sees("GoogleButton") || ann.Sees("FacebookButton"));

        Confirm(ann, "LogoutButton");
        ann.RunUntil(() => ann.Scene == GameManager.LOGIN);
        ann.RunUntil(() => ann.Sees("LoginGoogle"));
        ann.Agreeable().Tap("LoginGoogle");
        ann.PressToStart();
        ann.RunUntil(() => ann.Scene == GameManager.LOBBY);

        Assert.Equal((LoginType.Google, "Ann", 4321), (ann.Backend.loginType, ann.Backend.myNickName, ann.Data.inventory.drazz));
    }

    [Fact]
    public void An_identity_that_has_an_account_is_refused_and_then_not_offered_again()
    {
        using var world = new TestWorld();
        // Ann links first, so the identity already has an account when Bob tries to use it.
        Confirm(InSettings(world.SignedInPlayer("Ann").Agreeable(), "AccountTab"), "FacebookButton");
        var bob = InSettings(world.SignedInPlayer("Bob").Agreeable(), "AccountTab");

        Confirm(bob, "FacebookButton");
        Assert.True(bob.ReadsKey("System_Message281"));
        bob.Tap("NoButton");
        // After the refusal, a second tap must explain the matter without asking for consent
        // again, and Bob remains a guest.
        bob.Tap("FacebookButton");
        bob.Run(0.5);

        Assert.True(bob.Reads("Crew Pass already belongs") && !bob.Sees("YesButton"));
        Assert.Equal(LoginType.Guest, bob.Backend.loginType);
    }

    [Fact]
    public void A_withdrawal_that_fails_changes_nothing_and_one_that_succeeds_ends_the_account()
    {
        using var world = new TestWorld();
        var ann = InSettings(world.SignedInPlayer(), "AccountTab");
        ann.FailAll<AccountOp.Withdraw>();
        Confirm(ann, "SignoutButton");
        // The account still exists and the player is still in the lobby, so a failed withdrawal
        // must not throw anyone out.
        Assert.Equal((GameManager.LOBBY, 1), (ann.Scene, world.Server.Admin.AccountCount));

        ann.Device.Network.Mend();
        Confirm(ann, "SignoutButton");
        ann.RunUntil(() => ann.Sees("LoginGuest"));

        Assert.Equal(0, world.Server.Admin.AccountCount);
    }

    /// <summary>Whether the server ran it or not, the game must not go on as an account that may be gone.</summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(Requests.Tries, 0, 0)]
    [InlineData(Requests.Tries, 0, 1)]
    public void A_withdrawal_that_hears_no_answer_leaves_for_the_title_screen(int lostReplies, int lostRequests, int lostChecks)
    {
        using var world = new TestWorld();
        var ann = InSettings(world.SignedInPlayer(), "AccountTab");
        // A lost request does not reach the server, while a lost reply means that the server has
        // acted and the game does not know it. With Requests.Tries lost replies no attempt gets an
        // answer, and the last case also loses a UserInfo request, with which the game could find
        // out whether the account is still there.
        ann.Device.Network.Spoil<AccountOp.Withdraw>(Fault.LoseRequest, times: lostRequests);
        ann.Device.Network.Spoil<AccountOp.Withdraw>(Fault.LoseReply, times: lostReplies);
        ann.Device.Network.Spoil<AccountOp.UserInfo>(Fault.LoseRequest, times: lostChecks);
        Confirm(ann, "SignoutButton");
        ann.RunUntil(() => ann.Sees("LoginGuest"));

        Assert.Equal(0, world.Server.Admin.AccountCount);
    }

    [Fact]
    public void The_links_open_their_pages_and_a_mail_that_names_the_player()
    {
        using var world = new TestWorld();
        var ann = InSettings(world.SignedInPlayer(), "AccountTab");

        ann.Tap("SupportButton");
        string mail = Assert.Single(ann.Device.OpenedAddresses).OriginalString;
        // Subject and body may hold no raw space, ampersand or plus sign. An ampersand would end
        // the field early, and a plus sign in a mail address link is not read as a space, so these
        // have to be percent-encoded.
        Assert.Matches(@"^mailto:[^?]+@[^?]+\?subject=[^&+ ]+&body=[^&+ ]+$", mail);
        Assert.Contains($"User : {world.Server.AccountId("Ann")}\nUser Nickname : Ann\n", Uri.UnescapeDataString(mail));

        foreach (var (button, page) in ((string, string)[])
            [("NoticeButton", "notice"), ("TOSButton", "terms"), ("PrivacyButton", "privacy")])
        {
            InSettings(ann, "AccountTab").Tap(button);
            ann.Run(0.5);
            Assert.Contains($"/pages/{page}.", ann.Device.Network.Downloads[^1].ToString());
        }
    }

    [Theory]
    [InlineData("Thai", "/pages/notice.th", "ประกาศ")]
    [InlineData("Japanese", "/pages/notice.ja", "お知らせ")]
    [InlineData("Russian", "/pages/notice.ru", "Объявления")]
    [InlineData("ChineseTraditional", "/pages/notice.zh-Hant", "公告")]
    [InlineData("Korean", "/pages/notice.ko", "공지사항")]
    public void A_page_opens_in_the_language_chosen_in_the_settings(string language, string address, string title)
    {
        using var world = new TestWorld();
        var ann = InSettings(world.SignedInPlayer());
        // The notice is opened in English first, so the second opening also shows that a page seen
        // before is not kept in the old language.
        Assert.Equal("Notices", OpenNotice());

        ann.Tap("ExitButton");
        InSettings(ann).Tap(language);
        Assert.Equal(title, OpenNotice());
        Assert.Equal(address, ann.Device.Network.Downloads[^1]);

        string OpenNotice()
        {
            InSettings(ann, "AccountTab").Tap("NoticeButton");
            // The heading exists before its text does, so the wait is for the text; reading it at
            // once could give an empty title.
            var heading = ann.Find(nameof(WebViewRect)).Find<UILabel>("Title");
            ann.RunUntil(() => heading.PlainText.Length > 0);
            return heading.PlainText;
        }
    }

    [Theory]
    [InlineData("LBox0", "29% 5% 48% - - -")]
    [InlineData("LBox2", "22.5% 8% 24% 1.5% 5% 16%")]
    public void The_odds_are_the_charts_with_a_dash_for_none(string box, string odds)
    {
        using var world = new TestWorld();
        var ann = InSettings(world.SignedInPlayer(), "OddsTab");

        ann.Tap(box);

        // The labels are read in the order of the expected odds. For LBox0 the last three have no
        // odds and must show a dash, not 0%.
        string[] labels = ["DrazzPercent", "DiaPercent", "SkillLabel0", "SkillLabel4", "WearLabel0", "WearLabel7"];
        Assert.Equal(odds, string.Join(' ', labels.Select(ann.TextOf)));
    }

    /// <summary>
    /// Goes by way of the lobby, so it can be called again later in a test, as when a page is
    /// opened after a language change.
    /// </summary>
    private static TestPlayer InSettings(TestPlayer player, string tab = "GameTab")
    {
        player.InLobby().Tap("SettingButton");
        player.Tap(tab);
        return player;
    }

    /// <summary>
    /// Leaves the result unchecked, so it serves for requests that are meant to fail as well as for
    /// those that succeed. The second at the end gives the request time to finish.
    /// </summary>
    private static void Confirm(TestPlayer player, string button)
    {
        player.Tap(button);
        player.Tap("YesButton");
        player.Run(1);
    }
}
