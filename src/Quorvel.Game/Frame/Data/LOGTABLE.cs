namespace Quorvel.Game.Frame.Data;

/// <summary>The game logs kept on the back end. The names appear in their columns.</summary>
public enum LOGTABLE { NONE, DIA, INAPP }
