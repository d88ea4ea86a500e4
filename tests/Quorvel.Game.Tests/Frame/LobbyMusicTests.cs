/*
 * Checks which tracks LobbyMusic loads for an album and whether it draws random numbers to choose
 * them. A loader that records names and a counting random source stand in for the real ones, so
 * the choice can be seen without playing anything.
 */
using Quorvel.Engine.Audio;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Tests.Frame;

public sealed class LobbyMusicTests
{
    private const int Album = 3;

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(5, 3, true)]
    public void An_album_keeps_up_to_three_beats_and_shuffles_only_when_there_is_a_choice(int beats, int kept, bool isShuffled)
    {
        var random = new CountingRandom();
        List<string> loaded = [];
        var music = new LobbyMusic(name => { loaded.Add(name); return AudioClip.Silence(name, 1); }, random);
        // The first two entries are decoys: one of the album without "Beat" in its name, one beat
        // of another album.
        SoundTrackData[] tracks =
        [
            new() { Category_ID = Album, Song_File_Name = "Track_Song_1" },
            new() { Category_ID = Album + 1, Song_File_Name = "Track_Beat_Other" },
            .. Enumerable.Range(1, beats).Select(n => new SoundTrackData { Category_ID = Album, Song_File_Name = $"Track_Beat_{n}" }),
        ];

        music.Load(Album, tracks);
        // The repeated call must load nothing more, or the count below would exceed the number
        // kept.
        music.Load(Album, tracks);

        Assert.Equal((kept, isShuffled), (loaded.Count, random.Draws > 0));
        Assert.All(loaded, name => Assert.StartsWith("Track_Beat_", name));
        Assert.Equal(kept, loaded.Distinct().Count());
    }

    /// <summary>
    /// Only draws through the two-argument Next are counted. The fixed seed keeps the choice the
    /// same on each run.
    /// </summary>
    private sealed class CountingRandom() : Random(1)
    {
        public int Draws { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }
    }
}
