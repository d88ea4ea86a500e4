/*
 * Measures sound after a round trip through ClipEncoder and the game's decoder, which Heard
 * performs, so that whatever compression changes is counted. The tuning test listens to the
 * instruments directly, without that trip, and the last test compares packed bytes.
 */
using System.Numerics;
using Quorvel.ContentBuilder.Music.Charts;
using Quorvel.ContentBuilder.Music.Listening;
using Quorvel.ContentBuilder.Music.Mixing;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Music.Synthesis;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Sounds;
using Quorvel.Engine.Audio;

namespace Quorvel.ContentBuilder.Tests.Music;

/// <summary>Measures what the player will hear: the sound after it has been compressed and read back by the game's decoder.</summary>
public sealed class RecordingTests
{
    private static readonly ContentPaths Paths = ContentPaths.OfThisCheckout();
    private static readonly int FiveMilliseconds = Dsp.Samples(0.005);

    [Fact]
    public async Task Compression_keeps_every_sample_in_its_place()
    {
        // One click near the start, one in the middle and one near the end, so that both a fixed
        // delay and a drift that grows with time would show.
        int[] clicks = [300, 22050, 43900];
        var sound = new Stereo(44100);
        foreach (int click in clicks)
            sound.Left[click] = sound.Right[click] = 0.8f;

        var heard = await Heard(sound);

        // The rest is silence, so the three loudest samples must still be the clicks, at the same
        // indices.
        Assert.Equal(clicks, heard.Left.Index().OrderByDescending(sample => sample.Item).Take(3).Select(sample => sample.Index).Order());
    }

    [Theory]
    [InlineData(2)] // the softest drums and the heaviest swing
    [InlineData(7)] // the thickest mix
    public async Task Each_note_falls_on_an_attack_in_a_song_that_is_loud_but_does_not_clip(int album)
    {
        var score = new Score(SongCatalogue.Tracks(Paths).First(song => song.Album == album).Sheet);

        var heard = await Heard(Mixer.Render(score));

        Assert.InRange(heard.Peak, 0.5, 0.95);
        Assert.InRange(Loudness.Of(heard), Mixer.TargetLoudness - 1, Mixer.TargetLoudness + 1);
        int[] starts = [.. Charter.Chart(score).Select(note => Dsp.Samples(note.Start))];
        // Zip relies on AttacksNear giving one result per start, in the same order.
        Assert.All(starts.Zip(Ear.AttacksNear(heard, starts)), pair =>
            Assert.InRange(pair.Second.Sample - pair.First, -FiveMilliseconds, FiveMilliseconds));
    }

    [Fact]
    public void Every_instrument_plays_in_tune()
    {
        const int Pitch = 57;
        Assert.All(Instruments.ByName, instrument =>
        {
            float[] tone = instrument.Value.Play(Pitch, seconds: 0.5f).Left;
            // Measures how much of the pitch's frequency is in the tone: samples are turned
            // against that frequency and summed, so a matching part adds up while others largely
            // cancel, as in one bin of a Fourier transform.
            double Strength(int pitch) => tone
                .Select((value, i) => Complex.FromPolarCoordinates(value, Math.Tau * Dsp.Hertz(pitch) * i / Dsp.SampleRate))
                .Aggregate(Complex.Add).Magnitude;
            // Pitches 51 to 63 compete, six on either side, so an instrument that is off by a
            // single pitch fails.
            Assert.Equal(Pitch, Enumerable.Range(Pitch - 6, 13).MaxBy(Strength));
        });
    }

    [Fact]
    public void A_sound_comes_out_the_same_every_time()
    {
        var script = SoundScript.ReadAll(Paths.Source("sounds/battle.sounds")).Single(script => script.Header.Text == "Voice_DJ_Start");

        // The script is rendered twice, so state carried from one render to the next would show.
        // The names differ because the bytes must not depend on them.
        Assert.Equal(ClipEncoder.Pack("first", script.Render()).Bytes, ClipEncoder.Pack("second", script.Render()).Bytes);
    }

    private static async Task<Stereo> Heard(Stereo sound)
    {
        byte[] packed = ClipEncoder.Pack("test", sound).Bytes;
        var decoded = new AudioClip("test", () => packed).Decode();
        // Values may still be filling when Decode returns, so they are read after completion.
        await decoded.Completion;

        var heard = new Stereo(sound.Length);
        // Left and right alternate in the decoded values, so sample 3 is at 6 and 7. Dividing by
        // 32768 turns 16384 into 0.5, the scale that Stereo uses.
        for (int i = 0; i < heard.Length; i++)
            (heard.Left[i], heard.Right[i]) = (decoded.Values[2 * i] / 32768f, decoded.Values[2 * i + 1] / 32768f);
        return heard;
    }
}
