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

    /// <inheritdoc cref="Account.Resume"/>
    /// <remarks>Kept without a caller: the back end's entry point for resuming a saved session, which the start-up reaches through the account itself.</remarks>
    public void OnPrevBackendAuthorized() => Account.Resume();

    public void GoogleAuthorizeFederation(Action<bool, string> func) => Account.SignInWith(FederationKind.Google, func);

    public void FacebookAuthorizeFederation(Action<bool, string> func) => Account.SignInWith(FederationKind.Facebook, func);

    /// <summary>This provider is not offered, so the attempt always fails.</summary>
    public void AppleAuthorizeFederation(Action<bool, string> func) => Host.Dispatcher.Post(() => func(false, ""));

    public string GetFederationToken(LoginType type) => Account.TokenOf(type);

    public void ChangeCustomToFederation(LoginType type, Action<BackendReply> result) => Account.Link(type, result);

    /// <summary>Withdraws: the account is deleted for good.</summary>
    public bool SignOut() => Leave(new AccountOp.Withdraw());

    /// <param name="func">Gets the server's answer to the withdrawal.</param>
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

    private void OutInitialize(bool isOut)
    {
        if (!isOut)
            return;

        Account.MarkSignedOut();
        InitializeData();
    }
}
