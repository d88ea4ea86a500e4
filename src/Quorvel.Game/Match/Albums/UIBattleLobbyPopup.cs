/*
 * Fills the album page with cards and coordinates what concerns them all. Initialize rebuilds the
 * cards, scrolls to the newest reached album and, if that one is still locked, has it play its
 * opening. A routine started there waits for isDelay and then runs a short cooldown on the open
 * cards. OnCreate must have run before Initialize, which uses the scroll view found there.
 */
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;

namespace Quorvel.Game.Match.Albums;

/// <summary>The album list, from which an online battle starts.</summary>
public sealed class UIBattleLobbyPopup : Component
{
    private const int InService = 1;
    private const int CooldownSeconds = 3;

    private readonly List<BattleMapObject> mapItemList = [];
    private ScrollView scrollView = null!;

    /// <summary>Set when a search has ended without a battle, to hold the cards back for a moment.</summary>
    public bool isDelay { get; set; }

    /// <summary>Set while a card plays its opening; no card can be entered meanwhile.</summary>
    public bool isEffectPlaying { get; internal set; }

    public void Initialize()
    {
        // Stops the watcher of an earlier call, or two of them would run countdowns side by side.
        StopRoutines();
        BuildCards();
        isEffectPlaying = false;
        scrollView.Enabled = true;
        StartRoutine(WatchForCancelledSearches());

        if (mapItemList.LastOrDefault(card => card.IsReached) is not { } newest)
            return;

        scrollView.Offset = scrollView.OffsetOf(newest.Node);
        // Reached yet still locked means that the ceremony is due. It comes last because
        // AlbumUnlock sets isEffectPlaying and disables the scroll view, which the lines above
        // reset.
        if (newest.IsLocked)
            newest.AlbumUnlock();
    }

    public void SetSongListHide() => mapItemList.ForEach(card => card.SetHideList());

    protected override void OnCreate()
    {
        scrollView = Node.Find<ScrollView>("BattleMapScrollView");
        scrollView.DragStarted += () => SoundManager.Instance.Play("FX_Album_Slide");
        Node.OnClick("BattleMapExit", BattleLobbyExitOnClick);
    }

    private void BattleLobbyExitOnClick() => GUIManager.Instance.DestroyUIBattleLobbyPopup();

    private void BuildCards()
    {
        var grid = Node.Find("BattleMapGrid");
        grid.DestroyChildren();
        mapItemList.Clear();
        foreach (var album in CommonManager.Instance.IngameReadyDatas.Where(album => album.Service == InService))
        {
            // Counted from the cards already made, so albums out of service leave no gap: with the
            // second of three out of service, the others get 1 and 2.
            var number = mapItemList.Count + 1;
            var card = Node.Find("BattleMapItem").Copy(grid).Named($"{number:00}").Require<BattleMapObject>();
            card.Initialize(this, album, number);
            mapItemList.Add(card);
        }
    }

    /// <summary>While an album opens, the list stands still and no card takes a touch.</summary>
    public void SetBlockPanelForEffect(bool state)
    {
        scrollView.Enabled = state;
        mapItemList.ForEach(card => card.SetButtonState(state));
    }

    private IEnumerator WatchForCancelledSearches()
    {
        while (true)
        {
            yield return Wait.Until(() => isDelay);
            // Cleared before the countdown, so a search that ends during it sets the flag again
            // and gets a cooldown of its own.
            isDelay = false;

            // Locked cards are left out because the final ShowCooldown(null) would make their
            // buttons interactable.
            var held = mapItemList.FindAll(card => !card.IsLocked);
            // Shows 2, 1 and 0 for a second each, three seconds in all.
            for (var secondsLeft = CooldownSeconds - 1; secondsLeft >= 0; secondsLeft--)
            {
                held.ForEach(card => card.ShowCooldown(secondsLeft));
                yield return Wait.Seconds(1);
            }

            held.ForEach(card => card.ShowCooldown(null));
        }
    }
}
