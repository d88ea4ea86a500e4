/*
 * Opens three screens in one language, switches to the gallery's language in the settings, and
 * photographs each before and after.
 */
using Quorvel.Game.Frame.Texts;
using Quorvel.Testing;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The gallery's language chosen in the settings over open screens, which were written in another.</summary>
internal sealed class LanguageSwitchTour : ITour
{
    public void Walk(Photographer photographer)
    {
        // An English gallery starts in Korean and any other in English, so the switch is a real
        // change.
        var first = photographer.Language == SystemLanguage.English ? SystemLanguage.Korean : SystemLanguage.English;
        using var world = new TestWorld { Language = first };
        var player = world.SignedInPlayer("NeonVerse");

        foreach (var (opener, name) in ((string, string)[])
            [("LobbyUnderBar/ShopButton", "shop"), ("MCButton", "costumes"), ("LobbyUnderBar/MissionButton", "missions")])
        {
            player.InLobby().Tap(opener);
            photographer.Shoot(player, $"switch-{name}-before", settleSeconds: 1);
            player.Tap("SettingButton");
            player.Tap(photographer.Language.ToString());
            player.Tap("SettingExit");
            photographer.Shoot(player, $"switch-{name}-after", settleSeconds: 1);

            // Switches back, so that the next screen is again opened in the first language.
            player.Tap("SettingButton");
            player.Tap(first.ToString());
            player.Tap("SettingExit");
        }
    }
}
