/*
 * Builds the coupon screen as one node on the popup layer: a shield and a backdrop, then a window
 * with the code field, limited to 64 characters, and its confirm button. UICoupon sits on the
 * root, while PopIn is on the window alone.
 */
namespace Quorvel.Game.Lobby.Coupons;

internal static class CouponLayout
{
    private const int Width = 840;

    public static Node Build() =>
        new Node("Coupon",
                Panel.Shield(),
                Backdrop.Rooftop("couponBG_Ani"),
                Popup.Window(title: "CouponNumber", close: "couponExitBt", Stack.Vertical(Space.Large,
                    new Node("Ticket", Picture.Rays(360, Theme.Action), Picture.Icon("icon_coupon", 224)).Sized(Width, 224),
                    Label.Of("Coupon_Info", Width, 48, TextSize.Body + 4),
                    Field.Text("inputCouponLabel", hint: "Coupon_Hint", Width, height: 104, maxLength: 64),
                    Button.Primary("couponConfirmBt", "Common_OK", width: 400))).With(new PopIn()))
            .AtDepth(Layer.Popup)
            .With(new UICoupon());
}
