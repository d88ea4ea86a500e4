using Quorvel.Engine.Audio;
using Quorvel.Engine.Bundles;
using Quorvel.Services;

namespace Quorvel.Game.Frame.Sound;

public sealed partial class SoundManager
{
    public const string EffectFolder = "Sounds/FXSounds/";

    public List<AudioClip> Playlist { get; } = [];

    /// <summary>By the last part of its path, in its exact letter case.</summary>
    public AudioClip? GetClipFromPlaylist(string name) => Playlist.Find(clip => Path.GetFileName(clip.Name.AsSpan()).SequenceEqual(name));

    /// <remarks>Kept without a caller: the songs' lengths come from their clips.</remarks>
    public float ReturnPlayTime(string name) => GetClipFromPlaylist(name)?.Length ?? 0;

    /// <summary>Appends a clip, also one that is there already.</summary>
    public void AddToPlaylist(AudioClip? clip)
    {
        if (clip != null)
            Playlist.Add(clip);
    }

    /// <summary>Takes a clip out, and puts the rest in order of name.</summary>
    /// <remarks>Kept without a caller: the playlist only grows while the game runs.</remarks>
    public void RemoveFromPlaylist(AudioClip? clip)
    {
        if (clip == null || !Playlist.Exists(other => other.Name == clip.Name))
            return;
        Playlist.Remove(clip);
        Playlist.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
    }

    public void EmptyPlaylist() => Playlist.Clear();

    /// <summary>A packaged clip, made ready to play without delay.</summary>
    public AudioClip? LoadClip(string path, bool addToPlaylist = false)
    {
        var clip = Host.Packaged.Load<AudioClip>(path);
        Host.State<AudioMixer>().Preload(clip);
        if (addToPlaylist)
            AddToPlaylist(clip);
        return clip;
    }

    /// <summary>Fetches a bundle and takes its first clip; the callback gets null when there is none to be had.</summary>
    /// <remarks>Kept without a caller: the music comes from the bundles already loaded; this fetches one of its own.</remarks>
    public void LoadClip(string address, bool addToPlaylist, Action<AudioClip?> callback) => StartRoutine(LoadAudioClipFromUrl(address, clip =>
    {
        if (addToPlaylist)
            AddToPlaylist(clip);
        callback(clip);
    }));

    /// <summary>Adds every packaged clip under a path.</summary>
    /// <remarks>Kept without a caller: the playlist is filled from the bundles already loaded.</remarks>
    public void LoadPlaylist(string path, bool overwrite)
    {
        var found = Host.Packaged.Entries.Where(entry => entry.Kind == AssetKind.AudioClip && entry.Name.StartsWith(path, StringComparison.Ordinal)).ToList();
        if (overwrite && found.Count > 0)
            EmptyPlaylist();
        found.ForEach(entry => LoadClip(entry.Name, addToPlaylist: true));
    }

    private static IEnumerator LoadAudioClipFromUrl(string address, Action<AudioClip?> callback)
    {
        var request = Host.Get<GameServices>().Web.Get(address);
        yield return Wait.Until(() => request.IsDone);
        callback(FirstClipOf(request.Body ?? []));
    }

    private static AudioClip? FirstClipOf(byte[] bundle)
    {
        try
        {
            return Bundle.FromBytes("Clip", bundle).Entries.Where(entry => entry.Kind == AssetKind.AudioClip).Select(AudioClip.Read).FirstOrDefault();
        }
        catch (BundleException)
        {
            return null;
        }
    }
}
