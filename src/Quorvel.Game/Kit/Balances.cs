/*
 * Builds a strip of three pills and keeps their amounts equal to the inventory's. Strip makes the
 * nodes and attaches the component, which compares the inventory with the amounts last shown on
 * every update. When they differ, Refresh rewrites all three labels, found by the names that
 * Balance gave them.
 */
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Kit;

/// <summary>The player's trophies, Drazz and DIA. It keeps itself up to date.</summary>
public sealed class Balances : Component
{
    private const int Height = 64;
    private const int IconSize = 88;
    private const int RowY = Space.Top - IconSize / 2;

    /// <summary>
    /// Null until the first Refresh, so that the first amounts appear without a punch of the icon.
    /// </summary>
    private (double Trophy, double Drazz, double Dia)? shown;

    private static (double Trophy, double Drazz, double Dia) Held =>
        (UserData.Instance.inventory.trophy, UserData.Instance.inventory.drazz, UserData.Instance.inventory.dia);

    /// <summary>The three balances, placed at the top right.</summary>
    /// <param name="hasShopButtons">Adds "DrazzShopButton" and "DiamondShopButton".</param>
    /// <param name="right">Where the strip ends.</param>
    public static Node Strip(bool hasShopButtons = false, int right = Space.Right) =>
        Stack.Horizontal(Space.Large,
                Balance("Trophy", "trophy_", 208, hasButton: false),
                Balance("Drazz", "drazz_chip", 272, hasShopButtons),
                Balance("Diamond", "diamond_", 224, hasShopButtons))
            .Named(nameof(Balances)).RightAt(right, RowY).With(new Balances());

    public void Refresh()
    {
        var held = Held;
        Show("TrophyLabel", held.Trophy, shown?.Trophy);
        Show("DrazzLabel", held.Drazz, shown?.Drazz);
        Show("DiamondLabel", held.Dia, shown?.Dia);
        // Stored last, because the calls above compare with the earlier amounts.
        shown = held;
    }

    /// <summary>
    /// When enabled again, the amounts from before are still stored, so a rise since then punches
    /// the icon.
    /// </summary>
    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (shown != Held)
            Refresh();
    }

    private static Node Balance(string name, string icon, int width, bool hasButton)
    {
        int buttonRoom = hasButton ? Height - Space.Small : 0;
        // Taken before the pill grows, so a button adds room without widening the label: Drazz
        // grows from 272 to 336 less Space.Small, with the same label.
        int labelWidth = width - IconSize + Space.Tiny - Space.Small;
        width += buttonRoom;
        var pill = Panel.Pill(name, width, Height, Theme.Outline,
            Picture.Named("Icon", icon, IconSize, IconSize).At(Space.Large - width / 2f, 2),
            Label.Named(name + "Label", labelWidth, Height - Space.Small, TextSize.Body + 4).LeftAt(IconSize - Space.Small - width / 2f, 0));
        pill.Require<ShapeView>().OutlineColor = Theme.Secondary;
        return hasButton
            ? pill.Holding(Button.Icon(name + "ShopButton", "icon_plus", Height + 4, Theme.Gain).RightAt(width / 2f + 4, 0))
            : pill;
    }

    private void Show(string name, double amount, double? before)
    {
        var label = Node.Find(name).Reading(Label.Amount(amount));
        // Only a rise punches the icon: 500 to 700 does, 700 to 500 does not, and a null before
        // compares as false. The search starts at the label's own pill because each pill has an
        // "Icon".
        if (amount > before)
            label.Parent!.Find("Icon").PunchScale(0.35f, 0.5f);
    }
}
