/*
 * Builds the node trees of the maintenance banner and the quit popup, each with its component
 * attached; the components find "Label" and "OKButton" by name, so a rename here must reach them
 * too.
 */
using Quorvel.Game.Frame.Popups;

namespace Quorvel.Game.Frame.Notices;

internal static class MaintenanceLayout
{
    public static Node Banner() =>
        Panel.Pill("Banner", 1440, 96, Theme.Loss, Stack.Horizontal(Space.Small, Picture.Icon("icon_warning", 64), Label.Named("Label", 1264, 80)))
            .At(0, 320).AtDepth(Layer.Toast).With(new UIMaintenanceMessage());

    public static Node QuitPopup() =>
        new Node(nameof(UIMaintenancePopupMessage), Panel.Dimmer(), MessageLayout.Window("icon_warning", Button.Primary("OKButton", "Common_OK")))
            .AtDepth(Layer.SystemMessage + 1).With(new UIMaintenancePopupMessage());
}
