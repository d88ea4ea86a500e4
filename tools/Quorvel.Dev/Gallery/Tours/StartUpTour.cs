/*
 * Photographs what a player can meet before the lobby, in three independent worlds. FirstStart
 * follows a new profile from the logo to the start button, and then a second launch with a changed
 * bundle. Troubles launches several players into different obstacles, such as maintenance, no
 * connection and damaged settings. Dialogs skips the launch and calls popups and notices up
 * directly on an empty stage.
 */
using System.Text;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Services;
using Quorvel.Services.StandIns;

namespace Quorvel.Dev.Gallery.Tours;

internal sealed class StartUpTour : ITour
{
    public void Walk(Photographer photographer)
    {
        FirstStart(photographer);
        Troubles(photographer);
        Dialogs(photographer);
    }

    private static void FirstStart(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var ann = world.Launch();
        photographer.Shoot(ann, "start-logo", settleSeconds: 2.5);
        photographer.Shoot(ann, "start-headphones", settleSeconds: 2.3);
        ann.Tap("TermsOfUseBox");
        photographer.Shoot(ann, "start-agreement");
        ann.Tap("TermsOfUseLink");
        photographer.Shoot(ann, "start-terms", settleSeconds: 1);
        ann.Tap("ExitButton");
        ann.Tap("AgreementButtonAll");
        photographer.Shoot(ann, "start-download-notice");
        ann.Tap("OKButton");
        photographer.Shoot(ann, "start-downloading", settleSeconds: 2);
        ann.RunUntil(() => ann.CanTap("LoginGuest"));
        photographer.Shoot(ann, "start-title");
        ann.Tap("LoginGoogle");
        ann.Type("IdentityName", "ann");
        ann.Type("IdentityPassphrase", "short");
        ann.Tap("IdentityConfirmButton");
        photographer.Shoot(ann, "start-identity");
        ann.Tap("IdentityCloseButton");
        // Closing the identity dialog ends the login with a message, which has to be dismissed
        // before the guest button can be tapped.
        ann.Tap("OKButton");
        ann.Tap("LoginGuest");
        photographer.Shoot(ann, "start-guest-question");
        ann.Tap("YesButton");
        ann.RunUntil(() => ann.CanTap("Input"));
        photographer.Shoot(ann, "start-nickname");
        // Three names in turn: a single letter is too short, one with a space is refused, and the
        // last gets through to the start button.
        ann.Type("Input", "A");
        ann.Tap("NicknameConfirmButton");
        photographer.Shoot(ann, "start-nickname-too-short", settleSeconds: 1);
        ann.Type("Input", "A n");
        ann.Tap("NicknameConfirmButton");
        photographer.Shoot(ann, "start-nickname-refused", settleSeconds: 1);
        ann.Type("Input", "Ann");
        ann.Tap("NicknameConfirmButton");
        ann.RunUntil(() => ann.CanTap("PressToStartButton"));
        photographer.Shoot(ann, "start-press-to-start", settleSeconds: 3.2);

        // One bundle has changed since the last start.
        world.Quit(ann);
        ann = world.Launch(hasBundles: false);
        // Puts a minus sign before the stored version, so a 3 would become -3 and no longer match
        // the bundle on offer. The replacement depends on the exact spelling of the stored text,
        // without spaces, and has to happen before the game compares the versions.
        ann.Do(() => ann.Host.Preferences.Set(
            "BundleList", ann.Host.Preferences.GetString("BundleList").Replace("\"Textures_Mail\",\"version\":", "\"Textures_Mail\",\"version\":-")));
        ann.RunUntil(() => ann.CanTap("CancleButton"), seconds: 20);
        photographer.Shoot(ann, "start-later-download");
    }

    private static void Troubles(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        // Leaves a used profile behind, so the launch below is a returning player's and not a
        // first start.
        world.Quit(world.PlayerOnEmptyStage());
        world.Server.Admin.Change(settings => settings with { IsInMaintenance = true });
        var ann = world.Launch();
        ann.RunUntil(() => ann.CanTap("YesButton"));
        photographer.Shoot(ann, "start-maintenance");

        var bob = world.Launch("bob");
        bob.Device.GoOffline();
        photographer.Shoot(bob, "start-offline", settleSeconds: 1);

        // Maintenance at the server has to be off again, or it would get in the way of the one
        // that cy reads from the content.
        world.Server.Admin.Change(settings => settings with { IsInMaintenance = false });
        world.Quit(world.PlayerOnEmptyStage("cy"));
        var cy = world.Launch("cy");
        // The substitute belongs to cy's device alone, so this maintenance comes from the content
        // while the server's own setting stays off.
        cy.Device.Network.Substitutes["/content/Maintenance.txt"] = Encoding.UTF8.GetBytes(
            """{ "status": 1, "text": "push_alarm46", "startTime": "2030-05-15 10:00:00", "endTime": "2030-05-16 14:00:00" }""");
        cy.RunUntil(() => cy.CanTap("YesButton"));
        photographer.Shoot(cy, "start-content-maintenance");

        Directory.CreateDirectory(world.ProfileFolder("dee"));
        // The JSON breaks off inside an array, so it can't be parsed. It has to be on disk before
        // dee's launch, which reads it.
        File.WriteAllText(Path.Combine(world.ProfileFolder("dee"), "preferences.json"), "{\"Language\": [");
        var dee = world.Launch("dee");
        dee.RunUntil(() => dee.CanTap("OKButton"));
        photographer.Shoot(dee, "start-settings-damaged");
    }

    private static void Dialogs(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var ann = world.PlayerOnEmptyStage();
        var prompts = ann.Host.Get<GameServices>().Prompts!;
        ann.Frame();

        ann.Do(() => prompts.ConfirmPurchase(new StoreProduct("dia", "120 DIA", 199), _ => { }));
        photographer.Shoot(ann, "stand-in-store");
        ann.Tap("StoreCancelButton");
        ann.Do(() => prompts.ShowAd(TimeSpan.FromSeconds(5), _ => { }));
        photographer.Shoot(ann, "stand-in-ad", settleSeconds: 2);
        ann.Tap("AdSkipButton");

        ann.Do(() =>
        {
            UIMaintenancePopupMessage.Create();
            GUIManager.Instance.OpenTweenPopupMessage(Localization.Get("System_Message463"));
        });
        photographer.Shoot(ann, "notice-quit-and-toast", settleSeconds: 2);

        // From here on ann stands for a second player, whose stage is free of the quit message
        // above.
        ann = world.PlayerOnEmptyStage("bob");
        var frame = ann.Ask(() => GUIManager.Instance.OpenWebView());
        ann.Do(() => frame.Init(true, "/pages/notice.en", _ =>
        {
            frame.Node.Destroy();
            return true;
        }));
        photographer.Shoot(ann, "notice-page-with-day-hide", settleSeconds: 1);
        ann.Tap("ExitButton");

        ann.Do(() =>
        {
            // The notice is written straight into the game's own state, so the banner shows
            // without any maintenance at the server.
            var notice = BackEndServerManager.Instance.maintenance;
            (notice.isMaintenance, notice.text, notice.startTime, notice.endTime) = (true, "Push_Alarm46", "2030-05-15 14:00", "2030-05-15 16:00");
            GUIManager.Instance.OpenUIMaintenanceMessage();
        });
        photographer.Shoot(ann, "notice-maintenance-banner", settleSeconds: 1.5);
    }
}
