/*
 * Drives one lane of notes with scripted input and checks how each touch is judged. A test writes
 * a song as short text, plays a script of key and mouse events through TestLane, and compares the
 * judgements collected in Heard. An entry there is a distance from the line, "late" or "miss".
 * Further tests cover how the modes differ, the payloads of notes, the release of sounds and holds
 * that are interrupted, and the last one plays every shipped song with a simulated player.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Input;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;
using Quorvel.Testing.Battle;

namespace Quorvel.Game.Tests.Battle;

public sealed class LaneTests
{
    private static readonly LaneRules Rules = LaneRules.Battle;

    /// <summary>
    /// Positions are in milliseconds. In a script the letter is the key or mouse button, + presses,
    /// - releases, M moves the mouse and X takes the focus away. F+1991 on a note at 2000 gives 9.
    /// A hold gives a result at once and one every 200 after that, so 2000-3000/l gives five.
    /// </summary>
    [Theory]
    [InlineData("a tap is judged by its distance", "2000 3000", "F+1991 F-2050 L+3077.5 L-3100", "9 77.5")]
    [InlineData("from 78 behind it is late", "2000", "F+2078", "late")]
    [InlineData("out of reach nothing happens", "2000", "F+1819 J+2000", "0")]
    [InlineData("at 156 behind it can still be hit", "2000 3000", "F+2156 J+3157", "late miss")]
    [InlineData("a press is no slide, and a slide no press", "2000/sw 3000", "F+2000 D+3000", "miss miss")]
    [InlineData("three ways to slide", "2000/SW 3000/sw 4000/sw", "D+2000 D-2050 R+3001 R-3050 L+3950 M+4002 L-4050", "0 1 2")]
    [InlineData("overlapping keys lose no note", "2000/sw 2200 2400/sw 2600/sw", "D+2000 F+2200 K+2400 D-2410 F-2420 R+2600", "0 0 0 0")]
    [InlineData("a hold scores every 0.2 s", "2000-3000/l", "F+2010 F-2950", "10 10 10 10 10")]
    [InlineData("let go early it is missed", "2000-3000/l 3500", "F+2000 F-2500 J+3500", "0 0 0 miss 0")]
    [InlineData("only its own key lets go of a hold", "2000-2700/l", "J+1500 F+2000 J-2100 D+2200 D-2250 L+2300 L-2350", "0 0 0 0")]
    [InlineData("a drag does not keep a hold alive", "2000-3000/l", "F+2000 D+2100 F-2150", "0 miss")]
    [InlineData("losing the focus lets go", "2000-3000/l", "F+2000 X+2100", "0 miss")]
    [InlineData("a hold pressed far too early is one miss", "2000-3000/l 3500", "F+1840 J+3500", "miss 0")]
    [InlineData("a hold pressed far too late costs no other note", "2000-3000/l 3500", "F+2150 J+3500", "miss 0")]
    [InlineData("one hold's ticks end with it", "2000-2400/l 2400-2900/l", "F+2000 J+2390", "0 0 10 10 10")]
    [InlineData("a hold no wider than its caps clears unjudged", "2000-2098/l", "F+2000", "")]
    [InlineData("a long slide by key", "2000-2600/lsw", "K+2005 K-2600", "5 5 5 5")]
    [InlineData("a late long slide still runs", "2000-2500/lsw", "K+2100", "late 100 100")]
    [InlineData("a long slide begun far too early is one miss", "2000-2600/lsw", "K+1840", "miss")]
    [InlineData("a steady mouse holds a long slide", "2000-2400/lsw", "L+1950 M+2000 M+2080 M+2160 M+2240 M+2320 L-2400", "0 0 0")]
    [InlineData("a resting mouse does not", "2000-3000/lsw", "L+1950 M+2000 M+2080 M+2160", "0 0 0 miss")]
    public void The_line_judges_alike_at_any_frame_rate(string story, string notes, string script, string expected)
    {
        // At 0.45 seconds a frame, several events and notes fall into one frame. The results stay
        // the same only if judging goes by the time of each event and not by the time of the
        // frame.
        foreach (double frameSeconds in (double[])[1 / 144.0, 1 / 60.0, 1 / 30.0, 0.45])
        {
            using var lane = new TestLane(Rules, TestLane.Song(Rules, notes));
            lane.Play(script, frameSeconds);
            // The story is part of both strings so that a failure names its case.
            Assert.Equal($"{story}: {expected}", $"{story}: {string.Join(' ', lane.Heard)}");
            // Each note must have left the lane, whether it was hit, missed or cleared unjudged.
            Assert.Empty(lane.Line.trackedNotes);
        }
    }

    [Fact]
    public void The_modes_differ_in_reach_tempo_and_track()
    {
        (LaneRules Rules, string AtTheEdge, double SpeedAt140, bool TakesHardTrack)[] modes =
        [
            (LaneRules.Battle, "miss", 1.442, true),
            (LaneRules.Practice, "0", 1.442, true),
            (LaneRules.Tutorial, "0", 1.693, false),
        ];
        // F presses 180 ahead of the note. In battle that is within reach and uses the note up as
        // a miss, so J finds nothing. The other modes ignore F, and J then scores 0.
        foreach (var (rules, atTheEdge, speed, takesHardTrack) in modes)
        {
            using var lane = new TestLane(rules, TestLane.Song(rules, "2000"));
            lane.Play("F+1820 J+2000");
            Assert.Equal([atTheEdge], lane.Heard);
            Assert.Equal(speed, rules.NoteSpeedAt(140), 3);

            using var hard = new TestLane(rules, TestLane.Song(rules, "2000", track: "Hard"));
            // Without input the one note is missed, so a count of 1 means that the Hard track was
            // loaded and 0 that it was not.
            hard.Play("");
            Assert.Equal(takesHardTrack ? 1 : 0, hard.Heard.Count);
        }
    }

    [Fact]
    public void The_lane_keeps_each_payload_as_the_song_gives_it_and_reads_it_lower_cased()
    {
        var song = TestLane.Song(Rules, "2000/LSW 3000");
        using var lane = new TestLane(Rules, song);
        var (slide, tap) = (song.Tracks[0].Events[0], song.Tracks[0].Events[1]);

        // The last event is not part of the song. Its own payload is "/sw", yet the lane gives an
        // empty text for it, as it does for a note without a payload.
        var (stored, read) = lane.Ask(() => (
            lane.Line.DiclaneEvents[slide],
            new[] { slide, tap, new TimelineEvent(0, 0, "/sw") }.Select(lane.Line.GetLyrics).ToArray()));

        Assert.Equal("/LSW", stored);
        Assert.Equal(["/lsw", "", ""], read);
    }

    [Fact]
    public void A_lane_that_goes_lets_go_of_its_tap_sounds_and_their_source()
    {
        using var lane = new TestLane(Rules, TestLane.Song(Rules, "2000"), hasSounds: true);
        var (hadSource, hasSource, isDecodedAgain) = lane.Ask(() =>
        {
            string[] paths = ["Sounds/FXSounds/FX_GOODS_TAP", "Sounds/FXSounds/FX_GOODS_TAP_TD"];
            var taps = paths.Select(path => lane.Host.Packaged.Load<AudioClip>(path)!).ToArray();
            // Kept from before the lane is destroyed. If decoding again gives something other than
            // these samples, the clips had let go of them.
            var samples = taps.Select(tap => tap.Decode()).ToArray();
            bool hadSource = lane.Line.Node.Get<AudioSource>() != null;

            lane.Line.Destroy();
            return (hadSource, lane.Line.Node.Get<AudioSource>() != null, taps.Select((tap, i) => tap.Decode() != samples[i]).ToArray());
        });

        Assert.Equal((true, false), (hadSource, hasSource));
        Assert.Equal([true, true], isDecodedAgain);
    }

    [Fact]
    public void A_held_note_goes_with_a_line_that_jumps_and_a_pause_costs_it_one_miss()
    {
        using var lane = new TestLane(Rules, TestLane.Song(Rules, "2000-4000/l"));
        // Brings the song to the start of the hold, so that the key is pressed at distance 0.
        lane.Run(2);
        lane.Post(new InputEvent.KeyChange(lane.Now, Key.F, IsDown: true));
        lane.Frame();

        // After the line jumps, the held note must sit at the line's new target. The 0.3 seconds
        // also take in the tick at 0.2, which is the second "0".
        lane.Line.Node.X += 500;
        lane.Run(0.3);
        Assert.Equal(lane.Line.TargetPosition, lane.Line.trackedNotes.Peek().Node.Position);

        // Letting go here leaves well over a second of the hold. Playing to the end shows that
        // this costs one miss and not one for each remaining tick.
        lane.Line.ReleaseTouch();
        lane.Play("");
        Assert.Equal(["0", "0", "miss"], lane.Heard);
    }

    [Fact]
    public void An_exact_player_hits_every_note_of_every_song_dead_on()
    {
        string[] songs = [.. Enum.GetNames<enAssetBundle>().Where(name => name.StartsWith("Track_", StringComparison.Ordinal))];
        Assert.Equal(99, songs.Length);
        // Each song gets its own lane and player, so the parallel runs share nothing that they
        // change. Even indexes play with the mouse and odd ones with keys alone.
        Parallel.ForEach(songs, (name, _, index) =>
        {
            var song = Bundle.OpenFile(Path.Combine(ContentLocation.Find(), "bundles", name + ".assetBundle")).Load<MusicTimeline>(name)!;
            using var lane = new TestLane(Rules, song);
            using var hands = new SimulatedPlayer(lane.Host, new PlayStyle { UsesMouse = index % 2 == 0 });
            lane.Play("", frameSeconds: 1 / 30.0);

            // Holds give several results each, so there must be more results than notes. This also
            // keeps the next check from passing on an empty list.
            Assert.True(lane.Heard.Count > lane.Line.laneEvents.Count, name);
            Assert.True(lane.Heard.All(distance => distance == "0"), $"{name}: {string.Join(' ', lane.Heard)}");
        });
    }
}
