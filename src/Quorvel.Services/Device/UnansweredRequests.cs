using System.Security.Cryptography;
using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Device;

/// <summary>
/// The ids of once-only requests that never got their answer. They are written down before the request leaves, so that even after
/// a crash its repetition is recognised.
/// </summary>
internal sealed class UnansweredRequests(string path, bool isDurable)
{
    private const int MaxKept = 64;

    private readonly StoredValue<Entry[]> entries = new(path, [], isDurable);
    private readonly HashSet<string> underWay = [];

    public string Open(BackendRequest request)
    {
        // An equal request that is still under way is a second wish, not a repetition, and must not share the first one's answer.
        string digest = Convert.ToHexString(SHA256.HashData(Wire.Encode(request)));
        var entry = entries.Value.FirstOrDefault(entry => entry.Digest == digest && !underWay.Contains(entry.Id));
        if (entry == null)
        {
            entry = new Entry(digest, RandomNumberGenerator.GetHexString(32));
            entries.Value = [.. entries.Value.TakeLast(MaxKept - 1), entry];
        }

        underWay.Add(entry.Id);
        return entry.Id;
    }

    public void Close(string id, bool isSettled)
    {
        underWay.Remove(id);
        if (isSettled)
            entries.Value = [.. entries.Value.Where(entry => entry.Id != id)];
    }

    private sealed record Entry(string Digest, string Id);
}
