/*
 * Polls on every update so that a random preloaded clip starts whenever the lobby's audio source
 * is neither playing nor paused.
 */
using Quorvel.Engine.Audio;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Lobby.Hub;

/// <summary>Plays the open album's beats in random order, for as long as the music setting is on.</summary>
internal sealed class LobbyJukebox(UILobby lobby) : Component
{
    private readonly AudioSource audio = lobby.audio;

    protected override void OnCreate()
    {
        lobby.isLobbyBGM = true;
        CommonManager.Instance.LoadPreLoadClips();
    }

    protected override void OnUpdate()
    {
        // Creation raises this flag; while it is down, playback is left exactly as it stands.
        if (!lobby.isLobbyBGM)
            return;
        // Only 1 means on. A paused source is neither stopped nor given another clip.
        if (PlayerRegistry.BGMSound != 1)
        {
            if (audio.IsPlaying)
                audio.Stop();
        }
        else if (audio is { IsPlaying: false, IsPaused: false } && CommonManager.Instance.GetPreLoadRandomClip() is { } clip)
        {
            audio.Stop();
            audio.Clip = clip;
            audio.Play();
        }
    }

    protected override void OnDestroy() => CommonManager.ReleaseClip(audio.Clip);
}
