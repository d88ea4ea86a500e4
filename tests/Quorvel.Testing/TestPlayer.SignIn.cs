using System.Text.Json.Nodes;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing.Headless;

namespace Quorvel.Testing;

public sealed partial class TestPlayer
{
    /// <summary>Long enough for a chart download to start in every frame.</summary>
    private const double HurriedFrameSeconds = 0.1;
    private const int MostHurriedFrames = 200;

    /// <summary>Read its state freely; call its operations inside <see cref="HeadlessGame.Do"/>.</summary>
    public BackEndServerManager Backend => Ask(() => BackEndServerManager.Instance);

    /// <summary>The player's records as this game holds them.</summary>
    public UserData Data => Ask(() => UserData.Instance);

    public CommonManager Charts => Ask(() => CommonManager.Instance);

    /// <summary>The player's profile and inventory as the server holds them.</summary>
    public PlayerState Stored =>
        new(new CUserData(StoredRow(UserInfoType.userData)), new CUserInventory(StoredRow(UserInfoType.inventory)));

    /// <summary>Does what the title screen does, without the screen and on this game's own time.</summary>
    /// <param name="nickname">For an account that has none yet.</param>
    public void SignIn(string nickname = "")
    {
        var backend = Backend;
        HurryUntil(() => backend.getLatestVersion);
        var device = Device.Services.Device;
        var reply = Ask(() => device.HasToken && !device.HasGuestId ? backend.BackendTokenLogin() : backend.GuestLogin());
        if (!reply.IsSuccess)
            throw new PlayException($"The sign-in failed. {reply}");

        HurryUntil(() => backend.IsSuccessChart() && backend.isBackendUserInfo);
        Do(backend.InitPurchasing);
        if (backend.insertUser)
            Do(() => backend.CreateNicknameAsync(nickname));
        HurryUntil(() => UserData.Instance.IsLoaded);

        Do(() => backend.StartRoutine(backend.GetCustomData()));
        HurryUntil(() => backend.isSuccessCustomData);
        Do(() =>
        {
            backend.ServerClock.Synchronise();
            Host.Scenes.FindAll<TweenPopupMessage>().ForEach(toast => toast.Node.Destroy());
        });
    }

    private void HurryUntil(Func<bool> condition)
    {
        for (var frames = 0; !Ask(condition); frames++)
        {
            if (frames > MostHurriedFrames)
                throw new PlayException($"The sign-in did not finish. {Describe()}");
            StepAlone(HurriedFrameSeconds);
        }
    }

    private JsonObject StoredRow(UserInfoType table) =>
        new(World.Server.Row(Backend.myIndate, table.ToString())!
            .Select(cell => KeyValuePair.Create<string, JsonNode?>(cell.Key, cell.Value.ToCell())));
}
