namespace Quorvel.Server.Tables;

/// <summary>The tables in which a player can have a row.</summary>
internal static class TableCatalogue
{
    public static bool IsPublic(string table) => table is "userData" or "inventory";

    public static bool Exists(string table) =>
        IsPublic(table) || table is "Count" or "Mission" or "Achievement" or "SendPost"
            or "rankingDrazz" or "rankingLike" or "rankingSingle";
}
