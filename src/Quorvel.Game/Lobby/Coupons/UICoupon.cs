using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.Mailbox;
using Quorvel.Game.Lobby.ReceivedItems;

namespace Quorvel.Game.Lobby.Coupons;

/// <summary>Redeems a coupon code. The server takes each code once from each player.</summary>
public sealed class UICoupon : Component
{
    private TextField Input => Node.Find<TextField>("inputCouponLabel");

    protected override void OnFirstFrame()
    {
        Node.OnClick("couponConfirmBt", CouponConfirm);
        Node.OnClick("couponExitBt", () => GUIManager.Instance.DestroyUICouponPopup());
        Input.Submitted += CouponConfirm;
        Input.TakeFocus();
    }

    private static void Say(string text, string title) =>
        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, Localization.Get(text), Localization.Get(title));

    private static void RequestCouponItems(BackendReply coupon)
    {
        int sets = TypedCells.ParseInt(coupon.Text("itemsCount")) ?? 0;
        var items = Attachments.Read(field => coupon.Json?["items"]?[field]?.ToString());
        Rewards.Grant([.. Enumerable.Repeat(items, Math.Max(0, sets)).SelectMany(set => set)], "Coupon");
    }

    private void CouponConfirm()
    {
        if (Input.Text == "")
        {
            Say("BTN_Setting_Coupon4", title: "CouponNumber");
            return;
        }

        var reply = BackEndServerManager.Instance.Requests.Insist(new StoreOp.RedeemCoupon(Input.Text));
        // A code that was taken while its reply was lost is paid on the next confirmation: the repetition keeps its once-only id.
        if (reply.IsSuccess)
            RequestCouponItems(reply);
        else
            Say("BTN_Setting_Coupon7", title: "Error");
    }
}
