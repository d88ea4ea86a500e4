using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Accounts;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match;

namespace Quorvel.Game.Backend;

/// <summary>
/// The one answer to a session that the server no longer knows, whichever request finds it out: the player is told once, and
/// the game goes back to the title to sign in again. The screens whose requests were refused hear nothing more of them.
/// </summary>
public sealed class SessionWatch
{
    private const string Expired = "Session_Expired";

    private readonly Requests requests;
    private readonly Account account;

    internal SessionWatch(Requests requests, Account account)
    {
        (this.requests, this.account) = (requests, account);
        account.SignedIn += () => HasLapsed = false;
    }

    /// <summary>The server has refused the session, and the game is on its way back to the title.</summary>
    public bool HasLapsed { get; private set; }

    /// <summary>Hears every reply of the back end, before the request's own callback.</summary>
    internal void Notice(BackendRequest request, BackendReply reply)
    {
        if (reply.StatusCode != "401" || request is SignInOp || !account.IsSignedIn || HasLapsed)
            return;

        HasLapsed = true;
        requests.EndSession();
        GameHost.Current.Dispatcher.Post(TellAndLeave);
    }

    private void TellAndLeave()
    {
        // A log-out can meet the same refusal on purpose, and has then left the account already.
        if (!account.IsSignedIn)
        {
            HasLapsed = false;
            return;
        }

        Tell.Warning(Expired, ok: () =>
        {
            BackEndMatchManager.Instance.Exits.CloseWaitingRoom();
            BackEndServerManager.Instance.InitializeData();
            HasLapsed = false;
            GameHost.Current.Scenes.Load(GameManager.LOGIN);
        });
    }
}
