using Quorvel.Engine.Particles;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Shop.LuckyBoxes;

/// <summary>Where every lucky box is opened. The prizes are the player's before it shows, so leaving early loses nothing.</summary>
public sealed class UILuckyboxPopup : Component
{
    private const float AutoOpenSeconds = 0.5f;
    private const float ListGrowSeconds = 0.2f;
    private const float AdmireSeconds = 2;
    private const float LongestTurnGap = 0.18f;
    private const float AllTurnsSeconds = 1.2f;
    private const int OneRowCards = 5;

    private bool isAuto;
    private Routine? autoOpening;

    /// <summary>The player has seen the prizes of the present box.</summary>
    public bool endProduct { get; private set; }

    private static SoundManager Sound => SoundManager.Instance;

    private BoxShow Show => Node.Require<BoxShow>();

    private Node Box => Node.Find("LuckyBoxButton");

    private Node PrizeList => Node.Find("LuckyBoxScroll");

    private Node Cards => Node.Find("LuckyBoxGrid");

    /// <summary>Draws a shop row's prizes and grants them in one write with the payment, before any popup shows them.</summary>
    /// <returns>The box with its prizes when the write was saved; the empty box, with nothing written, when the draw gave nothing.</returns>
    public static (ChangeResult Result, Item? Box) StartLuckyBoxOpen(CashShopData row, PlayerChange payment)
    {
        var box = new Item(row, 1) { items = BackEndServerManager.Instance.GetProbabilities(row) };

        // A box that drew nothing opens empty, but it is neither paid for nor used up: the player can simply try again.
        if (box.items.Count == 0)
            return (ChangeResult.Empty, box);
        if (ItemGrant.Open(box.items) is not { } grant)
            return (ChangeResult.Failed, null);

        var result = payment.Grant(grant).Commit();
        box.items = grant.Items;
        return (result, result == ChangeResult.Saved ? box : null);
    }

    /// <summary>Presents a box whose prizes, in <see cref="Item.items"/>, are already drawn and granted.</summary>
    public void Initialize(Item box)
    {
        StopRoutines();
        endProduct = PrizeList.Active = Node.Find("LuckyBoxExit").Active = false;
        Box.Active = true;

        var row = box.tableData as CashShopData ?? CommonManager.Instance.GetShopRow(box.tableData?.GetUID() ?? -1);
        Node.Find("LuckyBoxTitle").Reading(row is null ? "" : Localization.Get(row.Language_Title));
        Show.Present(row?.Icon ?? "");

        Cards.DestroyChildren();
        foreach (var prize in box.items ?? [])
            CreateLuckyboxItems(prize);
    }

    /// <summary>Deals one prize's card, face down, into the grid.</summary>
    public void CreateLuckyboxItems(Item prize) => Node.Find("LuckyBoxItem").Copy(Cards).Require<PrizeCard>().Fill(prize);

    /// <summary>In auto mode the box opens by itself, and <see cref="endProduct"/> takes the place of the exit button.</summary>
    public void SetAuto(bool isOn)
    {
        isAuto = isOn;
        autoOpening?.Stop();
        autoOpening = isOn ? CallLater(AutoOpenSeconds, LuckyBoxOpenOnClick) : null;
    }

    protected override void OnCreate()
    {
        Node.OnClick("LuckyBoxButton", LuckyBoxOpenOnClick);
        Node.OnClick("LuckyBoxExit", LuckyBoxExitOnClick);
    }

    // Whoever waits for the opening must not wait for ever when the popup is taken away.
    protected override void OnDestroy() => endProduct = true;

    private void LuckyBoxOpenOnClick()
    {
        if (!Box.Active)
            return;

        Sound.StopAllSFX();
        autoOpening?.Stop();
        Box.Active = false;
        StartRoutine(Open());
    }

    private void LuckyBoxExitOnClick() => GUIManager.Instance.DestroyUILuckyboxPopup();

    private IEnumerator Open()
    {
        Show.Strain();
        Sound.Play("FX_LuckyBox_Open");
        var glow = Node.Find<ParticleEmitter>("Inner Glow");
        yield return Wait.Until(() => glow.IsStopped);

        Show.Burst();
        DealCards();
        yield return Wait.Seconds(AdmireSeconds);
        ShowExitButton();
    }

    /// <summary>In auto mode the caller, not the player, moves on to the next box.</summary>
    private void ShowExitButton()
    {
        if (isAuto)
            endProduct = true;
        else
            Node.Find("LuckyBoxExit").Active = true;
    }

    private void DealCards()
    {
        int count = Cards.Children.Count;
        var grid = Cards.Require<Grid>();
        grid.Columns = count > OneRowCards ? (count + 1) / 2 : OneRowCards;
        grid.Reposition();
        Cards.Y = (Cards.Height - PrizeList.Height) / 2f;

        PrizeList.Scaled(0).Active = true;
        PrizeList.Require<ScrollView>().ResetPosition();
        PrizeList.TweenScale(1, ListGrowSeconds).Eased(Ease.Out);

        float gap = Math.Min(LongestTurnGap, AllTurnsSeconds / count);
        foreach (var (index, card) in Cards.Children.Index())
            card.Require<PrizeCard>().TurnOver(after: ListGrowSeconds + (index + 1) * gap);
    }
}
