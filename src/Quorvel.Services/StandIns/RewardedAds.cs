using Microsoft.Extensions.Logging;

namespace Quorvel.Services.StandIns;

/// <summary>Stands in for an ad network, with the game's own house ad.</summary>
public sealed class RewardedAds
{
    internal RewardedAds(StandInContext context) => Context = context;

    internal StandInContext Context { get; }

    internal bool IsInitialized { get; private set; }

    internal bool IsShowing { get; set; }

    /// <summary>No ad loads before this.</summary>
    public void Initialize() => IsInitialized = true;

    public RewardedAd Create(string unitId)
    {
        Context.Log.LogDebug("Ad requested for unit {Unit}", unitId);
        return new RewardedAd(this);
    }
}
