using Microsoft.Extensions.Logging;

namespace Quorvel.Services.StandIns;

/// <summary>The small services of a phone. A desktop can open an address; the others are recorded in the log.</summary>
public sealed class Handset(IDesktop desktop, ILogger log)
{
    /// <summary>Hands a web or mail address to the system. Any other kind is refused, since addresses come from the server.</summary>
    public bool OpenAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" && desktop.Open(uri))
            return true;

        log.LogWarning("Did not open {Address}", address);
        return false;
    }

    public void LogAnalyticsEvent(string name, params (string Name, object Value)[] parameters) =>
        log.LogInformation("Analytics: {Event} {Parameters}", name, string.Join(", ", parameters.Select(p => $"{p.Name}={p.Value}")));

    /// <summary>Returns whether the review flow ran.</summary>
    public bool RequestReview()
    {
        log.LogInformation("Review: a store would ask for one now");
        return true;
    }

    // At debug level, because a battle asks for it with every judgement.
    public void Vibrate() => log.LogDebug("Vibration");
}
