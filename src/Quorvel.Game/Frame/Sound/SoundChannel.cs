namespace Quorvel.Game.Frame.Sound;

/// <summary>The switch and volume of the music or of the effects, as the device remembers them.</summary>
/// <param name="onKey">Despite its name, the preference holds 1 for on.</param>
public sealed class SoundChannel(Preferences preferences, string volumeKey, string onKey)
{
    public bool IsOn { get; set; } = preferences.GetInt(onKey, 1) != 0;

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = preferences.GetFloat(volumeKey, 1);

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
