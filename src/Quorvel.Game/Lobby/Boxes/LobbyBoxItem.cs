using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Helpers;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Ads;

namespace Quorvel.Game.Lobby.Boxes;

/// <summary>One of the four slots in which won boxes wait. Only one slot's timer runs at a time.</summary>
public sealed class LobbyBoxItem : Component
{
    private const string PopupTitle = "BTN_Setting_SoundSetting5";

    private int boxSlot = BoxSlots.NoSlot;

    /// <summary>Null for an empty slot, and for a kind of box that the shop's chart lacks.</summary>
    private BoxTerms? terms;

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private static Count1 Counters => Backend.count;

    private static BoxSlots Slots => new(Counters);

    private static TimeSpan TimeLeft => Slots.TimeLeft(Backend.time);

    private BoxType Kind => Slots.KindIn(boxSlot);

    private bool IsWaiting => terms != null && Slots.IsWaiting(boxSlot);

    public void Initialize(int slot)
    {
        boxSlot = slot;
        terms = CommonManager.Instance.cashShopDatas.Find(row => row.CashShop_GetItem_Type == Kind.ToString()) is { } box ? new(box) : null;

        var icon = Node.Find<SpriteView>("BoxIcon");
        icon.SpriteName = terms?.Row.Icon ?? "Trans_Box";
        Node.Require<ButtonLook>().Color = terms is null ? Theme.Panel : Theme.Secondary;
        Node.Find("BoxEmpty").Active = terms is null;
        Node.Find("BoxTotalTime").Active = terms != null && !IsWaiting;
        Node.Find("BoxTimerSprite").Active = IsWaiting;
        Node.Find("ADButton").Active = Node.Find("BoxGlow").Active = false;
        if (terms is null)
            return;

        Node.Find("BoxTotalTimeLabel").Reading(terms.IsUnderAnHour
            ? Localization.Format("Lobby_Box_Minutes", terms.Minutes)
            : Localization.Format("Lobby_Box_Hours", terms.Hours));
        if (IsWaiting)
        {
            RewardedAdManager.Instance.BoxChild = this;
            ShowTimer();
        }
    }

    /// <summary>What opening the waiting box costs with this many seconds left; nothing for an empty slot.</summary>
    public int CalculateLeftDiaAmount(int secondsLeft) => terms?.CalculateLeftDiaAmount(secondsLeft) ?? 0;

    /// <summary>An ad has shortened the wait, so the reminder is due sooner.</summary>
    public void AfterADWatched()
    {
        if (IsWaiting)
            Remind();
    }

    protected override void OnCreate()
    {
        Node.Require<HitBox>().Clicked += BoxOnClick;
        Node.OnClick("ADButton", FBADOnClick);
    }

    /// <summary>An ad that shortens this slot's wait.</summary>
    private void FBADOnClick()
    {
        RewardedAdManager.Instance.BoxChild = this;
        RewardedAdManager.Instance.WatchBoxAD();
    }

    protected override void OnUpdate()
    {
        if (IsWaiting)
            ShowTimer();
    }

    private static void Remind()
    {
        Utils.NotificationAllClear();
        if (TimeLeft > TimeSpan.Zero)
            Utils.LuckyBoxNotification(Localization.Get("Quorvel"), Localization.Get("Push_Alarm50"), TimeLeft);
    }

    private static string WaitQuestion(BoxTerms box)
    {
        string wait = box.IsUnderAnHour
            ? Localization.Format("Winner_Box_Minutes_Left", box.Minutes)
            : Localization.Format("Winner_Box_Time_Left", box.Hours);
        return $"{wait}\n\n{Localization.Get("Winner_Box_Open")}\n\n\n[FD9549]* {Localization.Get("Winner_Box_AD")} *[-]";
    }

    private void ShowTimer()
    {
        bool isDone = TimeLeft <= TimeSpan.Zero;
        Node.Find("ADButton").Active = !isDone;
        Node.Find("BoxGlow").Active = isDone;
        var timer = Node.Find<UILabel>("BoxTimer");
        timer.Text = isDone ? Localization.Get("Lobby_Box_Done") : BoxTerms.Countdown(TimeLeft);
        timer.Color = isDone ? Theme.Gain : Theme.Player;
    }

    private void BoxOnClick()
    {
        SoundManager.Instance.OpenSFX();
        var (step, price) = Slots.OfferFor(boxSlot, terms, Backend.time);
        switch (step)
        {
            case BoxStep.Empty:
                Tell.Toast("Winner_Box_Info");
                break;
            case BoxStep.Unknown:
                Tell.Warning("Lobby_Box_Unknown");
                break;
            case BoxStep.StartWait when terms is { } box:
                Tell.Question(PopupTitle, WaitQuestion(box), () => BoxTimerOpen(box));
                break;
            case BoxStep.Open when terms is { } box:
                OfferToOpen(box, price);
                break;
        }
    }

    private void OfferToOpen(BoxTerms box, int price)
    {
        if (price == 0)
            BoxPaidOpen(box, price);
        else
            Tell.Question(PopupTitle, Localization.Format("Winner_Box_Dia", Label.Amount(price)), () => BoxPaidOpen(box, price));
    }

    private void BoxTimerOpen(BoxTerms box)
    {
        // Quick clicks can queue several questions, and an earlier answer may have changed things.
        if (terms is null || Slots.AnyWaiting)
            return;

        var opensAt = Backend.time.AddSeconds(box.TotalSecond);
        if (new PlayerChange().Counting(counters => new BoxSlots(counters).StartWait(boxSlot, opensAt)).Commit() != ChangeResult.Saved)
        {
            Tell.ServerError();
            return;
        }

        Remind();
        Initialize(boxSlot);
    }

    /// <summary>A box whose wait is over costs nothing, so it opens through here as well.</summary>
    private void BoxPaidOpen(BoxTerms box, int price)
    {
        if (terms is null)
            return;

        // Nothing is drawn for a box that the player cannot pay for.
        if (UserData.Instance.inventory.dia < price)
        {
            TellTooFewDia();
            return;
        }

        BoxisValidToOpen(box, new PlayerChange().Pay(MoneyEnum.DIA, price));
    }

    /// <summary>The price, the prizes and the emptied slot are one write, so a failure leaves the box to be tried again.</summary>
    private void BoxisValidToOpen(BoxTerms box, PlayerChange payment)
    {
        bool endsWait = IsWaiting;
        var exchange = payment.Counting(counters => new BoxSlots(counters).Empty(boxSlot));

        switch (GUIManager.Instance.OpenUILuckyboxPopup(box.Row, exchange))
        {
            case ChangeResult.Saved:
                // Another slot's wait goes on, and so does its reminder: cancelled, the player would never hear that box is ready.
                if (endsWait)
                    Utils.NotificationAllClear();
                Initialize(boxSlot);
                break;
            case ChangeResult.Refused:
                TellTooFewDia();
                break;
            case ChangeResult.Empty:
                break;
            default:
                Tell.ServerError();
                break;
        }
    }

    private static void TellTooFewDia() => GUIManager.Instance.OpenMessagePopup(
        UIMessagePopup.PopupStyle.POPUP_OK, Localization.Get("System_Message347"), Localization.Get(PopupTitle));
}
