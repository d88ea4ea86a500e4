/*
 * Covers signing in from the first account on a device to the change from one account to the next:
 * the rows and charts that are loaded, the exact form in which they are stored, and what happens
 * when a request fails. SignedInPlayer gives a player who is through all of it, while
 * PlayerOnEmptyStage gives one for whom the test takes the steps itself. World.Restart starts the
 * game again on the same profile and returns a new player, so the old variable has to be replaced.
 * The checks compare the game's memory with the server's rows.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Accounts;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing;
using Quorvel.Testing.Backend;
using Quorvel.Testing.Headless;

namespace Quorvel.Game.Tests.Backend;

public sealed class SignInTests
{
    [Fact]
    public void A_guest_has_everything_back_after_a_restart_of_game_and_server()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 1250.5, dia: 7, trophies: 70, setUp: change => change.AddCostume("hair", "Hair_X", 2));
        ann.Do(() =>
        {
            ann.Backend.count.LobbyBoxes[2] = BoxType.C;
            ann.Backend.UpdateCountTable();
            ann.Data.UpdateUserGameCount(isWin: true);
            ann.Data.UpdateUserComment("비트 \"on\"");
        });
        ann.Run(0.5);
        Assert.Equal((24, 24), (ann.Backend.chartLoadingCount, ann.CountOf<GameDataOp.DownloadChart>()));
        var lists = ann.Charts.GetType().GetProperties().Select(list => ann.Ask(() => list.GetValue(ann.Charts)));
        // Reflection reaches every list of the charts, so a chart that was downloaded but left its
        // list empty lowers the count below 24.
        Assert.Equal(24, lists.OfType<System.Collections.ICollection>().Count(list => list.Count > 0));
        // The state is kept as columns because the restarted game has new objects, which can be
        // compared only by their contents.
        var before = new PlayerState(ann.Data.user, ann.Data.inventory).ToColumns();

        world.Server.Restart();
        ann = world.Restart(ann);

        // The charts are kept on the device, so a restart with unchanged files downloads none.
        Assert.Equal(0, ann.CountOf<GameDataOp.DownloadChart>());
        Assert.Equal(before, new PlayerState(ann.Data.user, ann.Data.inventory).ToColumns());
        // One win in one game gives the rate of 100. The quotes and the Korean letters in the
        // comment show that text survives being stored as JSON.
        Assert.Equal((1250.5, 100f, "비트 \"on\""), (ann.Data.inventory.drazz, ann.Data.user.winRate, ann.Data.user.comment));
        Assert.Equal((BoxType.C, 2), (ann.Backend.count.LobbyBoxes[2], ann.Backend.count.OpenMap));
        Assert.Equal(1, ann.Backend.missionDaily.missionDatas.Single(mission => mission.uid == MissionIds.DailyWin).count);
        Assert.Equal(["COMMENT", "PLAY"], ann.Data.achievementList.Where(counter => counter.Value == 1).Select(counter => counter.Type));
        Assert.Contains("Emblem_Comment", ann.Data.inventory.achieveIconList);
    }

    [Theory]
    [InlineData(401)]
    [InlineData(403)]
    public void A_sign_in_that_the_server_refuses_is_answered_at_once(int status)
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        ann.FailAll<SignInOp.AsGuest>(Fault.Refuse(status));
        // The sign-in that made the account is dropped from the list, so the count of 1 shows that
        // a refused sign-in is not repeated.
        ann.Device.Network.Requests.Clear();

        var reply = ann.Ask(() => ann.Backend.GuestLogin());

        Assert.Equal((status.ToString(CultureInfo.InvariantCulture), 1), (reply.StatusCode, ann.CountOf<SignInOp.AsGuest>()));
    }

    [Fact]
    public void User_info_without_a_nickname_marks_a_new_account_and_keeps_the_nickname_known_so_far()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        // The null nickname is the point here: it sets insertUser, but it must not overwrite the
        // name already held in memory.
        var row = new JsonObject { ["subscriptionType"] = "customSignUp", ["nickname"] = null, ["inDate"] = ann.Backend.myIndate };
        ann.FailAll<AccountOp.UserInfo>(Fault.Answer(BackendReply.Ok(new JsonObject { ["row"] = row })));

        ann.Do(ann.Backend.OnBackendAuthorized);
        ann.Run(0.5);

        Assert.Equal((true, "Ann"), (ann.Backend.insertUser, ann.Backend.myNickName));
    }

    [Fact]
    public void A_new_account_s_achievement_row_is_made_once_its_first_rows_are_and_is_not_looked_for_first()
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage("ann");

        ann.SignIn("Ann");

        var requests = ann.Device.Network.Requests;
        var firstRows = requests.FindIndex(request => request is TableOp.Transaction { Writes: [{ Table: "userData", Where: null }, ..] });
        var achievements = requests.FindIndex(request => request is TableOp.Insert { Table: "Achievement" });
        // FindIndex gives -1 for a request that was never sent, and both bounds rule that out: the
        // first rows must be at 0 or later, and a missing Achievement insert would make the upper
        // bound -2.
        Assert.InRange(firstRows, 0, achievements - 1);
        Assert.DoesNotContain(requests, request => request is TableOp.ReadOwn { Table: "Achievement" });
        Assert.Equal(6, ann.Data.achievementList.Count(counter => counter.Value == 0));
        Assert.Equal(["COMMENT", "DRAZZ", "LIKE", "PLAY", "TROPHY", "RANK"], ann.Data.achievementList.Select(counter => counter.Type));
    }

    [Fact]
    public void The_stored_cells_have_their_exact_names_and_forms_under_a_decimal_comma()
    {
        CultureInfo.CurrentCulture = Cultures.DecimalComma;
        using var world = new TestWorld();
        // Without a skill the record is stored under the key -1, which the check of the skill
        // column below relies on.
        var ann = world.SignedInPlayer(drazz: 1250.5, skill: CUserData.NoSkill);
        var (profile, inventory) = (world.Server.Row("Ann", "userData")!, world.Server.Row("Ann", "inventory")!);

        Assert.Equal(
            "accountIndate achieveIcon comment costume curTrophy language likeCnt maxBattleCnt "
            + "maxDrazz maxTrophy skill userNickName winBattleCnt",
            string.Join(' ', profile.Keys.Order()));
        Assert.Equal(
            "accountIndate achieveIconList costumeDic dia drazz musicList skillDic trophy userNickName",
            string.Join(' ', inventory.Keys.Order()));
        // The nickname is stored bare, whereas achieveIcon is JSON and keeps its quotes. The
        // numbers have a dot although the current culture writes a comma.
        Assert.Equal<ColumnValue>(
            ["Ann", ann.Backend.myIndate, "\"Emblem_logo\"", "10", "0.0", "1250.5", """["Emblem_logo"]"""],
            [profile["userNickName"], profile["accountIndate"], profile["achieveIcon"], profile["language"], profile["curTrophy"],
                inventory["drazz"], inventory["achieveIconList"]]);
        // The minus of the key is the plain hyphen, not the different sign that the current
        // culture uses for negative numbers.
        Assert.Equal(
            """{"-1":{"skillQuantity":1,"skillLvUpCnt":0,"isLimit":false,"skillLvDic":"""
            + """{"Combo_CountLv":0,"Limit_CountLv":0,"Action_TimeLv":0,"Unique_Lv":0,"Fever_Lv":0}}}""",
            profile["skill"].Text);
        // Only the beginning is fixed. It pins the order of the first two lists and the members of
        // a costume, and leaves the rest open.
        Assert.StartsWith(
            """{"skinBase":[{"costumeName":"Base_001","costumeQuantity":1,"costumePassiveUID":-1,"isLimit":false}],"hair":[""",
            inventory["costumeDic"].Text);
        Assert.Equal("""{"Type":"RANK","Value":0.0}""", world.Server.Row("Ann", "Achievement")!["RANK"].Text);
        Assert.Equal("{}", world.Server.Row("Ann", "Count")!["Count2"].Text);
        Assert.Contains(
            """-1,"BoxValidTime":"0001-01-01T00:00:00","LobbyBoxes":{"0":0,""", world.Server.Row("Ann", "Count")!["Count1"].Text);
        // The time is matched only up to the hour, since minutes and seconds depend on how long
        // the sign-in took.
        Assert.Matches(
            """^{"missionType":2,"missionDatas":\[{"dateTime":"2030-05-15T12:[^"]+","uid":9,"count":0\.0,"""
            + "\"isSuccess\":false,\"isRecieved\":false,\"expirationTime\":",
            world.Server.Row("Ann", "Mission")!["Weekly"].Text);
    }

    [Fact]
    public void No_single_failed_request_stops_a_first_sign_in()
    {
        // The sign-in is played once undisturbed and then twice for each request, with the request
        // lost and with the reply lost. The 24 chart downloads are alike, so only the last is
        // spoiled, which saves 46 plays.
        Mishaps.EachRequest(
            world =>
            {
                // The clock's first reading asks the player before it tries again.
                var player = world.PlayerOnEmptyStage();
                // Waiting here keeps the clock's reading out of the story, because requests made
                // before it begins are cleared and never spoiled.
                player.RunUntil(() => player.Backend.ServerClock.IsSet);
                return player;
            },
            player =>
            {
                player.SignIn("Ann");
                player.Run(0.2);
                Assert.False(player.Sees("OKButton"));
                Assert.Equal((24, 6), (player.Backend.chartLoadingCount, player.Data.achievementList.Count));
                Assert.Equal(player.Backend.myIndate, player.World.Server.AccountId("Ann"));
                // Stored rows and memory must agree even after a lost reply, when the server has
                // carried out a write that the game believes has failed.
                Assert.Equal(player.Stored.ToColumns(), new PlayerState(player.Data.user, player.Data.inventory).ToColumns());
            },
            isLikeTheLast: request => request is GameDataOp.DownloadChart);
    }

    [Theory]
    [InlineData(typeof(StatusOp.ServerStatus))]
    [InlineData(typeof(StatusOp.LatestVersion))]
    [InlineData(typeof(AccountOp.UserInfo))]
    [InlineData(typeof(GameDataOp.ListCharts))]
    [InlineData(typeof(GameDataOp.DownloadChart))]
    [InlineData(typeof(TableOp.Transaction))]
    [InlineData(typeof(TableOp.Find))]
    [InlineData(typeof(TableOp.Insert))]
    public void A_step_that_keeps_failing_ends_in_a_popup_that_quits(Type step)
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();
        // Every request of the given kind is refused, however often it is repeated, while all
        // others go through.
        ann.Device.Network.Spoil<BackendRequest>(Fault.Refuse(), step.IsInstanceOfType, int.MaxValue);

        // SignIn throws because the player never gets as far as being signed in. The popup is
        // still open then, and a single dismissal must quit the game.
        Assert.Throws<PlayException>(() => ann.SignIn("Ann"));
        ann.DismissServerError();

        Assert.True(ann.Host.WantsToQuit);
    }

    [Fact]
    public void An_account_whose_first_rows_never_arrived_gets_them_at_the_next_sign_in()
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();
        // The account itself is made, but the transaction with its first rows never arrives. The
        // next sign-in therefore meets a known account without rows and has to write them.
        ann.FailAll<TableOp.Transaction>();
        Assert.Throws<PlayException>(() => ann.SignIn("Ann"));

        ann = world.Restart(ann);

        Assert.Equal("Ann", world.Server.Row("Ann", "inventory")!["userNickName"].Text);
    }

    [Fact]
    public void A_linked_account_is_recovered_on_another_device()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(drazz: 777).Agreeable();
        ann.Do(() => ann.Backend.ChangeCustomToFederation(LoginType.Google, _ => { }));
        ann.RunUntil(() => ann.Backend.loginType == LoginType.Google);
        // The restart shows that the link outlasts the running game: the login type is still
        // Google, and the stored drazz are loaded through it.
        ann = world.Restart(ann);
        Assert.Equal((LoginType.Google, 777), (ann.Backend.loginType, ann.Data.inventory.drazz));

        // This profile has never held Ann's account, so it can be found only through the provider.
        // Agreeable gives the same identity on both devices, which is what makes them one account.
        var other = world.PlayerOnEmptyStage("laptop").Agreeable();
        other.Do(() => other.Backend.GoogleAuthorizeFederation((_, _) => { }));
        other.RunUntil(() => other.Data.IsLoaded);

        Assert.Equal(("Ann", 777), (other.Ask(() => other.Data.nickName), other.Data.inventory.drazz));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_account_on_a_profile_sees_nothing_of_the_one_that_left(bool withdraws)
    {
        using var world = new TestWorld();
        var player = world.SignedInPlayer("Ann", drazz: 5000, trophies: 300);
        var ann = player.Backend.myIndate;
        player.Do(() => player.Data.SendSingleRankData("Single_01", 900));
        player.Run(0.2);

        // Their replies are still to come when the account is left.
        player.Do(() => player.Data.UpdateUserGameCount(isWin: true));
        player.Do(() => player.Data.SendDrazzRankData(40));
        Assert.True(player.Ask(() => withdraws ? player.Backend.SignOut() : player.Backend.LogOut()));
        Assert.False(player.Data.IsLoaded || player.Backend.isSuccessCustomData || player.Backend.IsSuccessChart());
        // After a withdrawal the name Ann is free again, and using it shows that the new account
        // inherits nothing by name. After a log-out Ann still exists, so another name is needed.
        player.SignIn(withdraws ? "Ann" : "Bea");
        player.Do(() => player.Data.SendSingleRankData("Single_01", 100));
        player.Run(0.2);

        var next = player.Backend.myIndate;
        Assert.NotEqual(ann, next);
        // The rows of the next account must equal those of records made from nothing, so none of
        // the 5000 drazz, the 300 trophies or the late win may turn up in them.
        Assert.Equal(new PlayerState(new CUserData(), new CUserInventory()).ToColumns(), player.Stored.ToColumns());
        Assert.Equal(1, player.Backend.count.OpenMap);
        Assert.All(player.Data.achievementList, counter => Assert.Equal(0, counter.Value));
        Assert.All(player.Backend.missionDaily.missionDatas, mission => Assert.Equal(0, mission.count));
        // The 100 is below the earlier 900, so a best score left over from the first account could
        // show here. The 40 sent just before leaving must not be credited to the next account.
        Assert.Equal((100, null), (world.Server.Score(next, "Single_01"), world.Server.Score(next, "DrazzRanking")));
        Assert.False(player.Sees("OKButton"));
    }

    [Fact]
    public void Only_a_chart_whose_file_has_changed_or_is_damaged_is_downloaded_again()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var known = ann.Backend.DeserializeData<Dictionary<string, string>>(ann.Host.Preferences.GetString("ChartUUIDs"))!;
        // The ids are taken before the entry for QV_Item is overwritten below, because these are
        // the files that the server still names and that must be downloaded again.
        string[] stale = [known["QV_Item"], known["QV_Score"]];
        // The chart's file is cut off in the middle of its JSON while its id stays right, so only
        // reading it can reveal the damage. Single makes the test fail if there is not exactly one
        // such file.
        File.WriteAllText(
            Directory.GetFiles(world.ProfileFolder("ann"), known["QV_Score"] + ".json", SearchOption.AllDirectories).Single(), "{\"ro");
        // A wrong id on the device looks the same as a new file on the server: the two no longer
        // match.
        known["QV_Item"] = "1";
        ann.Host.Preferences.Set("ChartUUIDs", ann.Backend.SerializeData(known));

        ann = world.Restart(ann);

        Assert.Equal(stale.Order(), ann.Device.Network.Requests.OfType<GameDataOp.DownloadChart>().Select(chart => chart.FileId).Order());
    }
}
