using System.Text.RegularExpressions;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Lobby.Nickname;

/// <summary>What the game can tell about a nickname without asking the server.</summary>
public static partial class NicknameRules
{
    /// <returns>What to tell the player; null when the name may go to the server.</returns>
    public static string? Objection(string name, string current, int shortest, int longest)
    {
        if (ForbiddenCharacter().IsMatch(name))
            return Localization.Get("System_Message83");
        if (name.Length < shortest || name.Length > longest)
            return Localization.Format("Tutorial4", shortest, longest);
        return name.Equals(current, StringComparison.OrdinalIgnoreCase) ? Localization.Get("Tutorial6") : null;
    }

    /// <summary>The text without the characters that no nickname has.</summary>
    public static string Clean(string text) => ForbiddenCharacter().Replace(text, "");

    [GeneratedRegex("[^a-zA-Z0-9가-힣]")]
    private static partial Regex ForbiddenCharacter();
}
