using Quorvel.Contracts.Backend;
using Quorvel.Services.StandIns;

namespace Quorvel.Server.Tests.Backend;

/// <summary>A player who answers the stand-ins' dialogs at once, and cancels the sign-in when out of things to type.</summary>
internal sealed class ScriptedPrompts(params (string Name, string Passphrase)[] identities) : IStandInPrompts
{
    public bool Agrees { get; set; } = true;

    public List<IdentityProblem> Problems { get; } = [];

    public void ConfirmPurchase(StoreProduct product, Action<bool> answer) => answer(Agrees);

    public void ShowAd(TimeSpan length, Action<bool> answer) => answer(Agrees);

    public void AskIdentity(FederationKind provider, IdentityProblem problem, Action<(string Name, string Passphrase)?> answer)
    {
        Problems.Add(problem);
        answer(Problems.Count <= identities.Length ? identities[Problems.Count - 1] : null);
    }
}
