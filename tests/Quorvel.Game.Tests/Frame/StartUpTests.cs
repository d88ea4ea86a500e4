/*
 * Takes a player from launch to the title through taps and frames on a simulated device and
 * server, covering content download, agreement, sign-in, maintenance, language and country
 * look-up. The tests take their players from the TestWorld held by the class; xUnit builds a new
 * instance for each test, so one test's server, profile folders and caches do not reach the next.
 * Network substitutes and failures are set between the launch and the frames that make the
 * request, because launching alone does not yet ask for content. The private helpers near the end
 * hold the shared steps of a first start: agree, then wait for the title.
 */
using System.Numerics;
using System.Text;
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.StartUp;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Services;
using Quorvel.Services.StandIns;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Frame;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Both paths are used as keys in Substitutes and compared with the entries of Downloads, so
    /// they must match the requested path to the letter.
    /// </summary>
    private const string Index = "/content/BundleIndex.data";
    private const string Atlas = "/content/Atlas_QV_Lobby.assetBundle";
    /// <summary>
    /// Passed with the first tap after a launch, which has to outlast the intro before the
    /// agreement can be reached.
    /// </summary>
    private const double IntroSeconds = 10;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Content_is_downloaded_once_and_again_only_where_it_changed_or_was_damaged()
    {
        var ann = world.Launch(hasBundles: false);
        AgreeAndDownload(ann);
        // Both sides are sorted because the order of download is not under test here. The
        // comparison still counts duplicates, so a bundle fetched twice fails just as one left out
        // does.
        Assert.Equal(Enum.GetNames<enAssetBundle>().Append("Fonts").Order(), DownloadedBundles(ann).Order());

        ann = Restart(ann);
        ReachTitle(ann);
        // Downloads starts empty with each launched player, so this list holds the second start's
        // requests alone and not those of the first.
        Assert.Empty(DownloadedBundles(ann));

        // Overwriting a cached file with seven bytes changes both its length and its content. The
        // next start has to notice this by itself: ReachTitle taps nothing, so the one bundle must
        // be fetched again without a question to the player.
        string largestCopy = Directory.GetFiles(Path.Combine(world.ProfileFolder("ann"), "bundles")).MaxBy(file => new FileInfo(file).Length)!;
        File.WriteAllText(largestCopy, "damaged");
        ann = Restart(ann);
        ReachTitle(ann);
        Assert.Single(DownloadedBundles(ann));

        ann = Restart(ann);
        // Must be set before any frame runs, or the start would read the server's own index. The
        // rewritten index gives Textures_Mail version 7 and leaves its crc and size alone. Unlike
        // the repair of a damaged copy, this download is put to the player first, hence the wait
        // for the question and the tap on its OK.
        ann.Device.Network.Substitutes[Index] = IndexWithNewVersionOf("Textures_Mail");
        ann.RunUntil(() => ann.CanTap("CancleButton"));
        ann.Tap("OKButton");
        ReachTitle(ann);
        Assert.Equal(["Textures_Mail"], DownloadedBundles(ann));

        // The same version number with another size: the copy in the cache is not the bundle that the index offers.
        ann = Restart(ann);
        ann.Device.Network.Substitutes[Index] = IndexWithNewVersionOf("Textures_Mail", size: 1);
        ann.RunUntil(() => ann.CanTap("CancleButton"));
        ann.Tap("OKButton");
        ReachTitle(ann);
        Assert.Equal(["Textures_Mail"], DownloadedBundles(ann));
    }

    [Theory]
    [InlineData(Index, true)]
    [InlineData(Index, false)]
    [InlineData(Atlas, true)]
    [InlineData(Atlas, false)]
    public void Content_that_is_missing_or_corrupt_stops_with_a_question_and_a_retry_goes_on(string path, bool isCorrupt)
    {
        var ann = world.Launch(hasBundles: false);
        // Corrupt content is the real file without its last byte, so the request itself succeeds
        // and the damage has to be found in what arrived. In the other case the request for this
        // one path fails and the rest go through.
        if (isCorrupt)
            ann.Device.Network.Substitutes[path] = world.Server.Get(path)![..^1];
        else
            ann.Device.Network.FailDownloads = asked => asked == path;
        // The index is fetched before the agreement appears and an atlas only after it, so the
        // agreement can be given, and is needed, in the atlas cases alone.
        if (path == Atlas)
            Agree(ann);

        ann.RunUntil(() => ann.ReadsKey("Download_Failed"));
        // A bundle is asked for three times before the player is troubled, the index once. The
        // count covers failed attempts too, since Downloads records requests and not successes.
        Assert.Equal(path == Atlas ? 3 : 1, ann.Device.Network.Downloads.Count(asked => asked == path));
        // The key must stay unset while content is incomplete, or a later start would find a first
        // download on record that never finished.
        Assert.False(ann.Host.Preferences.Has(ResourceBundle.FirstDownloadKey));

        // Either means may have been used by the case, so both are undone. This has to come before
        // the tap, because the retry asks for the same path again.
        ann.Device.Network.Substitutes.Clear();
        ann.Device.Network.FailDownloads = null;
        ann.Tap("YesButton");
        // The retry resumes where the start had stopped: after an atlas it runs on until login is
        // possible, after the index it only gets as far as the agreement.
        ann.RunUntil(() => path == Atlas ? ResourceBundle.Instance.ableLogin : ann.CanTap("AgreementButtonAll"));
    }

    [Fact]
    public void The_download_bar_stands_at_its_percentage_on_every_frame()
    {
        var ann = world.Launch(hasBundles: false);
        Agree(ann);
        var shown = new List<(int Bar, string Label)>();
        // The limit of 60 game seconds ends the loop if the download never completes.
        while (!ann.Ask(() => ResourceBundle.Instance.completeDownloadAssetBundle) && ann.Now < 60)
        {
            ann.Frame();
            // Bar and label are read in one Ask, so that they belong to the same frame. The cast
            // cuts the fraction off: a fill of 0.427 gives 42, and the label must then end in
            // "(42%)".
            if (ann.Ask(() => ann.Host.Scenes.Find("Slider")) is { IsActiveInScene: true } bar)
                shown.Add(ann.Ask(() => ((int)(bar.Require<Widget>().Fill * 100), ann.Host.Scenes.Find("SliderLabel")!.Require<UILabel>().Text)));
        }

        // Assert.All passes on an empty list, so without this check a bar that never appeared
        // would count as correct.
        Assert.True(shown.Count > 10, $"The download was followed on {shown.Count} frames");
        Assert.All(shown, frame => Assert.EndsWith($"({frame.Bar}%)", frame.Label, StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_server_out_of_reach_the_player_is_told_and_gets_in_once_it_is_back()
    {
        var ann = world.Launch();
        ann.Device.GoOffline();
        ann.RunUntil(() => ann.CanTap("YesButton") || ann.CanTap("OKButton"));

        ann.Device.GoOnline();
        // Enter answers whichever popup is up, so the test does not depend on how many come or
        // which buttons they carry. The loop also ends when the game wants to quit or 30 seconds
        // are reached, and the assertion after it then fails with a description of the screen.
        while (!ann.CanTap("AgreementButtonAll") && !ann.Host.WantsToQuit && ann.Now < 30)
            ann.Press(Engine.Input.Key.Enter);
        Assert.True(ann.CanTap("AgreementButtonAll"), ann.Describe());
    }

    [Fact]
    public void Garbled_preferences_are_reported_and_replaced()
    {
        // The folder is made by hand because no launch has created it yet. The JSON breaks off
        // inside an array, so it cannot be parsed.
        Directory.CreateDirectory(world.ProfileFolder("ann"));
        File.WriteAllText(Path.Combine(world.ProfileFolder("ann"), "preferences.json"), "{\"Language\": [");

        var ann = world.Launch();
        ann.RunUntil(() => ann.ReadsKey("Preferences_Damaged"));
        ann.Tap("OKButton");
        // With its preferences replaced, the game behaves as on a first start and asks for the
        // agreement again.
        AgreeAndDownload(ann);
    }

    [Fact]
    public void Agreeing_needs_both_ticks_and_subscribes_only_the_chosen_topics()
    {
        var ann = world.Launch();
        ann.Tap("TermsOfUseBox", IntroSeconds);
        // The optional box is ticked before the second required one, to show that it does not
        // count towards the two that the button needs.
        ann.Tap("NightTime");
        Assert.False(ann.CanTap("AgreementButton"));
        ann.Tap("PrivacyPolicyBox");
        ann.Tap("AgreementButton");

        // The filter also lets lines with "unsubscribed" through, so the equality shows that one
        // topic was subscribed and that the others were not touched at all.
        Assert.Equal(["Push: subscribed to NightTimeAlram"], ann.Device.LogLines.Where(line => line.Contains("subscribed")));
        Assert.False(ann.Sees("CancleButton"));
    }

    [Fact]
    public void A_refused_identity_is_asked_again_with_its_name_kept()
    {
        var ann = world.PlayerOnEmptyStage();
        var prompts = ann.Host.Get<GameServices>().Prompts!;
        // The first prompt's answer, whatever it holds, opens a second prompt that reports an
        // invalid identity. That is how a refusal is played without any sign-in behind it.
        ann.Do(() => prompts.AskIdentity(
            FederationKind.Google, IdentityProblem.None, _ => prompts.AskIdentity(FederationKind.Google, IdentityProblem.Invalid, _ => { })));

        ann.Type("IdentityName", "ann");
        ann.Type("IdentityPassphrase", "short");
        ann.Tap("IdentityConfirmButton");
        // Gives the second prompt time to replace the first; read at once, the fields could still
        // show what was typed.
        ann.Run(0.2);

        Assert.Equal(("ann", ""), (TextIn(ann, "IdentityName"), TextIn(ann, "IdentityPassphrase")));
        Assert.True(ann.ReadsKey("StandIn_Identity_Invalid"));

        static string TextIn(TestPlayer player, string field) => player.Ask(() => player.Find(field).Require<TextField>().Text);
    }

    [Fact]
    public void A_sign_in_given_up_keeps_the_buttons_back_until_it_is_answered_so_that_its_answer_cannot_undo_the_next()
    {
        var ann = world.SignedInPlayer("Ann");
        // Logging out and loading the login scene by hand puts a player who already has an account
        // back in front of the sign-in buttons.
        Assert.True(ann.Ask(ann.Backend.LogOut));
        ann.Do(() => ann.Host.Scenes.Load(GameManager.LOGIN));
        ann.RunUntil(() => ann.CanTap("LoginFacebook"), seconds: 30);
        ann.Tap("LoginFacebook");
        ann.Tap("IdentityCloseButton");

        // The closed sign-in is still unanswered during these frames, so the other button must be
        // blocked on each one and not just at the end.
        for (int frame = 0; frame < 30; frame++)
        {
            Assert.False(ann.CanTap("LoginGoogle"), $"Another sign-in could start {frame} frames after the first was given up");
            ann.Frame();
        }

        // Acknowledges the message that the given-up sign-in ends in; only then may another one
        // start.
        ann.Tap("OKButton");
        ann.Agreeable().Tap("LoginGoogle");
        ann.Type("Input", "Bea");
        ann.Tap("NicknameConfirmButton");
        ann.RunUntil(() => ann.CanTap("PressToStartButton"));
        ann.Run(1);
        double drazz = ann.Data.inventory.drazz;
        // A known change is made on top of the new account. The name, the game's copy and the
        // stored row must agree afterwards; had the late answer put Ann's data back, they would
        // part. The write is not left running, because the stored value is read straight away.
        ann.Do(() => ann.Data.UpdateUserMoney(MoneyEnum.DRAZZ, 21, CalculationOperator.PLUS, isAsync: false));
        Assert.Equal(("Bea", drazz + 21, drazz + 21), (ann.Backend.myNickName, ann.Data.inventory.drazz, ann.Stored.Inventory.drazz));
    }

    [Theory]
    [InlineData(true, "05-05 10:00")]
    [InlineData(false, "maintenance")]
    public void Either_kind_of_maintenance_shows_its_notice_and_offers_practice(bool isContentServers, string expected)
    {
        world.Quit(world.PlayerOnEmptyStage());
        // Just one source announces maintenance in each case: the server's own switch, or the text
        // file set on the network below. The file's start of "2030-05-05 10:00:00" must appear as
        // "05-05 10:00", without year and seconds.
        world.Server.Admin.Change(switches => switches with { IsInMaintenance = !isContentServers });
        var ann = world.Launch();
        if (isContentServers)
        {
            ann.Device.Network.Substitutes["/content/Maintenance.txt"] = Encoding.UTF8.GetBytes(
                """{ "status": 1, "text": "push_alarm46", "startTime": "2030-05-05 10:00:00", "endTime": "2030-05-07 14:00:00" }""");
        }

        ann.RunUntil(() => ann.Reads(expected));
        ann.Tap("YesButton");
        Assert.Equal(GameManager.PRACTICE, ann.Scene);
    }

    /// <summary>
    /// A script tag decides between the two Chinese variants where there is one (zh-Hant-HK), the
    /// region otherwise (zh-CN). An unsupported language and an empty locale both end in English.
    /// </summary>
    [Theory]
    [InlineData("de-DE", SystemLanguage.English)]
    [InlineData("ko", SystemLanguage.Korean)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("", SystemLanguage.English)]
    public void A_first_start_takes_the_devices_language(string locale, SystemLanguage expected) => Assert.Equal(expected, DeviceDefaults.LanguageOf(locale));

    /// <summary>Input that was not an answer to the press to start: made before it appeared, at once, or at a popup that covered it.</summary>
    public static TheoryData<string, Action<TestPlayer>> HastyInputs => new()
    {
        { "a click queued behind the wait", player => QueuedClick(player) },
        { "Enter as it appears", player => player.Press(Key.Enter) },
        {
            "two quick clicks on a popup over it", player =>
            {
                player.Do(() => GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, "Welcome back", title: ""));
                player.Run(1);
                // The point is looked up once, while the popup stands. The second click, 0.4
                // seconds later, goes to the same place even if the popup has closed and the title
                // lies open there.
                var ok = player.Sight.PointOf("OKButton")!.Value;
                player.TapAt(ok);
                player.Run(0.4);
                player.TapAt(ok);
            }
        },
    };

    [Theory]
    [MemberData(nameof(HastyInputs))]
    public void The_title_starts_only_on_an_answer_to_its_press_to_start(string what, Action<TestPlayer> hasty)
    {
        world.Quit(world.SignedInPlayer());
        var ann = world.Launch();
        ann.RunUntil(() => ann.CanTap("PressToStartButton"), seconds: 30);

        hasty(ann);
        // Two seconds give a wrongly accepted input time to leave the title. The real press
        // afterwards shows that ignoring the hasty one has not used up the button.
        ann.Run(2);
        Assert.True(ann.Scene == GameManager.LOGIN && ann.CanTap("PressToStartButton"), what);

        ann.PressToStart();
        ann.RunUntil(() => ann.Scene == GameManager.LOBBY);
    }

    /// <summary>
    /// With no reply set, the region of the device's language decides: en-KR gives KR. Blanks
    /// inside a code are removed, so " J P " becomes JP. A reply without a usable code falls back
    /// to KR, but a look-up that cannot be reached gives ZZ.
    /// </summary>
    [Theory]
    [InlineData(null, "en-KR", "KR")]
    [InlineData(null, "th-TH", "TH")]
    [InlineData("{\"countryCode\":\" J P \"}", "", "JP")]
    [InlineData("not json", "", "KR")]
    [InlineData("{}", "", "KR")]
    [InlineData("unreachable", "", "ZZ")]
    public void The_country_look_up_in_JSON_reads_its_code_and_falls_back(string? reply, string languages, string code)
    {
        var ann = world.Launch();
        ann.Device.Network.Languages = languages;
        // Fails everything below /country/ and not just self.json, so no other address there can
        // supply an answer.
        if (reply == "unreachable")
            ann.Device.Network.FailDownloads = path => path.StartsWith("/country/", StringComparison.Ordinal);
        else if (reply != null)
            ann.Device.Network.Substitutes["/country/self.json"] = Encoding.UTF8.GetBytes(reply);

        string? found = null;
        // FindCountryCode is a routine that runs over several frames, so it needs a component to
        // carry it, and that component's node has to be in the scene before the routine starts.
        var errand = new Errand();
        ann.Add(new Node("Errand").With(errand));
        ann.Do(() => errand.StartRoutine(UIIntro.FindCountryCode(answer => found = answer)));
        // The answer arrives through the callback. The fall-backs must call it too, or this wait
        // would run out.
        ann.RunUntil(() => found != null);

        Assert.Equal(code, found);
    }

    private static void QueuedClick(TestPlayer player)
    {
        // Pressed while the title was still waiting, and handed over only after a slow frame.
        double before = player.Now - 1;
        // The events carry the time of the press and not of delivery: at 12.0 they are stamped
        // 11.0 and 11.1, and the one frame after them receives both together.
        player.Post(new InputEvent.Press(before, Vector2.Zero, IsDown: true));
        player.Post(new InputEvent.Press(before + 0.1, Vector2.Zero, IsDown: false));
        player.Frame();
    }

    /// <summary>
    /// Stops short of waiting for content, so that a test can watch the download or its failure
    /// itself.
    /// </summary>
    private static void Agree(TestPlayer player)
    {
        player.Tap("AgreementButtonAll", IntroSeconds);
        player.Tap("OKButton");
    }

    private static void AgreeAndDownload(TestPlayer player)
    {
        Agree(player);
        ReachTitle(player);
    }

    /// <summary>
    /// Waits on two conditions, as the content can be complete before the login buttons can be
    /// tapped. It answers no popup, so an unexpected question makes the wait fail.
    /// </summary>
    private static void ReachTitle(TestPlayer player) =>
        player.RunUntil(() => ResourceBundle.Instance.completeDownloadAssetBundle && player.CanTap("LoginGuest"));

    /// <summary>
    /// Keeps the order of the requests and any repeats. The index is left out by its extension, and
    /// "/content/Atlas_QV_Lobby.assetBundle" becomes "Atlas_QV_Lobby".
    /// </summary>
    private static List<string> DownloadedBundles(TestPlayer player) =>
        [.. player.Device.Network.Downloads.Where(path => path.EndsWith(".assetBundle")).Select(path => Path.GetFileNameWithoutExtension(path))];

    /// <summary>
    /// Gives back a new player on the same profile, and the old one must not be used afterwards.
    /// Launching with hasBundles false does not empty the cache: bundles downloaded earlier are
    /// still found.
    /// </summary>
    private TestPlayer Restart(TestPlayer player)
    {
        world.Quit(player);
        return world.Launch(hasBundles: false);
    }

    /// <param name="size">Replaces the bundle's size as well, when given.</param>
    private byte[] IndexWithNewVersionOf(string bundle, long? size = null) => BundleFormat.Pack(
    [
        .. Bundle.FromBytes("index", world.Server.Get(Index)!).Entries.Select(entry => PackedAsset.Text(entry.Name, System.Text.RegularExpressions.Regex.Replace(
            Encoding.UTF8.GetString(entry.ReadBytes()),
            $"(\"{bundle}\",\"version\":)\\d+(,\"crc\":\\d+,\"size\":)(\\d+)",
            match => $"{match.Groups[1]}7{match.Groups[2]}{size?.ToString() ?? match.Groups[3].Value}"))),
    ]);

    private sealed class Errand : Component;

    [Fact]
    public void The_title_waits_for_the_font_group_and_its_fonts_first_and_then_for_the_atlases_and_its_pictures()
    {
        var ann = world.PlayerOnEmptyStage();
        var (names, fonts) = ann.Ask(() =>
            (DownloadManager.Instance.highPrioritys.ToList(), DownloadManager.Instance.Index!.Bundles.Single(bundle => bundle.name == "Fonts").children));

        // The group's own name comes before its children, hence the one added to the count: with
        // two fonts, the first three names are compared.
        Assert.Equal(["Fonts", .. fonts], names[..(fonts.Count + 1)]);
        Assert.All(names[(fonts.Count + 1)..], name => Assert.True(name.Contains("Atlas") || name.Contains("Textures_Login"), name));
        // The check before this one would also pass with nothing after the fonts, so one atlas is
        // asked for by name.
        Assert.Contains(nameof(enAssetBundle.Atlas_QV_Lobby), names);
    }
}
