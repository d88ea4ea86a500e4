using Quorvel.Game.Frame.Template;
using Quorvel.Game.Match;

namespace Quorvel.Game.Frame.States;

/// <summary>Holds the stage that a match has reached, changes scenes for it and runs the tick on which a battle sends its state.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const string LOGIN = "0_Intro";
    public const string LOBBY = "1_MainLobby";
    public const string PRACTICE = "2_PracticeMode";
    public const string INGAME = "3_MainGame";
    public const float TickSeconds = 0.2f;

    private GameState gameState = GameState.Login;
    private Routine? tick;

    public static event Action OnGameReady { add => Events.Ready += value; remove => Events.Ready -= value; }

    /// <summary>Every <see cref="TickSeconds"/>, from <see cref="GameState.InGame"/> until <see cref="RemoveGameListiener"/>.</summary>
    public static event Action InGame { add => Events.Tick += value; remove => Events.Tick -= value; }

    /// <remarks>Kept without a caller: nothing in the game needs to run after the battle tick.</remarks>
    public static event Action AfterInGame { add => Events.AfterTick += value; remove => Events.AfterTick -= value; }

    /// <remarks>Kept without a caller: nothing in the game listens here for the end of a battle.</remarks>
    public static event Action OnGameOver { add => Events.Over += value; remove => Events.Over -= value; }

    /// <remarks>Kept without a caller: nothing in the game listens here for the result of a battle.</remarks>
    public static event Action OnGameResult { add => Events.Result += value; remove => Events.Result -= value; }

    /// <remarks>Kept without a caller: nothing in the game listens here for a battle that is joined again.</remarks>
    public static event Action OnGameReconnect { add => Events.Reconnect += value; remove => Events.Reconnect -= value; }

    public enum GameState
    {
        Login,
        MatchLobby,
        Ready,
        Start,
        InGame,
        Over,
        Result,
        Reconnect,
    }

    private static Handlers Events => Host.State<Handlers>();

    /// <remarks>Kept without a caller: the plain getter of the game's state, which the screens otherwise follow through its events.</remarks>
    public GameState GetGameState() => gameState;

    /// <remarks>Kept without a caller: the lobby test beside the state's getter; screens compare the scene's name themselves today.</remarks>
    public bool IsLobbyScene() => Host.Scenes.ActiveScene == LOBBY;

    /// <param name="progress">Makes the lobby load in the background; see <see cref="ChangeSceneAsync"/>.</param>
    public void ChangeState(GameState state, Action<bool>? progress = null)
    {
        gameState = state;
        switch (state)
        {
            case GameState.Login:
                Login();
                break;
            case GameState.MatchLobby:
                MatchLobby(progress);
                break;
            case GameState.Ready:
                GameReady();
                break;
            case GameState.Start:
                GameStart();
                break;
            case GameState.InGame:
                tick?.Stop();
                tick = StartRoutine(InGameUpdate());
                break;
            case GameState.Over:
                GameOver();
                break;
            case GameState.Result:
                GameResult();
                break;
            case GameState.Reconnect:
                GameReconnect();
                break;
        }
    }

    /// <summary>Signing in is the title screen's business: this stage has nothing to do.</summary>
    public void Login() { }

    public void MatchLobby(Action<bool>? progress)
    {
        if (progress != null)
            ChangeSceneAsync(LOBBY, progress);
        else
            ChangeScene(LOBBY);
    }

    public void GameReady() => Events.Ready?.Invoke();

    public void GameStart() => ChangeScene(INGAME);

    public void GameOver() => Events.Over?.Invoke();

    public void GameResult() => Events.Result?.Invoke();

    public void GameReconnect()
    {
        Events.Reconnect?.Invoke();
        ChangeScene(INGAME);
        ChangeState(GameState.InGame);
    }

    /// <summary>Practice is no stage of a match, so its scene is not among those that this loads.</summary>
    public void ChangeScene(string scene)
    {
        if (IsMatchScene(scene))
            Host.Scenes.Load(scene);
    }

    /// <param name="progress">Called with false on every frame of the load, and once with true when it is nearly done.</param>
    public void ChangeSceneAsync(string scene, Action<bool> progress)
    {
        if (IsMatchScene(scene))
            StartRoutine(ReportProgress(Host.Scenes.LoadInBackground(scene), progress));
    }

    /// <summary>Every way out of a match ends here.</summary>
    public void RemoveGameListiener()
    {
        var match = BackEndMatchManager.Existing;
        if (match != null)
            match.isConnectInGameServer = match.isJoinGameRoom = false;
        tick?.Stop();
        match?.isOnMatchResult = false;
    }

    private static bool IsMatchScene(string scene) => scene is LOGIN or LOBBY or INGAME;

    /// <summary>Raises <see cref="InGame"/> and then <see cref="AfterInGame"/> at once, and again every <see cref="TickSeconds"/>.</summary>
    private static IEnumerator InGameUpdate()
    {
        var pause = Wait.Seconds(TickSeconds);
        while (true)
        {
            Host.Guard(Events.Tick);
            Host.Guard(Events.AfterTick);
            yield return pause;
        }
    }

    private static IEnumerator ReportProgress(SceneLoad load, Action<bool> progress)
    {
        while (!load.IsDone)
        {
            bool isNearlyDone = load.Progress > SceneLoad.ReadyProgress;
            progress(isNearlyDone);
            if (isNearlyDone)
                yield break;
            yield return null;
        }
    }

    /// <summary>
    /// The listeners of the running game. Like everything that the host holds, they are the game thread's: another thread reaches
    /// them only through the host's dispatcher.
    /// </summary>
    private sealed class Handlers
    {
        public Action? Ready, Tick, AfterTick, Over, Result, Reconnect;
    }
}
