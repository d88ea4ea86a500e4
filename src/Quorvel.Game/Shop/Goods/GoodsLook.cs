/*
 * Turns a chart row into the title key, icon and colour names by which a card presents it, and
 * applies these to the card and its picture. The row's runtime type decides the look; a null row
 * or another type gives null, which the caller has to handle.
 */
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Shop.Goods;

/// <summary>How money, a skill or a costume appears on a card: its name, its picture and the colours of its kind.</summary>
/// <param name="Title">A key.</param>
internal sealed record GoodsLook(string Title, string Icon, string Color, string Gradient)
{
    private const string MoneyColor = "Str_MoneyColor";
    private const string MoneyGradient = "Str_MoneyGradient";
    private const string CostumeColor = "Str_Costume_Color";

    /// <summary>
    /// The colour name doubles as the mark of a costume, so no other kind may be given this colour.
    /// </summary>
    public bool IsCostume => Color == CostumeColor;

    public static GoodsLook? Of(TableData? row) => row switch
    {
        ItemData item => new(item.Language_Title ?? "", item.Icon ?? "", MoneyColor, MoneyGradient),
        CashShopData pack => new(pack.Language_Title ?? "", pack.Icon ?? "", MoneyColor, MoneyGradient),
        CSkillData skill => new(skill.Language_Title ?? "", skill.Icon ?? "", "Str_SkillColor", "Str_SkillGradient"),
        CostumeData costume => new(costume.Language_Title ?? "", costume.Icon ?? "", CostumeColor, "Str_CostumeGradient"),
        _ => null,
    };

    public void Show(Widget card, SpriteView picture)
    {
        GUIManager.Instance.SetColor(card, Color, Gradient, hasGradient: true);
        picture.Node.Active = true;
        // A costume's icon is loaded as a sprite from the costume assets, while the others are set
        // by sprite name.
        if (IsCostume)
            picture.Sprite = ResourceBundle.Instance.LoadAssetCostume<Sprite>(Icon);
        else
            picture.SpriteName = Icon;
    }
}
