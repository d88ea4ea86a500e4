using System.Text.Json.Nodes;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Admin;

/// <param name="Text">A string-table key, or plain text.</param>
public sealed record MaintenanceWindow(DateTimeOffset Start, DateTimeOffset End, string Text)
{
    /// <summary>The maintenance record that the game reads; for no window, one that says so.</summary>
    internal static string RecordOf(MaintenanceWindow? window) => StoredForms.ToJson(window == null
        ? new JsonObject { ["status"] = 0 }
        : new JsonObject
        {
            ["serverArea"] = "",
            ["status"] = 1,
            ["startTime"] = StoredForms.IsoTime(window.Start.ToUnixTimeMilliseconds()),
            ["endTime"] = StoredForms.IsoTime(window.End.ToUnixTimeMilliseconds()),
            ["text"] = window.Text,
        });
}
