using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.Costumes.Rules;

/// <summary>A costume slot as the passive panel lists it.</summary>
/// <param name="Name">The stem of its nodes' names and of its caption's key.</param>
/// <param name="Silhouette">A part whose shape marks the slot while it is bare.</param>
public sealed record PassiveSlot(string Key, string Name, string Silhouette)
{
    public static IReadOnlyList<PassiveSlot> All { get; } =
    [
        new(CostumeSlots.Hair, "Hair", "Hair_001_1"),
        new(CostumeSlots.Eyes, "Eyes", "Eye_001_1"),
        new(CostumeSlots.Ear, "Ears", "Ear_010_1"),
        new(CostumeSlots.Mouth, "Mouth", "Mouth_001_1"),
        new(CostumeSlots.Top, "Shirts", "Top_001_1"),
        new(CostumeSlots.Bottom, "Pants", "Bot_001_1"),
        new(CostumeSlots.Foot, "Shoes", "Foot_001_1"),
        new(CostumeSlots.Hand, "Hand", "Hand_001_1"),
        new(CostumeSlots.Mic, "Mic", "Mic_001"),
        new(CostumeSlots.Base, "Skin", "Base_001"),
        new(CostumeSlots.Glasses, "Glasses", "Glasses_003_1"),
        new(CostumeSlots.Set, "Package", "Set_NonBase_001"),
    ];

    public string Tile => Name + "Skill";

    public string Info => Name + "SkillInfo";

    public string Caption => "Costume_Slot_" + Name;

    /// <param name="set">The worn set; empty for none.</param>
    public bool IsListedWith(string set) => Key == CostumeSlots.Set ? set.Length > 0 : CostumeSets.LeavesFree(set, Key);
}
