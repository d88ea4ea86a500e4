/*
 * Handles clicks and hovering on the mode selection page. OnCreate ties the handlers to nodes by
 * name, and Initialize resets captions and characters at each open. Practice loads its scene when
 * the fee can be paid, while battle leads to the battle lobby, after a yes/no question if no box
 * slot is free.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Battle.Result;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.Boxes;

namespace Quorvel.Game.Match.ModeChoice;

/// <summary>Between the lobby and play: practice alone, or battle online.</summary>
public sealed class UIModeSelectPopup : Component
{
    private const int FirstAlbum = 1;
    private const float PulseScale = 1.07f;
    private const float PulseSeconds = 0.3f;

    protected override void OnCreate()
    {
        Node.OnClick("CloseBt", ClosePopup);
        Node.OnClick("SingleModeBt", SelectSingleMode).Hovered += isOver => Pulse(Node.Find("SingleModeCharcter"), isOver);
        Node.OnClick("BattleModeBt", SelectBattleMode).Hovered += isOver => Pulse(Node.Find("BattleModeCharcter"), isOver);
    }

    /// <summary>Runs at every open: the captions, and both characters standing still until the pointer comes over them.</summary>
    public void Initialize()
    {
        foreach (var (label, key) in (ReadOnlySpan<(string, string)>)[("CloseLabel", "Mode_Select"), ("SingleModeLabel", "Mode_Single"), ("BattleModeLabel", "Mode_Battle")])
            Node.Find<UILabel>(label).Text = Localization.Get(key);
        Pulse(Node.Find("SingleModeCharcter"), isOn: false);
        Pulse(Node.Find("BattleModeCharcter"), isOn: false);
    }

    private static void ClosePopup() => GUIManager.Instance.DestoryUIModeSelectPopup();

    private static void Pulse(Node character, bool isOn)
    {
        // Killing the old tween and resetting the scale first keeps repeated hovers from stacking,
        // and makes each loop start from 1 rather than from wherever the last one stopped.
        character.KillTweens();
        character.Scale = Vector2.One;
        if (isOn)
            character.TweenScale(PulseScale, PulseSeconds).Eased(Ease.InOut).Looped(backAndForth: true);
    }

    private static void SelectSingleMode()
    {
        var cheapest = CommonManager.Instance.IngameReadyDatas.FirstOrDefault(album => album.UID == FirstAlbum);
        // Without an album of UID 1 there is no fee to check and practice opens at once. Otherwise
        // CanPay decides, and on false nothing is loaded here.
        if (cheapest is null || MatchEntry.CanPay(EntryFee.ForPractice(cheapest.Pay_Drazz)))
            Host.Scenes.Load(GameManager.PRACTICE);
    }

    private static void SelectBattleMode()
    {
        // A null from FirstFree means that no slot is free; MoveToBattleMode is then handed to the
        // message popup as its callback instead of running directly.
        if (new BoxSlots(BackEndServerManager.Instance.count).FirstFree() != null)
        {
            MoveToBattleMode();
            return;
        }

        GUIManager.Instance.OpenMessagePopup(
            UIMessagePopup.PopupStyle.POPUP_YESNO,
            Localization.Get("System_Message512"),
            Localization.Get("BTN_Setting_SoundSetting5"),
            MoveToBattleMode);
    }

    private static void MoveToBattleMode()
    {
        GUIManager.Instance.OpenUIBattleLobbyPopup();
        GUIManager.Instance.DestoryUIModeSelectPopup();
    }
}
