namespace Quorvel.Game.Backend;

/// <summary>Where a battle's relay room is.</summary>
public sealed class ServerInfo
{
    public string host { get; set; } = "";
    public ushort port { get; set; }
    public string roomToken { get; set; } = "";
}
