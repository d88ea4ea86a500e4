using System.Globalization;

namespace Quorvel.Game.Tests.Backend;

internal static class Cultures
{
    /// <summary>Made by hand, so that it is the same on a machine that has no locale data.</summary>
    public static CultureInfo DecimalComma => new("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "−" },
        DateTimeFormat = { ShortDatePattern = "dd.MM.yyyy" },
    };
}
