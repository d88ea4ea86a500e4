/*
 * Drives the button of the box that fills with points and opens as the free box at capacity.
 * OnFirstFrame hooks up the click and draws the state; Open resets the points together with the
 * prizes, counts the weekly mission and redraws. Show runs only at those two moments, not every
 * frame.
 */
using System.Globalization;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Rules.Boxes;

namespace Quorvel.Game.Lobby.Boxes;

/// <summary>The box that every battle fills a little, won or lost. Once full it opens as the shop's free lucky box.</summary>
internal sealed class PlayBox : Component
{
    private const float FillSeconds = 1.5f;

    private static int Points => BackEndServerManager.Instance.count.PlayBoxCount;

    /// <summary>
    /// At least 1, since Show divides by it.
    /// </summary>
    private static int Capacity => Math.Max(1, (int)CommonManager.Instance.GetConstant("PlayBox_MAX"));

    protected override void OnFirstFrame()
    {
        Node.Require<HitBox>().Clicked += Open;
        Show();
    }

    private void Open()
    {
        if (Points < Capacity || CommonManager.Instance.cashShopDatas.Find(row => row.CashShop_ItemCode == FreeBox.Code) is not { } box)
            return;

        // Points above the capacity are not carried over. The reset travels with the opening, so
        // that both are saved as one change.
        var points = new PlayerChange().Counting(counters => counters.PlayBoxCount = 0);
        var result = GUIManager.Instance.OpenUILuckyboxPopup(box, points);
        if (result != ChangeResult.Saved)
        {
            // An Empty result ends quietly, while other failures are reported; neither counts for
            // the mission.
            if (result != ChangeResult.Empty)
                Tell.ServerError();
            return;
        }

        BackEndServerManager.Instance.AddMissionCount(MissionType.Weekly, MissionIds.WeeklyPlayBox);
        Show();
    }

    private void Show()
    {
        bool isFull = Points >= Capacity;
        Node.Find("PBGlow").Active = isFull;
        Node.Find<SpriteView>("PBIcon").SpriteName = isFull ? "LobbyBox_Full" : "LobbyBox_Default";
        Node.Find("PBLabel").Reading(isFull ? "MAX" : Points.ToString(CultureInfo.InvariantCulture));

        // The gauge moves from its present fill, so it sinks to 0 after an opening. The cast keeps
        // the fraction: 30 points of 40 fill 0.75, and more than 40 stop at 1.
        var gauge = Node.Find<Widget>("PBGauge");
        gauge.Node.TweenValue(nameof(gauge.Fill), gauge.Fill, Math.Min(1, (float)Points / Capacity), FillSeconds, fill => gauge.Fill = fill)
            .Eased(Ease.Out);
    }
}
