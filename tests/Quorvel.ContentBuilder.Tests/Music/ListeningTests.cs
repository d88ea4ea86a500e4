/*
 * Tries the loudness and attack measurements on generated sound whose right answer is known, then
 * applies them to the built songs. The synthetic tests call Ear directly, while the last one goes
 * through ListeningCheck and needs the built content.
 */
using Quorvel.ContentBuilder.Music.Listening;
using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Music.Synthesis;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tests.Music;

/// <summary>The ear that judges the built songs, and its verdict on them.</summary>
public sealed class ListeningTests
{
    [Theory]
    [InlineData(1.0, 2, 0.0)] // a full-scale tone in both ears reads as full loudness
    [InlineData(1.0, 1, -3.0)] // in one ear, half the energy
    [InlineData(0.1, 2, -20.0)]
    public void Loudness_reads_a_steady_tone_as_the_ear_does(double amplitude, int ears, double decibels)
    {
        var tone = Stereo.Generate(5, time => ((float)(amplitude * Math.Sin(Math.Tau * 1000 * time)), ears == 2 ? (float)(amplitude * Math.Sin(Math.Tau * 1000 * time)) : 0));

        // An amplitude of 0.1 gives 20 log10(0.1) = -20 decibels.
        Assert.Equal(decibels, Ear.IntegratedLoudness(tone), tolerance: 0.1);
    }

    [Fact]
    public void Loudness_leaves_out_the_silences_and_the_quiet_tail()
    {
        // Four seconds each of silence, a half-scale tone in one ear and a tone a hundred times
        // weaker. Half scale costs 6 decibels and the missing ear 3, hence -9; averaged over all
        // 12 seconds it would read near -13.8.
        var song = Stereo.Generate(12, time => time < 4 ? (0, 0) : time < 8 ? (0.5f * MathF.Sin(MathF.Tau * 1000 * time), 0) : (0.005f * MathF.Sin(MathF.Tau * 1000 * time), 0));

        Assert.Equal(-9.0, Ear.IntegratedLoudness(song), tolerance: 0.5);
    }

    [Theory]
    [InlineData(0.003, true)] // a pluck 3 ms late is heard there
    [InlineData(-0.004, true)]
    [InlineData(0.0, false)] // a swell has no attack to tap to
    public void An_attack_is_found_where_the_treble_jumps(double late, bool struck)
    {
        var hum = new Noise(7);
        int note = Dsp.Samples(1);
        var sound = Stereo.Generate(2, time =>
        {
            float since = time - 1 - (float)late, bed = 0.02f * hum.Next();
            // The struck voice is a burst of noise that starts at 1 s plus the delay and fades by
            // a factor of e every 50 ms. The other is a 220 Hz tone that swells from 0.8 s to 1.2
            // s, so it passes the note at 1 s without a jump.
            float voice = !struck ? 0.3f * Math.Clamp(time - 0.8f, 0, 0.4f) * MathF.Sin(MathF.Tau * 220 * time)
                : since < 0 ? 0 : MathF.Exp(-since / 0.05f) * hum.Next();
            return (bed + voice, bed + voice);
        });

        var (sample, rise) = Ear.AttacksNear(sound, [note]).Single();

        Assert.Equal(struck, rise >= SongHearing.AudibleRise);
        // Taking off the intended delay leaves the error of the measurement, at most half a
        // millisecond. Without an attack the position means nothing, so just the rise is checked.
        if (struck)
            Assert.InRange(sample - note - Dsp.Samples(late), -Dsp.Samples(0.0005), Dsp.Samples(0.0005));
    }

    /// <summary>Needs ./dev content, as ./test runs it first.</summary>
    [Fact]
    public void Every_built_song_has_an_attack_on_each_note_never_clips_and_is_as_loud_as_the_rest()
    {
        var paths = ContentPaths.OfThisCheckout();

        var hearings = ListeningCheck.HearAll(BuiltContent.Open(paths));

        Assert.True(hearings.Count > 0, "run ./dev content first");
        // Comparing the names in order makes a song that was not heard fail here, as it could show
        // no faults below.
        Assert.Equal(SongCatalogue.All(paths).Select(song => song.Name), hearings.Select(hearing => hearing.Song.Name));
        Assert.Empty(ListeningCheck.Faults(hearings).Select(fault => $"{fault.Song.Name}: {fault.Fault}"));
    }
}
