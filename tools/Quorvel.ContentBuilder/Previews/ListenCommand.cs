/*
 * Measures the songs in the bundles of the last build and prints one table line per album, the
 * faults and a total. Run parses the command line and hands over to Listen, whose result becomes
 * the exit code. Nothing is built here, so a content build has to come first.
 */
using System.CommandLine;
using System.Globalization;
using Quorvel.ContentBuilder.Music.Listening;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Previews;

/// <summary>Listens to the built songs, prints what it measured, and draws sonograms of the first song of each album.</summary>
internal static class ListenCommand
{
    public const string Name = "listen";

    /// <summary>
    /// The arguments must include the word listen itself, because it is a subcommand and the root
    /// has no action of its own.
    /// </summary>
    public static int Run(ContentPaths paths, string[] arguments)
    {
        var folder = new Argument<string?>("folder") { Description = "Where to write the sonograms", Arity = ArgumentArity.ZeroOrOne };
        var every = new Option<bool>("--every") { Description = "A sonogram of every song, not only of each album's first" };
        var command = new Command(Name, "Checks the built songs' timing, peaks and loudness.") { folder, every };
        command.SetAction(given => Listen(paths, given.GetValue(folder), given.GetValue(every)));
        return new RootCommand { command }.Parse(arguments).Invoke();
    }

    private static int Listen(ContentPaths paths, string? folder, bool every)
    {
        var hearings = ListeningCheck.HearAll(BuiltContent.Open(paths));
        if (hearings.Count == 0)
        {
            Console.Error.WriteLine("No songs are built; run ./dev content first.");
            return 1;
        }

        Console.WriteLine("album  songs  loudness dB     peak   attacks: mean  latest  weakest rise");
        foreach (var album in hearings.GroupBy(hearing => hearing.Song.Album))
        {
            // Pools the attacks of all the album's songs; there must be at least one, as the
            // average of none throws.
            var attacks = album.SelectMany(hearing => hearing.Attacks).ToList();
            // Offsets are turned from seconds into milliseconds. The mean keeps its sign, while
            // "latest" is the largest distance either way: offsets of -0.004 and +0.002 give -1.0
            // and 4.0. The invariant culture keeps the decimal point on every machine.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{album.Key,5}  {album.Count(),5}  {album.Min(hearing => hearing.Loudness),6:0.0} to {album.Max(hearing => hearing.Loudness),5:0.0}  " +
                $"{album.Max(hearing => hearing.Peak),5:0.00}  {attacks.Average(attack => attack.Offset) * 1000,10:+0.0;-0.0} ms  " +
                $"{attacks.Max(attack => Math.Abs(attack.Offset)) * 1000,4:0.0} ms  " +
                $"{attacks.Min(attack => attack.Rise),8:0.0} x"));
        }

        if (folder != null)
        {
            Directory.CreateDirectory(folder);
            // Grouping keeps the order of the hearings, so First is the album's earliest song in
            // that list.
            foreach (var hearing in every ? hearings : hearings.GroupBy(hearing => hearing.Song.Album).Select(album => album.First()))
            {
                using var image = Sonogram.Draw(hearing);
                using var png = image.Encode();
                File.WriteAllBytes(Path.Combine(folder, $"{hearing.Song.Album}-{hearing.Song.Name}.png"), png.AsSpan());
            }
        }

        // Faults come after the drawings, so the sonograms are written even when songs fail.
        var faults = ListeningCheck.Faults(hearings).ToList();
        foreach (var (song, fault) in faults)
            Console.Error.WriteLine($"{paths.Relative(song.Sheet.Files[0])}: {fault}");
        Console.WriteLine($"{hearings.Count} songs, {hearings.Sum(hearing => hearing.Chart.Count)} notes, {faults.Count} faults");
        // A single fault makes the exit code 1, so a calling script can stop on it.
        return faults.Count == 0 ? 0 : 1;
    }
}
