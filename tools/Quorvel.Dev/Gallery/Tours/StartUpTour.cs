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
        ann.Tap("OKButton");
        ann.Tap("LoginGuest");
        photographer.Shoot(ann, "start-guest-question");
    }

    private static void Troubles(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        world.Quit(world.PlayerOnEmptyStage());
        world.Server.Admin.Change(settings => settings with { IsInMaintenance = true });
        var ann = world.Launch();
        ann.RunUntil(() => ann.CanTap("YesButton"));
        photographer.Shoot(ann, "start-maintenance");

        var bob = world.Launch("bob");
        bob.Device.GoOffline();
        photographer.Shoot(bob, "start-offline", settleSeconds: 1);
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
    }
}
