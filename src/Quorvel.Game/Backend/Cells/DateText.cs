using System.Globalization;

namespace Quorvel.Game.Backend.Cells;

/// <summary>Dates as they stand in charts, notices and replies, read the same way whatever the device's culture.</summary>
public static class DateText
{
    /// <summary>A text that names its zone is converted to <paramref name="zone"/>; any other is taken as it stands.</summary>
    public static DateTime? Parse(string? text, TimeZoneInfo zone)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date))
            return null;

        return date.Kind == DateTimeKind.Utc
            ? DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(date, zone), DateTimeKind.Unspecified)
            : date;
    }

    public static DateTime? ParseExact(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
