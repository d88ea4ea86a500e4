namespace Quorvel.Rules.Items;

/// <summary>The item UIDs of the currencies, which every box pays and every grant of money names.</summary>
public static class ItemIds
{
    public const int Dia = 2;
    public const int PaidDia = 3;
    public const int Drazz = 4;
}
