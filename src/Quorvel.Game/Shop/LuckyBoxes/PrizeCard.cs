using Quorvel.Engine.Particles;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.Shop.Goods;

namespace Quorvel.Game.Shop.LuckyBoxes;

/// <summary>One prize of a box. It is dealt face down; a costume, the rarest kind, sparkles once it is turned.</summary>
internal sealed class PrizeCard : Component
{
    private const float HalfTurnSeconds = 0.09f;

    private bool isRare;

    public void Fill(Item prize)
    {
        Node.Find("LBItemAmountLabel").Reading($"[FFFA62]x[-] {Label.Amount(Math.Truncate(prize.count))}");
        if (GoodsLook.Of(prize.tableData) is not { } look)
            return;

        isRare = look.IsCostume;

        var picture = prize.tableData switch { CostumeData => "LBItem2DImage", CSkillData => "LBItemSkillImage", _ => "LBItemImage" };
        look.Show(Node.Find<Widget>("Front/" + CardParts.BaseName), Node.Find<SpriteView>(picture));

        // A pack's title has a place for the amount that it holds.
        var packAmount = Label.Amount((prize.tableData as CashShopData)?.CashShop_GetItem_Value ?? 1);
        Node.Find("LBItemTitleLabel").Reading(Localization.Format(look.Title, packAmount));
    }

    public void TurnOver(float after) => Node.Sequence()
        .AppendPause(after)
        .Append(() => Node.TweenScale(new Vector2(0, 1.1f), HalfTurnSeconds).Eased(Ease.In))
        .AppendCall(ShowFront)
        .Append(() => Node.TweenScale(1, 2 * HalfTurnSeconds).Eased(Ease.OutBack));

    private void ShowFront()
    {
        (Node.Find("Back").Active, Node.Find("Front").Active, Node.Find("RareSparkles").Active) = (false, true, isRare);
        Node.Find<ParticleEmitter>("TurnPop").Play();
    }
}
