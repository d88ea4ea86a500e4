/*
 * Takes a rewarded ad from loading to closing. Show needs an earlier Load to have succeeded in a
 * poll, and uses that load up. Events go through the shared context's queue, so they come in a
 * later poll in the order they were queued. The showing flag lives in the RewardedAds that created
 * the ad, so ads from the same source cannot overlap.
 */
namespace Quorvel.Services.StandIns;

/// <summary>One showing of the house ad. Its events are raised inside <see cref="GameServices.Poll"/>.</summary>
public sealed class RewardedAd
{
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(5);

    private readonly RewardedAds ads;

    internal RewardedAd(RewardedAds ads) => this.ads = ads;

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public event Action? Opening;

    public event Action? FailedToShow;

    /// <summary>Before <see cref="Closed"/>, unless the ad was skipped.</summary>
    public event Action? EarnedReward;

    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public void Load() => ads.Context.Later(() =>
    {
        // Read when the poll runs, so an Initialize made after Load but before that poll still
        // counts.
        IsLoaded = ads.IsInitialized;
        (IsLoaded ? Loaded : FailedToLoad)?.Invoke();
    });

    public void Show()
    {
        var context = ads.Context;
        if (!IsLoaded || ads.IsShowing || context.Prompts is not { } prompts)
        {
            context.Later(() => FailedToShow?.Invoke());
            return;
        }

        IsLoaded = false;
        ads.IsShowing = true;
        context.Later(() => Opening?.Invoke());
        prompts.ShowAd(Length, wasWatched =>
        {
            ads.IsShowing = false;
            if (wasWatched)
                context.Later(() => EarnedReward?.Invoke());
            context.Later(() => Closed?.Invoke());
        });
    }
}
