/*
 * Answers questions about the time, maintenance, notices and the version from the stored switches
 * and the loaded game data, and changes neither.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Charts;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Admin;

/// <summary>Tells starting games the time and what the operator has announced.</summary>
internal sealed class StatusService(Switchboard switchboard, GameData data, TimeProvider time)
{
    private static readonly string OwnVersion = typeof(StatusService).Assembly.GetName().Version!.ToString(3);

    public BackendReply Handle(StatusOp request)
    {
        // Read once per request, so the fields of one reply agree even when an admin command
        // changes the switches meanwhile.
        var switches = switchboard.Current;
        return request switch
        {
            StatusOp.ServerTime => BackendReply.Ok(new() { ["utcTime"] = StoredForms.IsoTime(time.Now()) }),
            StatusOp.ServerStatus => BackendReply.Ok(new() { ["serverStatus"] = switches.IsInMaintenance ? 1 : 0 }),
            StatusOp.TemporaryNotice => BackendReply.Ok(new()
            {
                ["isUse"] = switches.TemporaryNotice != null,
                ["contents"] = MaintenanceWindow.RecordOf(switches.TemporaryNotice),
            }),
            StatusOp.LatestVersion => BackendReply.Ok(new()
            {
                ["version"] = switches.LatestVersion ?? OwnVersion,
                ["type"] = switches.IsUpdateForced ? "2" : "1",
            }),
            StatusOp.Notices notices => BackendReply.OkRows(data.Notices.Take(notices.Limit).Select(notice => new JsonObject
            {
                ["title"] = Cell.Text(notice.Title),
                ["content"] = Cell.Text(notice.Content),
            })),
            _ => throw new UnreachableException(),
        };
    }
}
