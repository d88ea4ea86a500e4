using Quorvel.ContentBuilder.Music.Charts;
using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Music.Synthesis;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Timelines;

namespace Quorvel.ContentBuilder.Music.Listening;

/// <summary>A built song as the game plays it: the clip read back by the game's own decoder, and the chart from its timeline.</summary>
public sealed record SongHearing(Song Song, Stereo Sound, IReadOnlyList<ChartNote> Chart, int Clipped)
{
    /// <summary>A note's attack must lie this close to it.</summary>
    public const double ToleranceSeconds = 0.005;

    /// <summary>The least rise of the treble, as a factor of energy, that a listener hears as a new sound: about 2 dB.</summary>
    public const double AudibleRise = 1.6;

    /// <summary>Louder songs than this make the quieter ones seem weak.</summary>
    public const double LoudnessSpread = 3;

    /// <summary>Loads the song from the bundles; null when it has not been built.</summary>
    public static SongHearing? Of(BuiltContent content, Song song)
    {
        if (content.Load<AudioClip>(song.Bundle, song.Name) is not { } clip
            || content.Load<MusicTimeline>(song.Bundle, song.Name)?.FindTrack(TimelineStep.NoteTrack) is not { } notes)
        {
            return null;
        }

        var decoded = clip.Decode();
        decoded.Completion.Wait();
        var values = decoded.Values;
        var sound = new Stereo(clip.Samples);
        int clipped = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            short left = values[2 * i], right = values[2 * i + 1];
            (sound.Left[i], sound.Right[i]) = (left / 32768f, right / 32768f);
            if (Math.Max(Math.Abs((int)left), Math.Abs((int)right)) >= short.MaxValue)
                clipped++;
        }

        return new SongHearing(song, sound, [.. notes.Events.Select(ChartNote.From)], clipped);
    }

    public double Loudness => field == 0 ? field = Ear.IntegratedLoudness(Sound) : field;

    public double Peak => Sound.Peak;

    /// <summary>Each note's attack: how far from the note it lies, in seconds, and how much the treble rises there.</summary>
    public IReadOnlyList<(ChartNote Note, double Offset, double Rise)> Attacks => field ??= [..
        Chart.Zip(Ear.AttacksNear(Sound, Chart.Select(note => Dsp.Samples(note.Start))), (note, attack) =>
            (note, (double)(attack.Sample - Dsp.Samples(note.Start)) / Dsp.SampleRate, attack.Rise))];

    /// <summary>What a player would hear as wrong: a clipped sample, or a note with no attack of its own.</summary>
    public IEnumerable<string> Faults()
    {
        if (Clipped > 0)
            yield return $"{Clipped} samples clip";
        foreach (var (note, offset, rise) in Attacks.Where(attack => Math.Abs(attack.Offset) > ToleranceSeconds || attack.Rise < AudibleRise))
            yield return $"the note at {note.Start:0.000} s has its attack {offset * 1000:+0.0;-0.0} ms away, where the treble rises {rise:0.0} times";
    }
}
