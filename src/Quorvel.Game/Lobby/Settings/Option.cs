/*
 * Ties each on/off button to a pair of delegates over PlayerRegistry, so the settings page builds,
 * draws and flips its rows from one list. Values are ints, 1 for on and 0 for off. Switch applies
 * the new value first and then stores it in the preferences under Key.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Lobby.Settings;

/// <summary>One of the on/off settings.</summary>
/// <param name="Key">Its name in the preferences.</param>
internal sealed record Option(string Button, string Key, string Icon, Func<int> Read, Action<int> Apply)
{
    /// <summary>
    /// Key also names the row and its text: "Vibration" is titled by "Settings_Vibration".
    /// </summary>
    public static IReadOnlyList<Option> All { get; } =
    [
        new("EffectSoundButton", "EffectSound", "icon_sound", () => PlayerRegistry.EffectSound, on => PlayerRegistry.EffectSound = on),
        new("BGMButton", "BGMSound", "icon_music", () => PlayerRegistry.BGMSound, on => PlayerRegistry.BGMSound = on),
        new("SongButton", "SongSound", "icon_play", () => PlayerRegistry.SongSound, on => PlayerRegistry.SongSound = on),
        new("VibrationButton", "Vibration", "icon_vibration", () => PlayerRegistry.Vibration, on => PlayerRegistry.Vibration = on),
        new("MessageButton", "Message", "icon_bell", () => PlayerRegistry.Message, ApplyMessages),
    ];

    /// <summary>
    /// Any number other than 1 reads as off.
    /// </summary>
    public bool IsOn => Read() == 1;

    public void Switch(bool isOn)
    {
        int value = isOn ? 1 : 0;
        Apply(value);
        GameHost.Current.Preferences.Set(Key, value);
    }

    private static void ApplyMessages(int on)
    {
        PlayerRegistry.Message = on;
        BackEndServerManager.Instance.SetPush(on == 1);
    }
}
