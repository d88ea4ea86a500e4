using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>A note of the tutorial.</summary>
public sealed class Tuto_NoteObject : LaneNote;
