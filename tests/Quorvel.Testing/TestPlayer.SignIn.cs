using System.Text.Json.Nodes;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Kit;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing.Headless;

namespace Quorvel.Testing;

public sealed partial class TestPlayer
{
    /// <summary>Long enough for a chart download to start in every frame.</summary>
    private const double HurriedFrameSeconds = 0.1;
    private const int MostHurriedFrames = 1000;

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
    public void SignIn(string nickname = "") => Hurry(QuickStart.SignIn(nickname), HurriedFrameSeconds);

    /// <summary>Waits for the title's press to start, looks at it as long as anyone must before answering, and taps it.</summary>
    public void PressToStart(double seconds = 30)
    {
        RunUntil(() => CanTap("PressToStartButton"), seconds);
        Run(2 * Unhurried.SettleSeconds);
        Tap("PressToStartButton");
    }

    /// <summary>Steps this game alone through a <see cref="QuickStart"/>, so that the other players of the world notice nothing.</summary>
    internal void Hurry(IEnumerable<Func<bool>> steps, double frameSeconds)
    {
        using var step = steps.GetEnumerator();
        while (Ask(step.MoveNext))
        {
            for (int frames = 0; !Ask(step.Current); frames++)
            {
                if (frames > MostHurriedFrames)
                    throw new PlayException($"The game did not finish starting. {Describe()}");
                StepAlone(frameSeconds);
            }
        }
    }

    private JsonObject StoredRow(UserInfoType table) =>
        new(World.Server.Row(Backend.myIndate, table.ToString())!
            .Select(cell => KeyValuePair.Create<string, JsonNode?>(cell.Key, cell.Value.ToCell())));
}
