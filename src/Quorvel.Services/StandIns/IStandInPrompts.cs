using Quorvel.Contracts.Backend;

namespace Quorvel.Services.StandIns;

/// <summary>The dialogs that the game draws for the stand-ins. Each must call its answer exactly once, on the game's thread.</summary>
public interface IStandInPrompts
{
    /// <summary>Confirm or cancel, saying that no real money is taken.</summary>
    void ConfirmPurchase(StoreProduct product, Action<bool> answer);

    /// <summary>
    /// A name and a passphrase, or null for cancel. Says that this is not the provider and that no real password belongs in it.
    /// A name that is new to the server is registered with the passphrase.
    /// </summary>
    /// <param name="problem">Why the dialog is shown again.</param>
    void AskIdentity(FederationKind provider, IdentityProblem problem, Action<(string Name, string Passphrase)?> answer);

    /// <summary>A house ad that can be skipped. The answer is true when it ran for its whole length.</summary>
    void ShowAd(TimeSpan length, Action<bool> answer);
}
