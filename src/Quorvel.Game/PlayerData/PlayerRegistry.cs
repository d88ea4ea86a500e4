namespace Quorvel.Game.PlayerData;

// PENDING(backend)
public static class PlayerRegistry
{
    public static int EffectSound => 1;
    public static float SANDBOX_TIMEOUT { get => 60; set { } }
    public static string CountryCode => "KR";
}
