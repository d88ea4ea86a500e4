/*
 * Turns a maintenance record into wording for the title screen or the banner. The record's text
 * either matches a known key, ignoring case, or is looked up in the string table and shown as it
 * stands if that gives nothing. Both entry points parse the times and share Describe, but the
 * banner words the Since key itself, from the time elapsed.
 */
using System.Globalization;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Frame.Notices;

/// <summary>Words a maintenance window for the player.</summary>
public static class MaintenanceText
{
    private const string Announced = "Push_Alarm15";
    private const string FromTo = "Push_Alarm46";
    private const string Since = "Push_Alarm47";
    private static readonly string[] Keys = [Announced, "Push_Alarm44", "Push_Alarm45", FromTo, Since];

    /// <summary>For the title screen, which has to say something whatever the record's times are.</summary>
    public static string ForPopup(Maintenance notice) => Describe(notice.text, Parse(notice.startTime) ?? default, Parse(notice.endTime) ?? default);

    /// <summary>One line, or null when there is nothing sensible to say.</summary>
    public static string? ForBanner(Maintenance notice, DateTime now)
    {
        // The record's default time has year 0, which does not parse, so a notice without times
        // gives no banner.
        if (Parse(notice.startTime) is not { } start || Parse(notice.endTime) is not { } end)
            return null;
        if (KeyOf(notice.text) != Since)
            return Describe(notice.text, start, end).ReplaceLineEndings(" ");
        // A start still ahead makes the span negative, which gives null just as less than a second
        // does.
        return LargestUnit(now - start) is { } elapsed ? Localization.Format(Since, elapsed) : null;
    }

    /// <summary>Hours alone within one day, and with their dates otherwise.</summary>
    public static string Period(DateTime start, DateTime end)
    {
        // The ":00" is literal: 09:30 is written 09:00.
        string format = start.Date == end.Date ? "HH':00'" : "MM-dd HH':00'";
        return Localization.Format(FromTo, start.ToString(format, CultureInfo.InvariantCulture), end.ToString(format, CultureInfo.InvariantCulture));
    }

    private static string Describe(string text, DateTime start, DateTime end) => KeyOf(text) switch
    {
        Announced => Localization.Format(Announced, start.Month, start.Day, start.Hour, end.Hour),
        FromTo => Period(start, end),
        var key => Localization.Get(key) is { Length: > 0 } worded ? worded : text,
    };

    /// <summary>
    /// Returns the constant's own casing, since the callers compare exactly; an unknown text comes
    /// back unchanged.
    /// </summary>
    private static string KeyOf(string text) => Keys.FirstOrDefault(key => key.Equals(text, StringComparison.OrdinalIgnoreCase), text);

    /// <summary>
    /// Hours are the whole total, so 26 h 40 min gives 26; days are not split off.
    /// </summary>
    private static string? LargestUnit(TimeSpan span) =>
        span.TotalHours >= 1 ? Localization.Format("Time", (int)span.TotalHours)
        : span.TotalMinutes >= 1 ? Localization.Format("Minute", span.Minutes)
        : span.TotalSeconds >= 1 ? Localization.Format("Sec", span.Seconds)
        : null;

    private static DateTime? Parse(string time) => DateTime.TryParse(time, CultureInfo.InvariantCulture, out var parsed) ? parsed : null;
}
