/*
 * Tests music timelines as packed assets and as followed by a player. Positions are counted in
 * samples, and because the tests use the mixer's own rate, one second is exactly Rate samples. The
 * player test steps a bare host to absolute times in seconds, so each expected position can be
 * worked out from the clock.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Timelines;

namespace Quorvel.Engine.Tests.Timelines;

public sealed class TimelineTests : IDisposable
{
    private const int Rate = AudioMixer.SampleRate;

    private static readonly TimelineTrack Taps = new("taps", [new(0, 0, "tap"), new(Rate, 2 * Rate, "hold")]);

    private readonly GameHost host = new(new HostOptions());

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_bundled_timeline_keeps_its_tempo_and_events_and_brings_its_music()
    {
        byte[] packed = BundleFormat.Pack(
        [
            new PackedAsset("song", AssetKind.Timeline, MusicTimeline.Pack(Rate, Rate / 2.0, [Taps, new("empty", [])])),
            new PackedAsset("song", AssetKind.AudioClip, AudioClip.Pack(Rate, 2, 0, [])),
        ]);

        var timeline = Bundle.FromBytes("test", packed).Load<MusicTimeline>("song")!;

        // A beat of Rate / 2 samples lasts half a second, which makes 120 beats a minute.
        Assert.Equal((120.0, "song"), (timeline.BeatsPerMinute, timeline.SourceClip?.Name));
        Assert.Equal(["tap 0-0", $"hold {Rate}-{2 * Rate}"], timeline.FindTrack("taps")!.Events.Select(e => $"{e.Payload} {e.StartSample}-{e.EndSample}"));
        Assert.Empty(timeline.FindTrack("empty")!.Events);
        Assert.Null(timeline.FindTrack("other"));
    }

    [Fact]
    public void A_damaged_timeline_is_a_clear_error()
    {
        byte[] timeline = MusicTimeline.Pack(Rate, Rate, [Taps]);
        // The last three bytes are cut off before packing, so the damage lies inside the asset and
        // not in the bundle around it.
        byte[] packed = BundleFormat.Pack([new PackedAsset("song", AssetKind.Timeline, timeline[..^3])]);

        Assert.Throws<BundleException>(() => Bundle.FromBytes("test", packed).Load<MusicTimeline>("song"));
    }

    [Fact]
    public void The_player_follows_the_music_from_where_it_was_loaded_and_keeps_its_place_once_let_go()
    {
        using var scope = host.Enter();
        var node = host.Scenes.Add(new Node("Music"));
        var source = node.Add(new AudioSource());
        var player = node.Add(new TimelinePlayer(source));
        var timeline = new MusicTimeline("song", Rate, Rate, [Taps]) { SourceClip = AudioClip.Silence("song", 10) };

        player.LoadSong(timeline, startSample: Rate);
        host.Step(1);
        // The music is not playing yet, so the position is still the start sample.
        Assert.Equal(Rate, player.Position);

        source.Play();
        host.Step(3);
        // Playing began at second 1 from sample Rate; two seconds later that makes 3 × Rate, and
        // PositionAt works out the moment half a second further on.
        Assert.Equal((3 * Rate, 3.5 * Rate), (player.Position, player.PositionAt(3.5)));

        host.Step(4);
        player.Unload();
        host.Step(5);
        // Unload freezes the position at second 4, even for later times, but leaves the source
        // playing.
        Assert.Equal((null, 4 * Rate, 4.0 * Rate), (player.Timeline, player.Position, player.PositionAt(5)));
        Assert.True(source.IsPlaying);
    }
}
