using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Music.Listening;

/// <summary>Listens to every built song as the game would play it, and names what a player would hear as wrong.</summary>
public static class ListeningCheck
{
    public static IReadOnlyList<SongHearing> HearAll(BuiltContent content)
    {
        var songs = SongCatalogue.All(content.Paths);
        var hearings = new SongHearing?[songs.Count];
        Parallel.For(0, songs.Count, i => hearings[i] = SongHearing.Of(content, songs[i]));
        return [.. hearings.OfType<SongHearing>()];
    }

    /// <summary>Each song's own faults, and a song that is far louder or quieter than the rest.</summary>
    public static IEnumerable<(Song Song, string Fault)> Faults(IReadOnlyList<SongHearing> hearings)
    {
        foreach (var hearing in hearings)
        {
            foreach (string fault in hearing.Faults())
                yield return (hearing.Song, fault);
        }

        if (hearings.Count == 0)
            yield break;
        double middle = (hearings.Max(hearing => hearing.Loudness) + hearings.Min(hearing => hearing.Loudness)) / 2;
        foreach (var hearing in hearings.Where(hearing => Math.Abs(hearing.Loudness - middle) > SongHearing.LoudnessSpread / 2))
            yield return (hearing.Song, $"at {hearing.Loudness:0.0} dB it is more than {SongHearing.LoudnessSpread / 2} dB from the middle of the songs");
    }
}
