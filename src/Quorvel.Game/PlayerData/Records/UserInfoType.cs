namespace Quorvel.Game.PlayerData.Records;

/// <summary>The player's two public tables, each spelt as the table is named.</summary>
public enum UserInfoType { userData, inventory }
