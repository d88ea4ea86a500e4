namespace Quorvel.Game.Frame.Texts;

/// <summary>The game's languages, named as the columns of the string table and the "Language" preference name them.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    Thai,
    Vietnamese,
    Spanish,
    Russian,
    Indonesian,
}
