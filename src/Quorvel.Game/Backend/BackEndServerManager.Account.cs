using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Accounts;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Backend;

public sealed partial class BackEndServerManager
{
    public bool isLogin => Account.IsSignedIn;
    public bool isSignOut => Account.HasSignedOut;
    public bool isBackendUserInfo => Account.HasUserInfo;
    public bool insertUser => Account.IsNew;
    public bool isCreateNickName => Nicknames.WasCreated;
    public LoginType loginType => Account.Kind;
    public string myNickName => Account.Nickname;
    public string myIndate => Account.Id;

    public BackendReply BackendTokenLogin() => Account.SignInWithToken();

    public BackendReply GuestLogin() => Account.SignInAsGuest();

    /// <inheritdoc cref="Account.SignInAsGuestAsync"/>
    /// <remarks>Kept without a caller: the title screen waits for its guest sign-in, and this is the form that does not.</remarks>
    public void GeustLoginAsync(Action<BackendReply> action) => Account.SignInAsGuestAsync(action);

    /// <inheritdoc cref="Account.Resume"/>
    /// <remarks>
    /// Kept without a caller: the back end's entry point for resuming a saved session, which the start-up reaches through the account
    /// itself.
    /// </remarks>
    public void OnPrevBackendAuthorized() => Account.Resume();

    /// <inheritdoc cref="Account.OnBackendAuthorized"/>
    /// <remarks>Kept without a caller: each sign-in reads the user info through <see cref="Account"/>.</remarks>
    public void OnBackendAuthorized() => Account.OnBackendAuthorized();

    /// <inheritdoc cref="Account.SetLoginType"/>
    /// <remarks>Kept without a caller: the user info sets the kind through <see cref="Account"/>.</remarks>
    public void SetLoginType(string type) => Account.SetLoginType(type);

    /// <inheritdoc cref="Account.GetQuorvelUserInfo"/>
    /// <remarks>Kept without a caller: the user info loads the rows through <see cref="Account"/>.</remarks>
    public void GetQuorvelUserInfo(bool insertUser) => Account.GetQuorvelUserInfo(insertUser);

    /// <inheritdoc cref="Account.SocialLogin"/>
    public void SocialLogin() => Account.SocialLogin();

    public void GoogleAuthorizeFederation(Action<bool, string> func) => Account.SignInWith(FederationKind.Google, func);

    public void FacebookAuthorizeFederation(Action<bool, string> func) => Account.SignInWith(FederationKind.Facebook, func);

    /// <summary>This provider is not offered, so the attempt always fails.</summary>
    public void AppleAuthorizeFederation(Action<bool, string> func) => Host.Dispatcher.Post(() => func(false, ""));

    public string GetFederationToken(LoginType type) => Account.TokenOf(type);

    public void ChangeCustomToFederation(LoginType type, Action<BackendReply> result) => Account.Link(type, result);

    /// <summary>Withdraws: the account is deleted for good.</summary>
    public bool SignOut() => Leave(new AccountOp.Withdraw());

    /// <param name="func">Gets the server's answer to the withdrawal.</param>
    /// <remarks>Kept without a caller: the game offers no way to withdraw an account.</remarks>
    public void SignOutAsync(Action<BackendReply> func) => Requests.Insist(new AccountOp.Withdraw("reason"), reply =>
    {
        OutInitialize(reply.IsSuccess);
        if (reply.IsSuccess)
            Account.ForgetKind();
        func(reply);
    });

    public bool LogOut() => Leave(new AccountOp.LogOut());

    public void CreateNicknameAsync(string nickname) => Nicknames.CreateAsync(nickname);

    public bool ValidateNickName(string nickname, double NicknameDiamond) => Nicknames.Validate(nickname, NicknameDiamond);

    public void SetUserCountry() => Account.SetUserCountry();

    /// <summary>Asks the signed-in account's country, and keeps nothing of the answer.</summary>
    /// <remarks>Kept without a caller: the profile shows the country that the back end gives with each row.</remarks>
    public void GetMyContryCode() => Account.GetCountryCode(null, _ => { });

    /// <summary>Asks another account's country, and keeps nothing of the answer.</summary>
    /// <remarks>Kept without a caller: an opponent's country comes with the match instead.</remarks>
    public void GetCountryCodeByIndate(string inDate) => Account.GetCountryCode(inDate, _ => { });

    private bool Leave(AccountOp request)
    {
        UserData.Instance.Changes.Drain();
        var reply = Requests.Insist(request);

        // Unheard, it may have been done all the same; then the session has ended, and the game must not go on as the account.
        // The question is asked as insistently as the request was, or one lost answer would leave the game in an account that is gone.
        var hasLeft = reply.IsSuccess || (reply == BackendReply.NoAnswer && Requests.Insist(new AccountOp.UserInfo()).StatusCode == "401");
        OutInitialize(hasLeft);
        return hasLeft;
    }

    /// <summary>After a sign-out or log-out that went through: the device forgets the account, and the session starts over.</summary>
    public void OutInitialize(bool isOut)
    {
        if (!isOut)
            return;

        Account.MarkSignedOut();
        InitializeData();
    }
}
