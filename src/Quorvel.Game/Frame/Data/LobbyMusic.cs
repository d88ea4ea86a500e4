using Quorvel.Engine.Audio;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Frame.Data;

/// <summary>Keeps a few beats of one album ready for the lobby, so that coming back from a battle does not load them again.</summary>
public sealed class LobbyMusic(Func<string, AudioClip?> loadClip, Random random)
{
    private const int ClipsKept = 3;
    private const int PairKeptAsListed = 2;

    private int? album;
    private List<AudioClip> clips = [];

    public void Load(int wantedAlbum, IEnumerable<SoundTrackData> tracks)
    {
        if (album == wantedAlbum)
            return;

        clips.ForEach(clip => clip.UnloadAudioData());
        var beats = tracks.Where(track => track.Category_ID == wantedAlbum && track.Song_File_Name?.Contains("Beat") == true).ToArray();
        // One or two beats are all kept, so there is nothing to choose between.
        if (beats.Length > PairKeptAsListed)
            random.Shuffle(beats);
        clips = [.. beats.Take(ClipsKept).Select(track => loadClip(track.Song_File_Name!)).OfType<AudioClip>().Distinct()];
        album = wantedAlbum;
    }

    public AudioClip? Any(int ofAlbum) => album == ofAlbum && clips.Count > 0 ? clips[random.Next(clips.Count)] : null;

    public AudioClip? Find(int ofAlbum, string name) =>
        album == ofAlbum ? clips.Find(clip => clip.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) : null;
}
