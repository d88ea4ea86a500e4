using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Services;

namespace Quorvel.Game.Backend.Status;

/// <summary>Asks whether the server is in maintenance, whether any is announced, and whether this build may still play.</summary>
public sealed class ServerStatus(Requests requests, ServerClock clock)
{
    private const float SecondsBetweenChecks = 300;
    private const string OptionalUpdate = "1";

    private bool hasStarted;
    private bool hasShownQuitPopup;

    public bool IsKnown { get; private set; }

    public bool IsVersionAccepted { get; private set; }

    /// <summary>The latest temporary notice that was in use.</summary>
    public Maintenance Announced { get; private set; } = new();

    /// <summary>The operators' notices, as <see cref="NoticeList"/> last read them.</summary>
    public List<Notice> noticeList { get; private set; } = [];

    /// <remarks>Kept without a caller: asks the server for its notices alone, apart from the status that the title screen reads.</remarks>
    public void NoticeList() => requests.Send(new StatusOp.Notices(), reply =>
    {
        if (!reply.IsSuccess)
            return;

        noticeList =
        [
            .. from row in reply.Rows
               where row.ContainsKey("title") && row.ContainsKey("content")
               select new Notice(TypedCells.Text(row, "title"), TypedCells.Text(row, "content")),
        ];
    });

    /// <summary>The checks that the intro waits for, once in each session.</summary>
    internal void Begin()
    {
        if (!hasStarted)
        {
            hasStarted = true;
            GetServerStatus(async: true);
        }
    }

    /// <summary>
    /// The status, then the temporary notice and the version. The intro cannot go on without the status and the version, so each
    /// is asked until it comes, or the popup that quits opens.
    /// </summary>
    /// <param name="async">False to wait for the status here; the version and the notice come in later frames either way.</param>
    public void GetServerStatus(bool async)
    {
        var request = new StatusOp.ServerStatus();
        if (async)
        {
            requests.Require(request, UseStatus, Requests.Tries, HasStatus);
        }
        else
        {
            var reply = requests.Persist(request, isAnswer: HasStatus);
            if (!HasStatus(reply) || !Requests.TryRead(() => UseStatus(reply)))
                Tell.FatalServerError();
        }
    }

    /// <summary>Reads the operators' notice of a maintenance, and warns of it as fits the place: at start-up or during play.</summary>
    public void GetTempNotice(bool inLobby) => ReadTemporaryNotice(inLobby ? WarnDuringPlay : WarnAtStart);

    /// <summary>The version check of the watch: a read that fails is simply left to the next round.</summary>
    /// <param name="async">False to wait for the answer here.</param>
    public void GetLatestVersion(bool async)
    {
        if (async)
            requests.Send(new StatusOp.LatestVersion(), CheckVersionIfAnswered);
        else
            CheckVersionIfAnswered(requests.Send(new StatusOp.LatestVersion()));
    }

    /// <summary>The only way out of a build that may no longer play: to the store's page, and then out of the game.</summary>
    public void OpenPopupDownLoadAppURL() => Tell.Warning("System_Message42", Localization.Get("System_Message31"), LeaveToUpdate);

    /// <summary>The checks that go on from the first visit to the lobby. One that fails is simply left to the next round.</summary>
    internal IEnumerator Watch()
    {
        GetTempNotice(inLobby: true);
        while (true)
        {
            yield return Wait.UnscaledSeconds(SecondsBetweenChecks);
            GetTempNotice(inLobby: true);
            GetLatestVersion(async: true);
        }
    }

    internal void Reset() => hasStarted = IsKnown = IsVersionAccepted = false;

    private static bool HasStatus(BackendReply reply) => reply.IsSuccess && reply.Text("serverStatus") != null;

    /// <summary>A status that is no number, or 0, says nothing about maintenance; any other number puts it in force.</summary>
    private void UseStatus(BackendReply reply)
    {
        IsKnown = true;
        GetTempNotice(inLobby: false);
        if (TypedCells.ParseInt(reply.Text("serverStatus")!) is not (null or 0))
        {
            var record = ResourceBundle.Instance.BackEndMaintenance ??= new Maintenance();
            (record.status, record.text) = (Maintenance.InForce, "Push_Alarm48");
        }

        requests.Require(new StatusOp.LatestVersion(), CheckVersion);
    }

    private void CheckVersionIfAnswered(BackendReply reply)
    {
        if (reply.Text("version") != null)
            CheckVersion(reply);
    }

    private void ReadTemporaryNotice(Action announce) => requests.Send(new StatusOp.TemporaryNotice(), reply => Requests.TryRead(() =>
    {
        if (reply.Text("isUse") != "true" || StoredJson.Read<Maintenance>(reply.Text("contents")) is not { } notice)
            return;

        Announced = notice;
        if (notice.status != Maintenance.InForce)
            return;

        notice.isMaintenance = true;
        announce();
    }));

    // The window carries its dates whenever it spans days: by the day of the month alone, the 5th to the 7th would read as hours.
    private void WarnAtStart() => UIMaintenancePopupMessage.Create()
        .Show(MaintenanceText.Period(Date(Announced.startTime) ?? default, Date(Announced.endTime) ?? default));

    private void WarnDuringPlay()
    {
        if (!hasShownQuitPopup && clock.Now >= Date(Announced.endTime))
        {
            hasShownQuitPopup = true;
            UIMaintenancePopupMessage.Create().ShowQuit();
        }
        else
        {
            GUIManager.Instance.OpenUIMaintenanceMessage();
        }
    }

    private void CheckVersion(BackendReply reply)
    {
        var latest = reply.Text("version") ?? throw new FormatException("The reply has no version.");
        IsVersionAccepted = reply.Text("type") == OptionalUpdate || GameVersion.IsAtLeast(GameVersion.Current, latest);
        if (!IsVersionAccepted)
            OpenPopupDownLoadAppURL();
    }

    private static DateTime? Date(string text) => DateText.Parse(text, ServerClock.Zone);

    private static void LeaveToUpdate()
    {
        if (GameVersion.DownloadPage != "")
            GameHost.Current.Get<GameServices>().Handset.OpenAddress(GameVersion.DownloadPage);
        GameHost.Current.Quit();
    }
}
