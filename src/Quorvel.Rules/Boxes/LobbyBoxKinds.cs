namespace Quorvel.Rules.Boxes;

/// <summary>The kinds of box ("CashShop_GetItem_Type") that can wait in the lobby's slots, humblest first.</summary>
public static class LobbyBoxKinds
{
    public static IReadOnlyList<string> All { get; } = ["A", "B", "C", "D", "E"];

    public static bool Fits(string kind) => All.Contains(kind);

    /// <returns>Null for a kind that does not fit the slots.</returns>
    public static int? PlaceOf(string kind) => Fits(kind) ? All.ToList().IndexOf(kind) : null;
}
