/*
 * Takes all values but DEFAULT and LIMIT from SkillCategories, so the int that SkillItem passes to
 * SkillLook.Of is the rules' own number; SkillEffect.For matches on these names.
 */
using Quorvel.Rules.Skills;

namespace Quorvel.Game.Battle.Skills;

/// <summary>The "Skill_Category" of an active skill.</summary>
public enum SKILLTYPE_ENUM
{
    DEFAULT = 0,
    SPRAY = SkillCategories.Spray,
    ROBOT = SkillCategories.Robot,
    CAR = SkillCategories.Car,
    BALLON = SkillCategories.Balloon,
    DJ = SkillCategories.DJ,
    NOTESPEED = SkillCategories.NoteSpeed,
    BUFF = SkillCategories.Buff,
    NOTEEFFECT = SkillCategories.NoteEffect,
    SCREENEFFECT = SkillCategories.ScreenEffect,
    NOCATEGORY = SkillCategories.Other,
    LIMIT = 99,
}
