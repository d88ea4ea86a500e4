using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Costumes;

/// <summary>How a part, a price and a passive are shown, wherever in the shop that is.</summary>
internal static class CostumeViews
{
    /// <summary>What a passive does, with its strength filled in.</summary>
    public static string EffectOf(CSkillData passive) => Localization.Format(passive.Language_Condition ?? "", passive.Language_Info);

    public static CSkillData? PassiveOf(CUserCostume? entry) =>
        entry is { costumePassiveUID: > 0 } ? CommonManager.Instance.GetSkill(entry.costumePassiveUID) : null;

    extension(Node node)
    {
        public void ShowPart(string image, CostumeData? part) =>
            node.Find<SpriteView>(image).Sprite = part is null ? null : ResourceBundle.Instance.LoadAssetCostume<Sprite>(part.Icon ?? "");

        public void ShowPrice(string icon, string label, Price price)
        {
            node.Find<SpriteView>(icon).SpriteName = price.IsInGameMoney ? price.Icon : "";
            node.Find(label).Reading(price.ToString());
        }

        /// <summary>Colours the "Ground" of a cell or tile.</summary>
        public void TintGround(bool isOwned) => GUIManager.Instance.SetColor(
            node.Find<Widget>("Ground"), isOwned ? "Str_Costume_Color" : "Str_CostumeNotOwned", "Str_CostumeGradient", isOwned);

        /// <summary>Moves this selection frame to a cell, where it springs from the given scale to its own.</summary>
        public void Frame(Node cell, float fromScale, float seconds, Vector2 offset = default)
        {
            node.Sized(cell.Width + Space.Tiny, cell.Height + Space.Tiny).SetParent(cell.Find("Face"));
            node.SiblingIndex = 1;
            (node.Active, node.Position, node.Scale) = (true, offset, new Vector2(fromScale));
            node.TweenScale(1, seconds);
        }
    }
}
