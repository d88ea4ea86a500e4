/*
 * Composes the costume shop's page from the character's stage, three tab pages and three overlays,
 * and puts UIMCShopPopup on the root. Each tab names the page it opens, so those names must match
 * the nodes built by PartsLayout and PassiveLayout. Only the shop's own page starts visible.
 */
using Quorvel.Engine.Particles;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Shop.Costumes.Parts;
using Quorvel.Game.Shop.Costumes.Passives;
using Quorvel.Game.Shop.Costumes.WishList;

namespace Quorvel.Game.Shop.Costumes;

/// <summary>The character before a mirror on the left; on the right three tabs, each with a list and a card.</summary>
internal static class CostumeShopLayout
{
    private const int StageWidth = 584;
    /// <summary>
    /// Positions are centres, so half the width is added to bring the stage's left edge to
    /// Space.Left.
    /// </summary>
    private const int StageX = Space.Left + StageWidth / 2;
    private const int FeetY = -236;
    private const int TabHeight = 80;
    /// <summary>
    /// Half a tab below the content's top, which lines the tabs' upper edge up with it.
    /// </summary>
    private const int TabsY = Page.ContentTop - TabHeight / 2;

    public static Node Build() => Page.Frame(
        title: "BTN_Lobby_Costume",
        back: "MCShopExit",
        Backdrop.Rooftop("MCShopBg_Ani"),
        Stage().At(StageX, 0),
        PartsLayout.Shop(),
        PartsLayout.DressRoom().Hidden(),
        PassiveLayout.Build().Hidden(),
        Tabs.Row(
            Tab("CharacterTab", "Costume_Tab_Shop", "icon_shop", "MCShopPages"),
            Tab("DressRoomTab", "Costume_Tab_DressRoom", "icon_costume", "MCDressRoom"),
            Tab("SkillTab", "Costume_Tab_Passive", "Passive_bonus", "MCPassiveSkills")).LeftAt(Counter.Left - 4, TabsY),
        Button.Icon("MCShopInfo", "icon_help", TabHeight).RightAt(Space.Right, TabsY),
        Page.Overlay("WishListPopup", WishListLayout.Build()),
        Page.Overlay("PassiveSkillUpgradeWindow", UpgradeLayout.Build()),
        Page.Overlay("MCShopInfomation", HelpLayout.Build()))
        .With(new UIMCShopPopup());

    /// <summary>
    /// Both refresh buttons share one place, and so do the wish list and apply buttons. All four
    /// start hidden, and only one of each pair should be shown at a time; the dress room, for
    /// instance, asks for MCItemApplyButton and MCDrRefreshButton. The mirror's 380 is half its
    /// height of 760, so its top edge stands Space.Small above the content's top.
    /// </summary>
    private static Node Stage()
    {
        const int buttonY = Page.ContentBottom + Button.Height / 2;
        const int mainWidth = 400;
        var count = Panel.Pill("Count", 56, 56, Theme.Loss, Label.Named("WishCount", 48, 48)).At(mainWidth / 2 - 16, 36);
        return new Node(
            "Stage",
            Picture.Named("Mirror", "Costume_mirror", StageWidth, 760).At(0, Page.ContentTop + Space.Small - 380),
            ParticleEffects.Sparkles("Glitter", Theme.Action, new Vector2(420, 460)).At(0, 60).Faded(0.7f),
            ParticleEffects.Pop("ChangeFlash", Theme.Player, radius: 280).At(0, 40),
            Character.Standing("myCharacter", scale: 1.08f).At(0, FeetY),
            Button.Icon("MCItemRefreshButton", "icon_refresh", Button.Height).At(-208, buttonY).Hidden(),
            Button.Icon("MCDrRefreshButton", "icon_refresh", Button.Height).At(-208, buttonY).Hidden(),
            Button.Coloured("WishListPopupOpenBt", Theme.Opponent, "Costume_WishList", mainWidth, icon: "Costume_bag")
                .Holding(count).At(56, buttonY).Hidden().With(new PopIn()),
            Button.Primary("MCItemApplyButton", "Costume_Apply", mainWidth, icon: "icon_check").At(56, buttonY).Hidden().With(new PopIn()));
    }

    /// <summary>
    /// The page is the name of the node that the tab opens, not a caption; the label is a text key.
    /// </summary>
    private static Node Tab(string name, string label, string icon, string page) => Tabs.Custom(name, page, 368, TabHeight,
        Stack.Horizontal(Space.Tiny, Picture.Icon(icon, 68), Label.Of(label, 248, 56, TextSize.Body + 4)));
}
