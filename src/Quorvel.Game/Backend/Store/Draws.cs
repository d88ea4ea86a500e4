using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Boxes;
using Quorvel.Rules.Items;

namespace Quorvel.Game.Backend.Store;

/// <summary>Draws from the server's probability cards. A draw changes nothing, so it can be made before anything is paid.</summary>
public sealed class Draws(Requests requests)
{
    private const string CostumeCard = "QV_Costume_RATE_ALL";
    private const string WinnerBoxCard = "QV_Winnerbox_Rate";
    private const string SkillOfferCard = "SP_Shop_Skill_Rate";
    private const int SkillOffers = 2;

    /// <summary>Every box holds its Drazz prize, and every second one its DIA prize as well.</summary>
    private static readonly IReadOnlyList<int> BonusPrizes = [ItemIds.Drazz, ItemIds.Dia];

    /// <summary>The file of each card, in the server's order.</summary>
    private OrderedDictionary<string, string> cards = [];

    private static CommonManager Data => CommonManager.Instance;

    private static Random Random => GameHost.Current.Random;

    /// <summary>Waits for the server to draw from a card.</summary>
    /// <returns>The drawn elements; none when there is no such card; null when the server failed.</returns>
    public IReadOnlyList<JsonObject>? Draw(string card, int count)
    {
        if (cards.Count == 0 && !ReadCards(requests.Insist(new GameDataOp.ListCards())))
            return null;
        if (count <= 0 || !cards.TryGetValue(card, out var fileId))
            return [];

        var reply = requests.Insist(new GameDataOp.Draw(fileId, count));
        if (reply.IsSuccess)
            return reply.List("elements");

        // The card may have been replaced since the list was read.
        cards.Clear();
        return null;
    }

    /// <summary>The prizes of one box: the bonus money, then what the box's card gives, then any costumes.</summary>
    /// <returns>Null when any part of the draw failed, or the box has nothing to give.</returns>
    public List<Item>? LuckyBox(CashShopData box)
    {
        var (kind, boxCard) = (box.CashShop_GetItem_Type, "LuckyBox" + box.CashShop_GetItem_Type);
        var bonuses = Random.Next(1, BonusPrizes.Count + 1);
        var drawCount = box.CashShop_GetItem_Value - bonuses;
        var wear = Data.LuckyBoxWearRandDatas.Find(row => row.ItemType == kind);
        // All or nothing: a box whose draw fails part way would otherwise be paid in full for part of its prizes.
        if (Draw(boxCard, drawCount) is not { } drawn)
            return null;

        // The bonus money comes with the box's own draw: a box without its card, or with no prizes left to draw, has only costumes.
        var hasOwnDraw = drawCount > 0 && cards.ContainsKey(boxCard);
        if (Draw(CostumeCard, wear is null ? 0 : Roll(CostumeDraws.Range(wear.Min, wear.Max))) is not { } costumes)
            return null;

        var ownPrizes = Data.LuckyboxItemDatas.FindAll(row => row.Group == kind);
        List<Item> prizes =
        [
            .. Prizes(BonusPrizes.Take(hasOwnDraw ? bonuses : 0), ownPrizes),
            .. Prizes(Uids(drawn, "Item_UID"), ownPrizes),
            .. Prizes(Uids(costumes, "UID"), Data.LuckyboxItemDatas),
        ];
        return prizes.Count > 0 ? prizes : null;
    }

    /// <summary>Draws the box won in a battle. <paramref name="done"/> is always called: with null when nothing could be drawn.</summary>
    public void WinnerBoxAsync(Action<CashShopData?> done) => requests.Insist(new GameDataOp.ListCards(), list =>
    {
        if (ReadCards(list) && cards.TryGetValue(WinnerBoxCard, out var fileId))
            requests.Insist(new GameDataOp.Draw(fileId), reply => done(FirstBox(reply.List("elements"))));
        else
            done(null);
    });

    public CashShopData? WinnerBox() => FirstBox(Draw(WinnerBoxCard, 1) ?? []);

    /// <summary>The special store's offers for a day, with slots in the order of the cards. A card whose draw fails is left out.</summary>
    public List<DiscountItem> SpecialOffers()
    {
        if (!ReadCards(requests.Insist(new GameDataOp.ListCards())))
            return [];

        List<DiscountItem> offers = [.. cards.Keys.ToList().SelectMany(OffersOf)];
        foreach (var (slot, offer) in offers.Index())
            offer.Slot = slot;
        return offers;
    }

    private IEnumerable<DiscountItem> OffersOf(string card) => card switch
    {
        SkillOfferCard => (Draw(card, SkillOffers) ?? []).Select(element => Offer(element, "Item_UID", Number(element, "Dia"),
            TypedCells.Text(element, "MoneyType") switch { "DIA" => MoneyEnum.DIA, "DRAZZ" => MoneyEnum.DRAZZ, _ => MoneyEnum.NONE })),
        "SP_Shop_Costume_A" or "SP_Shop_Costume_B" or "SP_Shop_Costume_C" =>
            (Draw(card, 1) ?? []).Select(element => Offer(element, "UID", price: -1, MoneyEnum.DRAZZ)),
        _ => [],
    };

    private bool ReadCards(BackendReply list)
    {
        cards = [];
        foreach (var row in list.Rows)
        {
            if (row["selectedProbabilityFileId"]?[Cell.NumberType]?.ToString() is { } fileId and not "0")
                cards[TypedCells.Text(row, "probabilityName")] = fileId;
        }

        return list.IsSuccess;
    }

    private static DiscountItem Offer(JsonObject element, string uidColumn, int price, MoneyEnum money) => new()
    {
        UID = Number(element, uidColumn),
        Amount = Number(element, "Amount"),
        Discount = Number(element, "Discount"),
        Price = price,
        MoneyType = money,
    };

    private static IEnumerable<Item> Prizes(IEnumerable<int> uids, List<LuckyboxItemData> rows) =>
        uids.Select(uid => rows.Find(row => row.Item_UID == uid)).OfType<LuckyboxItemData>()
            .Select(prize => new Item(prize.Table_Name, prize.Item_UID, Roll(prize.Min, prize.Max)));

    private static CashShopData? FirstBox(IEnumerable<JsonObject> elements) =>
        Uids(elements, "UID").Select(Data.GetShopRow).FirstOrDefault();

    private static IEnumerable<int> Uids(IEnumerable<JsonObject> elements, string column) =>
        elements.Select(element => TypedCells.ParseInt(element.TextCell(column))).OfType<int>();

    private static int Number(JsonObject element, string column) => TypedCells.ReadChart<int>(element, column);

    private static int Roll(int least, int most) => Random.Next(least, Math.Max(least, most) + 1);

    private static int Roll((int Least, int Most) range) => Roll(range.Least, range.Most);
}
