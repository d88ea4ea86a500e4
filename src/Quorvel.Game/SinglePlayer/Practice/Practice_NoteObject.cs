using Quorvel.Game.Battle.Lane;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>A note of practice.</summary>
public sealed class Practice_NoteObject : LaneNote;
