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
    internal void CheckAtStart()
    {
        if (hasStarted)
            return;

        hasStarted = true;
        requests.Require(new StatusOp.ServerStatus(), reply =>
        {
            var status = reply.Text("serverStatus") ?? throw new FormatException("The reply has no status.");
            var isDown = TypedCells.ParseInt(status) is not (null or 0);
            ResourceBundle.Instance.BackEndMaintenance =
                isDown ? new Maintenance { status = Maintenance.InForce, text = "Push_Alarm48" } : null;
            IsKnown = true;

            ReadTemporaryNotice(WarnAtStart);
            requests.Require(new StatusOp.LatestVersion(), CheckVersion);
        });
    }

    /// <summary>The checks that go on from the first visit to the lobby. One that fails is simply left to the next round.</summary>
    internal IEnumerator Watch()
    {
        ReadTemporaryNotice(WarnDuringPlay);
        while (true)
        {
            yield return Wait.UnscaledSeconds(SecondsBetweenChecks);
            ReadTemporaryNotice(WarnDuringPlay);
            requests.Send(new StatusOp.LatestVersion(), reply =>
            {
                if (reply.Text("version") != null)
                    CheckVersion(reply);
            });
        }
    }

    internal void Reset() => hasStarted = IsKnown = IsVersionAccepted = false;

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
            Tell.Warning("System_Message42", Localization.Get("System_Message31"), LeaveToUpdate);
    }

    private static DateTime? Date(string text) => DateText.Parse(text, ServerClock.Zone);

    private static void LeaveToUpdate()
    {
        if (GameVersion.DownloadPage != "")
            GameHost.Current.Get<GameServices>().Handset.OpenAddress(GameVersion.DownloadPage);
        GameHost.Current.Quit();
    }
}
