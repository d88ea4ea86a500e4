namespace Quorvel.Game.PlayerData.Records;

/// <summary>The player's three balances. Stored by number.</summary>
public enum MoneyEnum { NONE, DRAZZ, DIA, TROPHY }
