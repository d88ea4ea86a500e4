using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Accounts;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Backend.Charts;
using Quorvel.Game.Backend.Social;
using Quorvel.Game.Backend.Status;
using Quorvel.Game.Backend.Store;
using Quorvel.Game.Backend.Tables;
using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Frame.Template;
using Quorvel.Game.Match;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Services;

namespace Quorvel.Game.Backend;

/// <summary>
/// The game's one client of the back end. Each job has a class of its own; this one owns them, drives them from the frame loop,
/// and gives the screens one place to call.
/// </summary>
public sealed partial class BackEndServerManager : Singleton<BackEndServerManager>
{
    private readonly News news;
    private readonly PauseWatch pauseWatch = new();
    private readonly Node spinner = PurchaseSpinner.Build();
    private CountTable counts;
    private MissionTable missions;
    private Routine? clockRoutine;
    private Routine? maintenanceWatch;
    private bool isPaused;

    public BackEndServerManager()
    {
        ServerClock = new ServerClock(Requests);
        Status = new ServerStatus(Requests, ServerClock);
        Account = new Account(Requests);
        Nicknames = new Nicknames(Requests, Account);
        Charts = new ChartLoader(Requests, this);
        Purchases = new Purchases(Requests, this, spinner);
        Draws = new Draws(Requests);
        Gifts = new Gifts(Requests, Account, this);
        Posts = new PostLists(Requests);
        Ranking = new RankingReader(Requests, ServerClock);
        news = new News(Requests);
        Session = new SessionWatch(Requests, Account);
        (counts, missions) = (new CountTable(Requests), new MissionTable(Requests, ServerClock));

        Account.SignedIn += OnSignedIn;
        ServerClock.DayPassed += OnRefreshDayMission;
    }

    /// <summary>For the screens that have requests of their own to make.</summary>
    public Requests Requests { get; } = new();

    public ServerClock ServerClock { get; }
    public ServerStatus Status { get; }
    public Account Account { get; }
    public Nicknames Nicknames { get; }
    public ChartLoader Charts { get; }
    public Purchases Purchases { get; }
    public Draws Draws { get; }
    public Gifts Gifts { get; }
    public SessionWatch Session { get; }

    /// <summary>The mailbox as the server lists it, without its grants. The mail screen has its own.</summary>
    public PostLists Posts { get; }

    /// <summary>The top ten of one ranking. Nothing shows it; whoever does must name the ranking first.</summary>
    public RankingReader Ranking { get; }

    /// <summary>The game's only clock for days, timers and offers.</summary>
    public DateTime time => ServerClock.Now;

    public bool backendInitialize => clockRoutine != null;
    public bool getServerStatus => Status.IsKnown;
    public bool getLatestVersion => Status.IsVersionAccepted;
    public Maintenance maintenance => Status.Announced;
    public int chartLoadingCount => Charts.LoadedCount;

    private static GameServices Services => Host.Get<GameServices>();

    public bool IsSuccessChart() => Charts.IsComplete;

    /// <summary>The back end's own test of a reply: "200", "201", "204" and "208" are successes.</summary>
    /// <remarks>Kept without a caller: every reply answers the same question itself, as <c>reply.IsSuccess</c>.</remarks>
    public static bool IsSuccess(BackendReply reply) => reply.IsSuccess;

    /// <inheritdoc cref="ServerClock.GetServerTime"/>
    /// <remarks>Kept without a caller: the clock reads the time through <see cref="ServerClock"/>.</remarks>
    public void GetServerTime(bool async, Action<string>? success, Action<BackendReply>? error) =>
        ServerClock.GetServerTime(async, success, error);

    /// <inheritdoc cref="ServerClock.InitServerTime"/>
    /// <remarks>Kept without a caller: the clock's routine makes the first reading itself.</remarks>
    public void InitServerTime() => ServerClock.InitServerTime();

    /// <inheritdoc cref="MoneyChanges.Calculate"/>
    /// <remarks>Kept without a caller: money changes work out their balances through <see cref="MoneyChanges"/>.</remarks>
    public static double CalculationValue(double oldValue, double amount, CalculationOperator how) =>
        MoneyChanges.Calculate(oldValue, amount, how);

    /// <summary>A date in exactly the given form; the smallest date when the text is not one.</summary>
    /// <remarks>Kept without a caller: for a date of the back end's in a form that is known in advance.</remarks>
    public static DateTime DateTimeParseExact(string text, string format) => DateText.ParseExact(text, format) ?? DateTime.MinValue;

    /// <summary>A date in any common form, read alike in every culture; the smallest date when the text is not one.</summary>
    /// <remarks>Kept without a caller: for a date of the back end's whose form is not known in advance.</remarks>
    public static DateTime BackEndTime(string text) => DateText.Parse(text, ServerClock.Zone) ?? DateTime.MinValue;

    /// <inheritdoc cref="ChartLoader.GetChartList"/>
    public void GetChartList() => Charts.GetChartList();

    /// <inheritdoc cref="ChartLoader.IEGetChart"/>
    /// <remarks>Kept without a caller: the chart list starts its downloads through <see cref="Charts"/>.</remarks>
    public IEnumerator IEGetChart(List<string> requestCharts) => Charts.IEGetChart(requestCharts);

    /// <inheritdoc cref="ChartLoader.GetChartContentsAsync"/>
    /// <remarks>Kept without a caller: the chart list downloads through <see cref="Charts"/>.</remarks>
    public void GetChartContentsAsync(string chart_key, string chart_value) => Charts.GetChartContentsAsync(chart_key, chart_value);

    /// <inheritdoc cref="ChartLoader.SetChart"/>
    /// <remarks>Kept without a caller: the chart loader fills the lists through <see cref="Charts"/>.</remarks>
    public void SetChart(string chart_Key, IReadOnlyList<JsonObject> content) => ChartLoader.SetChart(chart_Key, content);

    /// <summary>Starts the send queue and the server clock, unless they are running.</summary>
    public void Initialize()
    {
        Services.Backend.Queue.Start(SendQueueExceptionHandler);
        clockRoutine ??= StartRoutine(ServerClock.Run());
    }

    /// <summary>
    /// What a queued request's callback throws is dropped here, so that the replies behind it still arrive. The callbacks of
    /// <see cref="Requests"/> log their own errors before anything reaches this.
    /// </summary>
    public void SendQueueExceptionHandler(Exception exception)
    {
    }

    /// <inheritdoc cref="ServerStatus.GetServerStatus"/>
    /// <remarks>Kept without a caller: the start-up asks the status reader itself, which asks again by itself.</remarks>
    public void GetServerStatus(bool async) => Status.GetServerStatus(async);

    /// <inheritdoc cref="ServerStatus.noticeList"/>
    public List<Notice> noticeList => Status.noticeList;

    /// <inheritdoc cref="ServerStatus.NoticeList"/>
    /// <remarks>Kept without a caller: the lobby shows the operators' notices through its banners, not this list.</remarks>
    public void NoticeList() => Status.NoticeList();

    /// <inheritdoc cref="ServerStatus.GetTempNotice"/>
    /// <remarks>Kept without a caller: the status check and the lobby's watch read the notice through <see cref="Status"/>.</remarks>
    public void GetTempNotice(bool inLobby) => Status.GetTempNotice(inLobby);

    /// <inheritdoc cref="ServerStatus.GetLatestVersion"/>
    /// <remarks>Kept without a caller: the lobby's watch asks through <see cref="Status"/>.</remarks>
    public void GetLatestVersion(bool async) => Status.GetLatestVersion(async);

    /// <inheritdoc cref="ServerStatus.OpenPopupDownLoadAppURL"/>
    /// <remarks>Kept without a caller: the version check opens it through <see cref="Status"/>.</remarks>
    public void OpenPopupDownLoadAppURL() => Status.OpenPopupDownLoadAppURL();

    /// <summary>Forgets the account and all that was loaded for it, and starts over with the server's time and status.</summary>
    public void InitializeData()
    {
        Services.Notifications.Disconnect();
        Requests.EndSession();
        Account.Reset();
        Nicknames.Reset();
        Status.Reset();
        Charts.Reset();
        Purchases.Reset();
        news.Clear();
        (counts, missions) = (new CountTable(Requests), new MissionTable(Requests, ServerClock));
        UserData.Instance.ResetUserData();

        clockRoutine?.Stop();
        clockRoutine = null;
        Initialize();
    }

    /// <summary>Starts watching for maintenance and forced updates, for the rest of the run.</summary>
    public void Maintenance() => maintenanceWatch ??= StartRoutine(Status.Watch());

    /// <summary>Registers this device for push messages, or takes it off the list.</summary>
    public void SetPush(bool flag) =>
        Requests.Send(flag ? new AccountOp.RegisterPushToken(Services.Push.DeviceToken) : new AccountOp.RemovePushToken(), null);

    /// <summary>The push service's new token for this device. It is read afresh whenever the device registers, so it is not kept.</summary>
    public void OnTokenRecieved(object? sender, string token)
    {
    }

    /// <summary>A push message that arrives while the game runs. Nothing is done with it: the lobby hears its news by itself.</summary>
    /// <remarks>Kept without a caller: the push service here delivers its messages only while the game is closed.</remarks>
    public void OnMessageRecieve(object? sender, object eventArgs)
    {
    }

    /// <inheritdoc cref="News.OnReceivedMessage"/>
    /// <remarks>Kept without a caller: the notification of a message reaches it through the news of the session.</remarks>
    public void OnReceivedMessage() => news.OnReceivedMessage();

    public void ApplicationQuit() => Host.Quit();

    public void GoToLobby() => BackEndMatchManager.Instance.ReturnToLobby();

    /// <summary>Does nothing: calling it only makes sure that the client exists.</summary>
    /// <remarks>Kept without a caller: the start-up screens reach the client through <c>Instance</c>, which makes it.</remarks>
    public new void Init()
    {
    }

    protected override void OnFirstFrame()
    {
        spinner.SetParent(Node);
        Services.Notifications.Received += news.Receive;
        Services.Backend.Answered += Session.Notice;
        Services.Push.TokenReceived += token => OnTokenRecieved(Services.Push, token);
        Services.Push.Initialize();
        Initialize();
    }

    protected override void OnUpdate()
    {
        Services.Poll();
        Services.Backend.Queue.Poll();
        news.HandToLobby();
        ServerClock.CheckDay();

        // While the clock's own popup offers another try, a second one that can only quit would take that choice away.
        if (ServerClock.IsSet)
            Status.Begin();
        Services.Chat.Poll();
    }

    protected override void OnPause(bool paused)
    {
        if (paused == isPaused)
            return;

        isPaused = paused;
        if (paused)
        {
            Services.Backend.Queue.Pause();
            Services.Notifications.Disconnect();
            pauseWatch.Count();
            return;
        }

        Services.Backend.Queue.Resume();
        if (Account.IsSignedIn)
            Services.Notifications.Connect();
        ServerClock.Synchronise();
        Host.Dispatcher.Post(pauseWatch.CheckOnResume);
    }

    protected override void OnQuit()
    {
        UserData.Existing?.Drain();
        Services.Backend.Queue.Stop();
        Services.Notifications.Disconnect();
    }

    private void OnSignedIn()
    {
        GetChartList();
        Services.Notifications.Connect();
    }
}
