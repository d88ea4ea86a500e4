/*
 * Loads the content and signs a player in through two lazy iterators, whose code runs only as the
 * caller moves on. The code after each yield counts on the condition just handed out and does not
 * test it again. Singletons and the current host are looked up during enumeration, not when the
 * method is called.
 */
using Quorvel.Engine;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.StartUp;
using Quorvel.Game.PlayerData;
using Quorvel.Services;
using Quorvel.Testing.Headless;

namespace Quorvel.Testing;

/// <summary>
/// What the intro and the title screen do, without the screens. Enumerate it inside the game, and wait for each condition in turn.
/// </summary>
public static class QuickStart
{
    public static IEnumerable<Func<bool>> LoadContent()
    {
        CommonManager.Instance.LoadSoundTracks();
        DeviceDefaults.Apply();
        EffectClips.Load();
        DownloadManager.Instance.StartRoutine(DownloadManager.Instance.Init());
        ResourceBundle.Instance.RequestDowndloadBundle();
        yield return () => ResourceBundle.Instance.completeDownloadAssetBundle;
    }

    /// <param name="nickname">For an account that has none yet.</param>
    public static IEnumerable<Func<bool>> SignIn(string nickname)
    {
        var (host, backend) = (GameHost.Current, BackEndServerManager.Instance);
        yield return () => backend.getLatestVersion;

        var device = host.Get<GameServices>().Device;
        // A device that has a guest id signs in as a guest even if it also holds a token.
        var reply = device.HasToken && !device.HasGuestId ? backend.BackendTokenLogin() : backend.GuestLogin();
        if (!reply.IsSuccess)
            throw new PlayException($"The sign-in failed. {reply}");
        yield return () => backend.IsSuccessChart() && backend.isBackendUserInfo;

        backend.InitPurchasing();
        // Read only after the wait above, and true for an account that still needs its nickname.
        if (backend.insertUser)
            backend.CreateNicknameAsync(nickname);
        yield return () => UserData.Instance.IsLoaded;

        backend.StartRoutine(backend.GetCustomData());
        yield return () => backend.isSuccessCustomData;

        backend.ServerClock.Synchronise();
        // Removes the toasts raised so far, so that none is left on screen when the sign-in is
        // done.
        host.Scenes.FindAll<TweenPopupMessage>().ForEach(toast => toast.Node.Destroy());
    }
}
