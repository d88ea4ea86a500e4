using System.Globalization;

namespace Quorvel.Game.Frame.Web;

/// <summary>The pages that the player has hidden for a day, kept in the preferences under their addresses.</summary>
public sealed class HiddenPages(Preferences preferences)
{
    private static readonly TimeSpan HiddenFor = TimeSpan.FromHours(24);

    public void Hide(string url, DateTime now) => preferences.Set(url, now.ToString("s", CultureInfo.InvariantCulture));

    public bool IsHidden(string url, DateTime now) =>
        DateTime.TryParse(preferences.GetString(url), CultureInfo.InvariantCulture, out var since) && now - since < HiddenFor;
}
