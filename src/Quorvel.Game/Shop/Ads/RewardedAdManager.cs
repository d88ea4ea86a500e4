/*
 * Holds a queue of rewarded ads and carries each from click to payout. A Watch method notes what
 * the ad is for, and ShowNext takes one from the queue and shows it. The ad's events then come
 * back through the host's dispatcher to PayReward and OnClosed, which also refill the queue once
 * it is empty. Initialize has to run first, as it starts the ad service before the first load.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Template;
using Quorvel.Game.Lobby;
using Quorvel.Game.Lobby.Boxes;
using Quorvel.Services;
using Quorvel.Services.StandIns;

namespace Quorvel.Game.Shop.Ads;

/// <summary>Keeps ads loaded, shows them, and has a watched one paid: with a rung of the ladder, or a shorter wait for a box.</summary>
public sealed class RewardedAdManager : Singleton<RewardedAdManager>
{
    private const string AdUnit = "quorvel-rewarded";
    private const int AdsPerLoad = 10;

    private readonly Queue<RewardedAd> rewardedAds = [];
    /// <summary>
    /// Set at the click and read when the reward arrives, because the ad's event does not say what
    /// it was watched for.
    /// </summary>
    private bool isLobbyBoxClick;

    /// <summary>The lobby slot whose box is waiting.</summary>
    public LobbyBoxItem? BoxChild { get; set; }

    private static RewardedAds Service => Host.Get<GameServices>().Ads;

    public void Initialize()
    {
        Service.Initialize();
        LoadAd();
    }

    public void WatchAD()
    {
        isLobbyBoxClick = false;
        if (new AdLadder(BackEndServerManager.Instance.count).IsFinished)
            Tell.Toast("Ad8");
        else
            ShowNext();
    }

    public void WatchBoxAD()
    {
        isLobbyBoxClick = true;
        ShowNext();
    }

    private void ShowNext()
    {
        // An ad leaves the queue whether or not it has loaded. One that is not ready is dropped,
        // and the player gets the toast instead.
        if (rewardedAds.TryDequeue(out var ad) && ad.IsLoaded)
        {
            ad.Show();
            return;
        }

        Tell.Toast("Ad11");
        LoadAd();
    }

    private void LoadAd()
    {
        // Refills in whole batches: with even one ad left nothing is loaded, and at zero ten are
        // created. This makes it cheap to call after every reward and close.
        if (rewardedAds.Count > 0)
            return;

        // An ad service may report on any thread.
        var dispatcher = Host.Dispatcher;
        while (rewardedAds.Count < AdsPerLoad)
        {
            var ad = Service.Create(AdUnit);
            // The handlers are attached before Load, so no report of the ad can come too early to
            // be heard.
            ad.Opening += () => dispatcher.Post(() => UILobby.GetInstance()?.audio.Pause());
            ad.EarnedReward += () => dispatcher.Post(PayReward);
            ad.Closed += () => dispatcher.Post(OnClosed);
            ad.Load();
            rewardedAds.Enqueue(ad);
        }
    }

    private void PayReward()
    {
        LoadAd();
        if (!isLobbyBoxClick)
            AdRewards.PayRung();
        else if (AdRewards.ShortenBoxWait())
            BoxChild.Live()?.AfterADWatched();
    }

    private void OnClosed()
    {
        LoadAd();
        UILobby.GetInstance()?.audio.Resume();
    }
}
