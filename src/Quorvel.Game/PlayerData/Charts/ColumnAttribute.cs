namespace Quorvel.Game.PlayerData.Charts;

/// <summary>Names the chart column of a property that is spelt differently.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAttribute(string name) : Attribute
{
    public string Name => name;
}
