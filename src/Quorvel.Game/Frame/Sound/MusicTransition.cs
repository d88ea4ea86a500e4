namespace Quorvel.Game.Frame.Sound;

public enum MusicTransition
{
    Swift,

    /// <summary>The old clip fades out, then the new one fades in.</summary>
    LinearFade,
    CrossFade,
}
