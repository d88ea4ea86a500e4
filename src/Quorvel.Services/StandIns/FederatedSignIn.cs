using Quorvel.Contracts.Backend;

namespace Quorvel.Services.StandIns;

/// <summary>Stands in for a sign-in provider, with a name and a passphrase that the game's own server keeps.</summary>
public sealed class FederatedSignIn
{
    private readonly FederationKind kind;
    private readonly StandInContext context;

    internal FederatedSignIn(FederationKind kind, StandInContext context)
    {
        (this.kind, this.context) = (kind, context);
        context.Backend.Answered += ForgetSpentToken;
    }

    /// <summary>For a federated sign-in or link; empty until authenticated.</summary>
    public string Token { get; private set; } = "";

    public bool IsAuthenticated => Token != "";

    /// <summary>Asks the player until the server accepts, the player cancels or the server cannot be reached.</summary>
    public void Authenticate(Action<bool> done) => Ask(IdentityProblem.None, done);

    /// <summary>Signs in only where no question is needed; this provider keeps no account from one run to the next.</summary>
    public void AuthenticateQuietly(Action<bool> done) => context.Later(() => done(IsAuthenticated));

    public void LogOut() => Token = "";

    private void Ask(IdentityProblem problem, Action<bool> done)
    {
        if (context.Prompts is not { } prompts)
        {
            context.Later(() => done(false));
            return;
        }

        prompts.AskIdentity(kind, problem, answer =>
        {
            if (answer is var (name, passphrase))
                context.Backend.Send(new SignInOp.Identify(kind, name, passphrase), reply => Conclude(reply, done));
            else
                context.Later(() => done(false));
        });
    }

    private void Conclude(BackendReply reply, Action<bool> done)
    {
        Token = reply.Text("providerToken") ?? "";
        var problem = reply.StatusCode switch
        {
            "400" => IdentityProblem.Invalid,
            "401" => IdentityProblem.WrongPassphrase,
            "429" => IdentityProblem.Busy,
            _ => IdentityProblem.None,
        };
        if (problem != IdentityProblem.None)
            Ask(problem, done);
        else
            done(IsAuthenticated);
    }

    // There is no account chooser, so once a token is of no more use the next attempt has to ask again.
    private void ForgetSpentToken(BackendRequest request, BackendReply reply)
    {
        bool isSpent = request switch
        {
            AccountOp.LogOut or AccountOp.Withdraw => reply.IsSuccess,
            SignInOp.Federated signIn => signIn.Kind == kind && reply.StatusCode is "401" or "403",
            AccountOp.Link link => link.Kind == kind && reply.StatusCode == "400",
            AccountOp.FederatedAccountExists check => check.Kind == kind && reply.StatusCode == "200",
            _ => false,
        };
        if (isSpent)
            LogOut();
    }
}
