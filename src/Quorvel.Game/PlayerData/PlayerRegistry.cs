namespace Quorvel.Game.PlayerData;

/// <summary>The settings of the running game. Each switch is 1 when it is on, as it is kept in the preferences.</summary>
public static class PlayerRegistry
{
    /// <summary>The flag of a player whose country is not known.</summary>
    public const string DefaultCountry = "KR";

    public static string Language { get => Values.Language; set => Values.Language = value; }
    public static int EffectSound { get => Values.EffectSound; set => Values.EffectSound = value; }
    public static int BGMSound { get => Values.BGMSound; set => Values.BGMSound = value; }
    public static int SongSound { get => Values.SongSound; set => Values.SongSound = value; }
    public static int Vibration { get => Values.Vibration; set => Values.Vibration = value; }
    public static int Message { get => Values.Message; set => Values.Message = value; }
    public static int CurrentMap { get => Values.CurrentMap; set => Values.CurrentMap = value; }
    public static string CountryCode { get => Values.CountryCode; set => Values.CountryCode = value; }

    /// <summary>Seconds before the waiting room gives up its search.</summary>
    public static float SANDBOX_TIMEOUT { get => Values.SandboxTimeout; set => Values.SandboxTimeout = value; }

    private static Settings Values => GameHost.Current.State<Settings>();

    private sealed class Settings
    {
        public string Language = "";
        public string CountryCode = "";
        public int EffectSound, BGMSound, SongSound, Vibration, Message, CurrentMap;
        public float SandboxTimeout = 60;
    }
}
