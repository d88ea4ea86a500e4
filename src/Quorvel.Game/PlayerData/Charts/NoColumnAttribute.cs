namespace Quorvel.Game.PlayerData.Charts;

/// <summary>Marks a property of a row that is not read from the chart.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NoColumnAttribute : Attribute;
