using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Device;

/// <summary>The downloaded charts, by file id.</summary>
public sealed class ChartCopies(string folder)
{
    /// <summary>The chart's rows as they were downloaded; null when there is no copy or it is damaged.</summary>
    public IReadOnlyList<JsonObject>? Read(string fileId) =>
        Wire.Decode<JsonObject>(PrivateFile.Read(PathOf(fileId))) is { } chart ? BackendReply.Ok(chart).Rows : null;

    public void Delete(string fileId)
    {
        if (File.Exists(PathOf(fileId)))
            File.Delete(PathOf(fileId));
    }

    internal void Save(string fileId, JsonObject chart) => PrivateFile.Write(PathOf(fileId), Wire.Encode(chart), isDurable: false);

    // The id comes from the server, and must not be able to name another folder.
    private string PathOf(string fileId) => Path.Combine(folder, Uri.EscapeDataString(fileId) + ".json");
}
