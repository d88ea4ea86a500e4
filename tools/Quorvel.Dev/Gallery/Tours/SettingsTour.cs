/*
 * Walks one signed-in player through the settings sheets, with the local ShootAfter tapping a
 * button and photographing what follows. The log-out and withdrawal questions are answered with
 * No, which keeps the account signed in for the linking that comes after them.
 */
namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The three sheets of the settings, and their questions.</summary>
internal sealed class SettingsTour : ITour
{
    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var player = world.SignedInPlayer("NeonVerse").InLobby();
        player.Tap("SettingButton");
        ShootAfter("VibrationButton", "settings");
        ShootAfter("OddsTab", "settings-odds");
        ShootAfter("LBox2", "settings-odds-box");
        ShootAfter("AccountTab", "settings-account");
        ShootAfter("LogoutButton", "settings-log-out");
        player.Tap("NoButton");
        ShootAfter("SignoutButton", "settings-withdraw");
        player.Tap("NoButton");

        ShootAfter("GoogleButton", "settings-link");
        player.Tap("YesButton");
        player.Type("IdentityName", "neon");
        player.Type("IdentityPassphrase", "open sesame");
        player.Tap("IdentityConfirmButton");
        player.Tap("OKButton");
        // The settings are closed and opened again, so the account sheet is photographed from a
        // fresh opening, now with the linked identity.
        player.Tap("SettingExit");
        player.Tap("SettingButton");
        ShootAfter("AccountTab", "settings-account-linked");
        player.Tap("NoticeButton");
        photographer.Shoot(player, "settings-news", settleSeconds: 1);

        void ShootAfter(string button, string name)
        {
            player.Tap(button);
            photographer.Shoot(player, name);
        }
    }
}
