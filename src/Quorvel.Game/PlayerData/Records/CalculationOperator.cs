namespace Quorvel.Game.PlayerData.Records;

/// <summary>How an amount changes a balance. The names appear in the game logs.</summary>
public enum CalculationOperator { PLUS, MINUS, MULTIPLE, DIVISION, NONE }
