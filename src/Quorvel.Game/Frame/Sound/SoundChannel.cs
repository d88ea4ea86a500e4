namespace Quorvel.Game.Frame.Sound;

/// <summary>The switch and volume of the music or of the effects, as the device remembers them.</summary>
/// <param name="onKey">Despite its name, the preference holds 1 for on.</param>
public sealed class SoundChannel(Preferences preferences, string volumeKey, string onKey)
{
    public bool IsOn { get; set; } = true;

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Takes what the device remembers, where it remembers anything.</summary>
    public void Restore()
    {
        IsOn = preferences.GetInt(onKey, IsOn ? 1 : 0) != 0;
        Volume = preferences.GetFloat(volumeKey, Volume);
    }

    public void Save()
    {
        preferences.Set(onKey, IsOn ? 1 : 0);
        preferences.Set(volumeKey, Volume);
    }

    public void Forget()
    {
        preferences.Delete(onKey);
        preferences.Delete(volumeKey);
    }
}
