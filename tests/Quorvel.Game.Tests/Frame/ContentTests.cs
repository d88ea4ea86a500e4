/*
 * Checks how asset bundles are recorded, queued and fetched, and how the content loader's
 * completion flag governs that work. The tests drive DownloadManager and ResourceBundle through a
 * test player, with completeDownloadAssetBundle as the state they share: raised, it marks a
 * finished pass and holds the queue back; lowered, it lets the queue fetch. The two Record helpers
 * bring live build states and stored JSON into one shape, so that both sides can be compared as
 * text.
 */
using System.Text.Json.Nodes;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Match;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Frame;

public sealed class ContentTests : IDisposable
{
    private const string InstalledKey = "BundleList";
    private const string Bundle = "Textures_Mail.assetBundle";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void After_a_pass_each_bundle_is_remembered_as_the_index_offers_it_under_exactly_its_name()
    {
        var ann = world.PlayerOnEmptyStage();
        // Taken as JSON copies before anything is changed. The remembered list is cloned from them
        // in turn, so spoiling it leaves the expected values intact.
        var offered = ann.Ask(() => DownloadManager.Instance.buildStatesDict.Values.Select(Record).ToList());

        // The device remembers one bundle with another checksum, and another under its name in other letters.
        var remembered = offered.Select(state => state.DeepClone().AsObject()).ToList();
        remembered[0]["crc"] = 1;
        remembered[1]["bundleName"] = remembered[1]["bundleName"]!.GetValue<string>().ToLowerInvariant();
        ann.Do(() => ann.Host.Preferences.Set(InstalledKey, new JsonArray([.. remembered]).ToJsonString()));
        // With one checksum wrong and one name in other letters the check answers false, and the
        // pass requested next has to put both right.
        Assert.False(ann.Ask(() => ResourceBundle.Instance.CheckAddDownload()));
        ann.Do(() => ResourceBundle.Instance.RequestDowndloadBundle());
        ann.RunUntil(() => ResourceBundle.Instance.completeDownloadAssetBundle);

        // Names are compared with case here, so the entry in small letters falls outside the exact
        // ones.
        var stored = JsonNode.Parse(ann.Ask(() => ann.Host.Preferences.GetString(InstalledKey)))!.AsArray().Select(Record).ToList();
        var exact = stored.Where(state => offered.Any(known => Name(known) == Name(state))).ToList();
        // Both sides are sorted, so the order of storage does not matter.
        Assert.Equal(offered.Select(state => state.ToJsonString()).Order(), exact.Select(state => state.ToJsonString()).Order());
        // The entry in small letters is not replaced but stays beside the new one. Except compares
        // JSON objects by reference, which works because exact holds the same objects as stored.
        Assert.Equal([Name(remembered[1])], stored.Except(exact).Select(Name));
    }

    [Fact]
    public void Once_every_bundle_is_in_the_queue_fetches_nothing_except_while_a_match_loads_its_song()
    {
        var ann = world.PlayerOnEmptyStage();
        ann.Do(() => DownloadManager.Instance.StartDownload(Bundle));
        ann.Run(1);
        // After a second with the flag up the bundle is known as requested, yet no fetch exists
        // for it.
        Assert.True(ann.Ask(() => DownloadManager.Instance.IsUrlRequested(Bundle) && DownloadManager.Instance.GetWWW(Bundle) == null));

        ann.Do(() => ResourceBundle.Instance.completeDownloadAssetBundle = false);
        ann.Run(1);
        Assert.NotNull(ann.Ask(() => DownloadManager.Instance.GetWWW(Bundle)));
    }

    [Fact]
    public void A_match_s_song_is_loaded_by_the_content_loader_which_lowers_its_flag_until_the_song_is_handed_over()
    {
        var ann = world.SignedInPlayer();
        world.StartSearches(1, ann);
        bool wasLowered = false;
        ann.RunUntil(() =>
        {
            // Noted while the match loads, because the flag is up again once the song plays and a
            // look at the end would miss it.
            wasLowered |= !ResourceBundle.Instance.completeDownloadAssetBundle;
            return ann.IsSongPlaying;
        }, seconds: 60);

        var (isComplete, covers, title) = ann.Ask(() => (
            ResourceBundle.Instance.completeDownloadAssetBundle,
            BackEndMatchManager.Instance.matchSongCoverList.Count,
            BackEndMatchManager.Instance.matchSongTitle));
        var album = ann.Charts.SoundTrackDatas.Where(song => song.Category_ID == 1).ToList();
        Assert.True(wasLowered && isComplete);
        Assert.Equal(album.Count, covers);
        Assert.Contains(title, album.Select(song => song.Language_Soundtrack));
    }

    /// <summary>
    /// Both overloads write the same four properties in the same order. The comparison of JSON text
    /// depends on that, so a property added to one belongs in the other.
    /// </summary>
    private static JsonObject Record(BundleBuildState state) => new()
    {
        ["bundleName"] = state.bundleName,
        ["version"] = state.version,
        ["crc"] = state.crc,
        ["size"] = state.size,
    };

    /// <summary>
    /// Reads each value by its type and throws if one is absent, so an incomplete stored entry
    /// fails the test instead of comparing as different.
    /// </summary>
    private static JsonObject Record(JsonNode? stored) => new()
    {
        ["bundleName"] = stored!["bundleName"]!.GetValue<string>(),
        ["version"] = stored["version"]!.GetValue<int>(),
        ["crc"] = stored["crc"]!.GetValue<uint>(),
        ["size"] = stored["size"]!.GetValue<long>(),
    };

    private static string Name(JsonNode state) => state["bundleName"]!.GetValue<string>();
}
