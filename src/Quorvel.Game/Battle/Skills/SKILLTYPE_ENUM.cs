namespace Quorvel.Game.Battle.Skills;

/// <summary>The "Skill_Category" of an active skill.</summary>
public enum SKILLTYPE_ENUM
{
    DEFAULT = 0,
    SPRAY = 11,
    ROBOT = 12,
    CAR = 13,
    BALLON = 14,
    DJ = 15,
    NOTESPEED = 16,
    BUFF = 17,
    NOTEEFFECT = 18,
    SCREENEFFECT = 19,
    NOCATEGORY = 20,
    LIMIT = 99,
}
