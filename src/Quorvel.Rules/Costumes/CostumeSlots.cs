namespace Quorvel.Rules.Costumes;

/// <summary>The twelve places in which a costume is worn ("Costume_Key"), and what a new player wears in them.</summary>
public static class CostumeSlots
{
    public const string Base = "skinBase";
    public const string Hair = "hair";
    public const string Top = "top";
    public const string Bottom = "bot";
    public const string Set = "set";
    public const string Eyes = "accEye";
    public const string Glasses = "accGlasses";
    public const string Mouth = "accMouth";
    public const string Ear = "accEar";
    public const string Hand = "accHand";
    public const string Foot = "accFoot";
    public const string Mic = "accMic";

    public static IReadOnlyList<string> All { get; } = [Base, Hair, Top, Bottom, Set, Eyes, Glasses, Mouth, Ear, Hand, Foot, Mic];

    /// <summary>The slot of each costume "Group", from 1.</summary>
    public static IReadOnlyList<string> ByGroup { get; } = [Set, Base, Hair, Top, Bottom, Foot, Eyes, Mic, Glasses, Mouth, Ear, Hand];

    public static int GroupOf(string slot) => ByGroup.ToList().IndexOf(slot) + 1;

    /// <summary>The name of the slot's first costume; empty for a slot that starts bare.</summary>
    public static string DefaultName(string slot) => slot switch
    {
        Base => "Base_001",
        Hair => "Hair_001_1",
        Top => "Top_001_1",
        Bottom => "Bot_001_1",
        Eyes => "Eye_001_1",
        Foot => "Foot_001_1",
        Mic => "Mic_001",
        _ => "",
    };
}
