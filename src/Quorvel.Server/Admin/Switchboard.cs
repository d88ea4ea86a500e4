using Quorvel.Server.Storage;

namespace Quorvel.Server.Admin;

/// <summary>The stored switches. They are read afresh each time, because the admin commands run in another process.</summary>
internal sealed class Switchboard(SettingStore settings)
{
    private const string Setting = "Switches";

    public Switches Current
    {
        get => settings.Find(Setting) is { } json ? StoredForms.FromJson<Switches>(json) : new Switches();
        set => settings.Set(Setting, StoredForms.ToJson(value));
    }
}
