/*
 * Draws one picture from a SongHearing, in layers that share the same time axis. From the top come
 * a title at 0, the sections at 26, the spectrum at 52 with a loudness line for each bar over it,
 * and the notes from 532 to 558. Draw places all of these, Band computes the spectrum with
 * Transform, and Colour maps levels to pixels. The score is made anew from the song's sheet, so
 * sections and bars show what was written, while spectrum and loudness show what was built.
 */
using System.Numerics;
using Quorvel.ContentBuilder.Music.Charts;
using Quorvel.ContentBuilder.Music.Listening;
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Synthesis;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Previews;

/// <summary>Draws a built song's frequencies over time, with its sections above and its notes below, to see how it is made.</summary>
public static class Sonogram
{
    private const int Width = 1800;
    private const int BandHeight = 480;
    private const int StripHeight = 26;
    /// <summary>
    /// Must stay a power of two for Transform. A longer window separates low tones better but blurs
    /// moments in time.
    /// </summary>
    private const int WindowSize = 2048;
    private const float LowestHertz = 40;
    private const float HighestHertz = 16000;
    private const float Floor = -90;

    /// <summary>
    /// A section kind without an entry here makes Draw throw, and the same goes for the note
    /// colours below.
    /// </summary>
    private static readonly Dictionary<SectionKind, SKColor> SectionColours = new()
    {
        [SectionKind.Intro] = new(0x5B, 0xE3, 0x7D),
        [SectionKind.Verse] = new(0x27, 0xE0, 0xF0),
        [SectionKind.Hook] = new(0xFF, 0x4F, 0xA3),
        [SectionKind.Break] = new(0xFF, 0xD2, 0x3F),
        [SectionKind.Outro] = new(0x9B, 0x8C, 0xFF),
    };

    private static readonly Dictionary<NoteKind, SKColor> NoteColours = new()
    {
        [NoteKind.Tap] = SKColors.White,
        [NoteKind.Slide] = new(0x27, 0xE0, 0xF0),
        [NoteKind.Hold] = new(0x5B, 0xE3, 0x7D),
        [NoteKind.LongSlide] = new(0xFF, 0x4F, 0xA3),
    };

    public static SKImage Draw(SongHearing hearing)
    {
        var score = new Score(hearing.Song.Sheet);
        var sound = hearing.Sound;
        double seconds = (double)sound.Length / Dsp.SampleRate;
        // Maps seconds to pixels: in a song of 180 s, 60 s falls at 600.
        float X(double time) => (float)(time / seconds * Width);

        using var surface = SKSurface.Create(new SKImageInfo(Width, BandHeight + 3 * StripHeight));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        using var font = new SKFont(SKTypeface.Default, 15);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };

        canvas.DrawText(
            $"{hearing.Song.Name}   {score.Tempo} BPM   {hearing.Song.Sheet["key"].Text}   {hearing.Loudness:0.0} dB   {ChartNote.Density(hearing.Chart):0.0} notes/s",
            6, StripHeight - 8, SKTextAlign.Left, font, paint);

        // One length serves for all bars, so a bar's number times this is its start.
        double barSeconds = score.TimeOf(Pattern.StepsPerBar);
        // The bar with index 0 opens a section, so each section is drawn once, at its full length.
        foreach (var section in score.Bars.Where(bar => bar.Index == 0))
        {
            float left = X(section.Number * barSeconds), right = X((section.Number + section.SectionLength) * barSeconds);
            paint.Color = SectionColours[section.Section];
            canvas.DrawRect(left, StripHeight, right - left - 1, StripHeight, paint);
            paint.Color = SKColors.Black;
            canvas.DrawText(section.Section.ToString(), left + 4, 2 * StripHeight - 8, SKTextAlign.Left, font, paint);
        }

        using (var band = Band(sound))
        using (var picture = SKImage.FromBitmap(band))
            canvas.DrawImage(picture, 0, 2 * StripHeight, SKSamplingOptions.Default);

        // Each bar's loudness, from -30 dB at the foot of the band to -5 dB at its head.
        using var line = new SKPaint { Color = SKColors.White, StrokeWidth = 2, IsAntialias = true };
        foreach (var bar in score.Bars)
        {
            // The last bar may run past the end of the sound, so its slice is cut to the samples
            // that are left.
            int start = Dsp.Samples(bar.Number * barSeconds), length = Math.Min(Dsp.Samples(barSeconds), sound.Length - start);
            var slice = new Stereo(length);
            Array.Copy(sound.Left, start, slice.Left, 0, length);
            Array.Copy(sound.Right, start, slice.Right, 0, length);
            // A loudness of -17.5 dB gives 12.5 / 25 = 0.5, the middle of the band; values beyond
            // either end stay on its edge.
            float y = 2 * StripHeight + BandHeight * (float)Math.Clamp((-5 - Ear.IntegratedLoudness(slice)) / 25, 0, 1);
            canvas.DrawLine(X(bar.Number * barSeconds), y, X((bar.Number + 1) * barSeconds), y, line);
        }

        float top = 2 * StripHeight + BandHeight + 4;
        foreach (var note in hearing.Chart)
        {
            paint.Color = NoteColours[note.Kind];
            // Slides get a lane 11 pixels lower, so they stay visible beside taps and holds at the
            // same time.
            float row = top + (note.Kind is NoteKind.Slide or NoteKind.LongSlide ? 11 : 0);
            // The least width keeps notes with little or no duration visible.
            canvas.DrawRect(X(note.Start), row, Math.Max(1.5f, X(note.End) - X(note.Start)), 8, paint);
        }

        return surface.Snapshot();
    }

    /// <summary>Each column is the spectrum of a window of the sound, on a scale of octaves from low to high.</summary>
    private static SKBitmap Band(Stereo sound)
    {
        // A Hann window, rising from 0 at the edge to 1 at the middle. Fading the ends keeps the
        // cut from smearing each tone over the spectrum.
        float[] hann = [.. Enumerable.Range(0, WindowSize).Select(i => 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / WindowSize))];
        var levels = new float[Width, BandHeight];
        // Columns run in parallel without a lock, because each writes only its own cells of
        // levels. The bitmap is filled afterwards on one thread.
        Parallel.For(0, Width, column =>
        {
            var bins = new Complex[WindowSize];
            // The product outgrows an int in long songs: 1799 * 2,000,000 is about 3.6 billion,
            // hence the long.
            int centre = (int)((long)column * sound.Length / Width);
            for (int i = 0; i < WindowSize; i++)
            {
                int place = centre - WindowSize / 2 + i;
                // Places before the start or after the end count as silence, so the first and last
                // columns need no special case. The two channels are averaged into one.
                bins[i] = place >= 0 && place < sound.Length ? hann[i] * (sound.Left[place] + sound.Right[place]) / 2 : 0;
            }

            Transform(bins);
            for (int row = 0; row < BandHeight; row++)
            {
                // Equal steps in rows are equal ratios in pitch. The top row lies near 16000 Hz,
                // the bottom near 40, and the middle at 800, which is 20 times the lowest and a
                // twentieth of the highest.
                double hertz = LowestHertz * Math.Pow(HighestHertz / LowestHertz, 1 - (row + 0.5) / BandHeight);
                // Stays within bins 1 to 1023: bin 0 is the constant offset, and the upper half
                // mirrors the lower for real input.
                int bin = Math.Clamp((int)Math.Round(hertz * WindowSize / Dsp.SampleRate), 1, WindowSize / 2 - 1);
                // A full-scale sine peaks at a quarter of the window size after the Hann window,
                // so dividing by 512 puts it at 0 dB. The tiny addend keeps silence finite, at
                // -180 dB.
                levels[column, row] = (float)(20 * Math.Log10(bins[bin].Magnitude / (WindowSize / 4) + 1e-9));
            }
        });

        var bitmap = new SKBitmap(Width, BandHeight);
        for (int column = 0; column < Width; column++)
        {
            // Turns decibels into a share from 0 to 1: -90 dB and below give 0, -45 dB gives 0.5,
            // and 0 dB or more gives 1.
            for (int row = 0; row < BandHeight; row++)
                bitmap.SetPixel(column, row, Colour(Math.Clamp(1 - levels[column, row] / Floor, 0, 1)));
        }

        return bitmap;
    }

    /// <summary>From black through violet and red to yellow.</summary>
    private static SKColor Colour(float share) => new(
        (byte)(255 * Math.Clamp(1.6f * share - 0.2f, 0, 1)),
        (byte)(255 * Math.Clamp(2.2f * share - 1.2f, 0, 1)),
        (byte)(255 * Math.Clamp(share < 0.5f ? 1.6f * share : 1.6f - 1.6f * share, 0, 1)));

    /// <summary>An in-place fast Fourier transform; the length is a power of two.</summary>
    private static void Transform(Complex[] values)
    {
        int count = values.Length;
        // Reorders the values by their index with its bits reversed, as the passes below expect.
        // Of 8 values, 1 (001) trades with 4 (100) and 3 (011) with 6 (110).
        for (int i = 1, j = 0; i < count; i++)
        {
            // Adds one to j from its highest bit downwards, carrying to the right, so j stays the
            // mirror image of i.
            int bit = count >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            // Swaps only when i is the smaller, since a second swap of the same pair would undo
            // the first.
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }

        // Each pass joins neighbouring spectra into ones twice as long, so 2048 values take 11
        // passes.
        for (int length = 2; length <= count; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (int start = 0; start < count; start += length)
            {
                // Starts again at one for each block, then turns by one step per k to give the odd
                // half its phase.
                var factor = Complex.One;
                for (int k = 0; k < length / 2; k++, factor *= turn)
                {
                    // Both values are read before either is overwritten, which is what lets the
                    // transform work in place.
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * factor);
                    (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
