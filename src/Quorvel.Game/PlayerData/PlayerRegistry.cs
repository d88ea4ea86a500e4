namespace Quorvel.Game.PlayerData;

// PENDING(backend)
public static class PlayerRegistry
{
    public static int EffectSound => 1;
}
