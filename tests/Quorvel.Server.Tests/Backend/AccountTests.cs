/*
 * Sends account requests from test devices to the in-memory server and checks the status and
 * content of the replies, from sign-in and linking to withdrawal and blocking. xUnit makes a new
 * instance for each case, so every case has its own database and profile folder and can reuse the
 * same nicknames. Within a test, later steps build on the sessions and rows that earlier ones
 * left.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Services.StandIns;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

public sealed class AccountTests : BackendRig
{
    private const FederationKind Provider = FederationKind.Google;

    [Fact]
    public void A_guest_comes_back_by_token_or_by_guest_id_after_game_and_server_restart()
    {
        var first = Device("ann");
        // A fresh profile has no token to offer, which gives 400, while a request that needs a
        // session gives 401.
        first.Expect(400, new SignInOp.WithToken());
        first.Expect(401, new AccountOp.UserInfo());
        var signIn = first.Expect(201, new SignInOp.AsGuest());
        string id = signIn.Text("inDate")!;
        Assert.Equal(["inDate"], signIn.Json!.Select(member => member.Key));
        // The text is compared whole, so the order of the members counts as well as their values.
        Assert.Equal(
            $$"""{"subscriptionType":"customSignUp","nickname":null,"inDate":"{{id}}"}""",
            first.Expect(200, new AccountOp.UserInfo()).Json!["row"]!.ToJsonString());

        // The new server has only the database and the second device only the profile folder, so
        // the token must have been kept in both.
        Server.Restart();
        var second = Device("ann");
        Assert.Equal(id, second.Expect(200, new SignInOp.WithToken()).Text("inDate"));
        second.Expect(204, new AccountOp.LogOut());
        // Logging out on one device ends the token for the other. The guest id outlives it and
        // leads to the same account, with 200 where the first sign-in gave 201.
        first.Expect(401, new SignInOp.WithToken());
        Assert.Equal(id, second.Expect(200, new SignInOp.AsGuest()).Text("inDate"));
    }

    [Fact]
    public void A_linked_account_is_recovered_on_another_profile_which_ends_the_first_session()
    {
        var ann = Guest("Ann");
        string token = Identify(ann, new ScriptedPrompts(("Ann", "open sesame")));
        // Here 204 means that no account is linked to this identity yet; once one is, the same
        // question gets 200.
        ann.Expect(204, new AccountOp.FederatedAccountExists(token, Provider));
        ann.Expect(400, new AccountOp.Link(token, FederationKind.Facebook));
        ann.Expect(204, new AccountOp.Link(token, Provider));
        // Linking the same identity again succeeds, so a repeated request does no harm.
        ann.Expect(204, new AccountOp.Link(token, Provider));
        Assert.False(ann.Services.Device.HasGuestId);

        var laptop = Guest("Bob");
        laptop.Network.Spoil<SignInOp.Identify>(Fault.Refuse(429, "TooManyRequests"));
        var prompts = new ScriptedPrompts((" ANN", "open sesame"), ("ann", "short"), ("ann", "open barley"), (" ANN", "open sesame"));
        token = Identify(laptop, prompts);
        // Each prompt is told how the one before it ended: None at first, Busy after the refused
        // request, Invalid after "short" and WrongPassphrase after "open barley". The fourth
        // succeeds, as the name matches despite its space and capitals.
        IdentityProblem[] problems = [IdentityProblem.None, IdentityProblem.Busy, IdentityProblem.Invalid, IdentityProblem.WrongPassphrase];
        Assert.Equal(problems, prompts.Problems);
        // The identity already belongs to Ann's account, so Bob's cannot take it. Signing in with
        // it moves the laptop over to hers.
        laptop.Expect(409, new AccountOp.Link(token, Provider));
        laptop.Expect(200, new AccountOp.FederatedAccountExists(token, Provider));
        laptop.Expect(200, new SignInOp.Federated(token, Provider));

        var row = laptop.Expect(200, new AccountOp.UserInfo()).Json!["row"]!;
        Assert.Equal(("Ann", "google"), (row["nickname"]!.ToString(), row["subscriptionType"]!.ToString()));
        ann.Expect(401, new AccountOp.UserInfo());

        Server.Clock.Advance(TimeSpan.FromDays(1));
        laptop.Expect(401, new SignInOp.Federated(token, Provider));
    }

    [Fact]
    public void Withdrawing_removes_every_trace_even_when_its_reply_is_lost()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        ann.Insert("userData", new() { ["userNickName"] = "Ann" });
        ann.Expect(204, new AccountOp.InsertLog("Dia_Log", new() { ["value"] = 5 }));
        Server.SeedScore("Ann", "DrazzRanking", 10);
        Server.SeedFriendship("Ann", "Bob");

        ann.Network.SpoilNth(1, Fault.LoseReply);
        ann.Expect(408, new AccountOp.Withdraw());
        // The first try did remove the account, so the repeat must still report success although
        // nothing is left to withdraw.
        ann.Expect(204, new AccountOp.Withdraw());

        // The old guest id is refused and does not quietly open a new account.
        Assert.Equal("BadUnauthorizedException", ann.Expect(401, new SignInOp.AsGuest()).ErrorCode);
        Assert.Empty(bob.Expect(200, new TableOp.Find("userData", [], 100)).Rows);
        Assert.Empty(bob.Expect(200, new RankingOp.Top("ranking-DrazzRanking")).Rows);
        Assert.Empty(bob.Expect(200, new FriendOp.ListFriends()).Rows);
        Assert.Empty(Server.Logs("Dia_Log"));
        bob.Expect(204, new AccountOp.SetNickname("Ann"));
    }

    [Fact]
    public void The_lost_answer_to_one_withdrawal_does_not_stand_in_for_the_next_accounts()
    {
        var device = Guest("Ann");
        device.Network.SpoilNth(1, Fault.LoseReply);
        device.Expect(408, new AccountOp.Withdraw());
        // Without this, the device would still hold the guest id of the withdrawn account when it
        // signs up again.
        device.Services.Device.ForgetGuest();
        device.Services.SignUp("Bob");

        device.Expect(204, new AccountOp.Withdraw());

        // The status alone proves little: had the earlier withdrawal answered for this one, it
        // would also be 204, but Bob's account would remain and the count would be 1.
        Assert.Equal(0, Server.Admin.AccountCount);
    }

    /// <summary>
    /// Bob already has this name, so a player's own nickname counts as free. "aNN" clashes with Ann
    /// because case is ignored.
    /// </summary>
    [Theory]
    [InlineData("Bob", 204)]
    [InlineData("리듬왕7", 204)]
    [InlineData("aNN", 409)]
    [InlineData("B", 400)]
    [InlineData("Bob by", 400)]
    [InlineData("Bobby\n", 400)]
    [InlineData("[FF0000]Bob", 400)]
    public void Nicknames_are_checked_alike_when_asked_about_and_when_set(string nickname, int status)
    {
        Guest("Ann");
        var bob = Guest("Bob");
        bob.Expect(status, new AccountOp.CheckNickname(nickname));
        bob.Expect(status, new AccountOp.SetNickname(nickname));
    }

    [Fact]
    public void A_country_is_stored_by_number_and_read_as_its_code()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        // A number outside the known countries is refused, and 21 is read back as KR below.
        ann.Expect(400, new AccountOp.SetCountry(197));
        ann.Expect(204, new AccountOp.SetCountry(21));

        string annsId = bob.Expect(200, new AccountOp.FindByNickname("ann")).Texts("inDate")[0];
        Assert.Equal("KR", bob.Expect(200, new AccountOp.ReadCountry(annsId)).Json!.TextCell("country"));
        // Without an id the read is of Bob's own country, which he has not set.
        Assert.Equal("", bob.Expect(200, new AccountOp.ReadCountry()).Json!.TextCell("contry"));
    }

    [Fact]
    public void A_blocked_player_is_told_why_at_every_door()
    {
        var ann = Guest("Ann");
        Server.Admin.Block("Ann", "Cheating");
        // The last request relies on the session Ann already has, so a block also stops a player
        // who is signed in.
        foreach (var request in new BackendRequest[] { new SignInOp.WithToken(), new SignInOp.AsGuest(), new TableOp.ReadOwn("Count") })
            Assert.Equal("Cheating", ann.Expect(403, request).ErrorCode);

        Server.Admin.Unblock("Ann");
        ann.Expect(200, new SignInOp.WithToken());
    }

    private static string Identify(TestDevice device, ScriptedPrompts prompts)
    {
        // Stays null if the callback does not run, which fails the assertion just as a refusal
        // does.
        bool? outcome = null;
        device.Services.Prompts = prompts;
        device.Services.Provider(Provider).Authenticate(isAuthenticated => outcome = isAuthenticated);
        device.Poll();
        Assert.True(outcome);
        return device.Services.Provider(Provider).Token;
    }
}
