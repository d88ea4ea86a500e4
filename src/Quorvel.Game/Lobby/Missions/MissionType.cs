namespace Quorvel.Game.Lobby.Missions;

/// <summary>The four mission lists. Stored by number, in the column of the same name. Players know Guild as crew missions.</summary>
public enum MissionType { None, Daily, Weekly, Event, Guild }
