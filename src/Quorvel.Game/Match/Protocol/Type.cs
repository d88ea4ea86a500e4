namespace Quorvel.Game.Match.Protocol;

/// <summary>The kinds of relay message, by the number that they are sent as.</summary>
public enum Type : sbyte
{
    Key = 0,
    PlayerJudge = 1,
    PlayerSkill = 2,
    Result = 3,
    GameStart = 4,
    GameEnd = 5,
    GameSync = 6,
    SelectTimeline = 7,
    Like = 8,
    GameReady = 9,
    GameWaitting = 10,
    GameStartEnd = 11,
    GameUnPause = 12,
    GamePauseRestart = 13,
}
