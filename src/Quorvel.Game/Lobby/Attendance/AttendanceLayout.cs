/*
 * Builds the attendance popup as a node tree: a board of day slots beside a panel that features
 * one reward. Build joins the two and attaches UIDailyRewardPopup, which finds the slots, labels
 * and buttons by the names given here, so a name must change in both places. The receive and exit
 * buttons sit on the same spot and start hidden, and the component shows one of them at a time.
 */
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.Attendance;

internal static class AttendanceLayout
{
    private const int DaysPerRow = 7;
    private const int SlotSize = 156;
    private const int Pitch = SlotSize + Space.Small;
    /// <summary>
    /// 28 days at 7 per row make 4 rows. The division is between integers, so a day count that is
    /// not a multiple of 7 would leave its last row without height.
    /// </summary>
    private const int Height = AttendanceBook.Days / DaysPerRow * Pitch + Space.Large;
    private const int FeatureWidth = 400;

    public static Node Build()
    {
        var days = Cells.Grid("SlotGrid", Pitch, Pitch, DaysPerRow, Enumerable.Range(1, AttendanceBook.Days).Select(Day));
        var popup = Popup.Frame("Attendance", close: null,
            Stack.Horizontal(Space.Medium, Panel.Well("Board", DaysPerRow * Pitch + Space.Large, Height, days), Feature()));
        popup.Find("Title").Name = "MessageTitle";
        return popup.With(new UIDailyRewardPopup());
    }

    /// <summary>The prize at the end of each week stands out.</summary>
    private static Node Day(int day)
    {
        var slot = ItemSlotLayout.Build(SlotSize).Named($"Day{day}");
        // True for days 7, 14, 21 and 28, the last slot of each row.
        if (day % DaysPerRow == 0)
            slot.Find<ShapeView>("BackGround").Color = Theme.Rare;
        slot.Find<UILabel>("ItemNumber").Color = Theme.Text;
        return slot;
    }

    private static Node Feature()
    {
        const int inner = FeatureWidth - Space.Margin;
        var plate = new ShapeView { Color = Theme.Secondary, BottomColor = Theme.Raised, Radius = 28, Outline = 5, Lip = 8 };
        return Panel.Shape("Feature", FeatureWidth, Height, plate).Holding(
            Picture.Rays(FeatureWidth, Theme.Action).At(0, 48),
            Label.Named("FeatureWhen", inner, 48, TextSize.Large, color: Theme.Action).At(0, 304),
            Label.Named("FeatureDay", inner, 72, TextSize.Title + 12).At(0, 240),
            Picture.Named("FeatureIcon", "", 240, 240).At(0, 48),
            Label.Named("FeatureName", inner, 48, TextSize.Body + 4).At(0, -116),
            Label.Named("FeatureCount", inner, 56, TextSize.Title, color: Theme.Action).At(0, -172),
            Button.Primary("RecieveButton", "BTN_Setting_Mailbox5", inner).OnKey(Key.Enter).With(new PopIn()).At(0, -276).Hidden(),
            Button.Coloured("ExitButton", Theme.Rare, "Close", inner).OnKey(Key.Escape).With(new PopIn()).At(0, -276).Hidden());
    }
}
