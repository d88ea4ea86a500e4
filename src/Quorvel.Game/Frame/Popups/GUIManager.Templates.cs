using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Lobby.Attendance;
using Quorvel.Game.Lobby.Coupons;
using Quorvel.Game.Lobby.Friends;
using Quorvel.Game.Lobby.Mailbox;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.Lobby.Nickname;
using Quorvel.Game.Lobby.Profile;
using Quorvel.Game.Lobby.ReceivedItems;
using Quorvel.Game.Lobby.Settings;
using Quorvel.Game.Lobby.Skills;
using Quorvel.Game.Match.Albums;
using Quorvel.Game.Match.ModeChoice;
using Quorvel.Game.Shop.Ads;
using Quorvel.Game.Shop.CashShop;
using Quorvel.Game.Shop.Costumes;
using Quorvel.Game.Shop.LuckyBoxes;
using Quorvel.Game.Shop.SpecialStore;
using Quorvel.Game.SinglePlayer.Guide;
using Quorvel.Game.SinglePlayer.Walkthrough;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    /// <summary>The layout that each kind of popup is built from. The battle's screen and the invitation have none: nothing opens them.</summary>
    private static readonly Dictionary<GUIPrefabName, Func<Node>> Layouts = new()
    {
        [GUIPrefabName.UIBattleLobbyPopup] = AlbumListLayout.Build,
        [GUIPrefabName.UICashShopPopup] = CashShopLayout.Build,
        [GUIPrefabName.UIPlayerInfoPopup] = ProfileLayout.Build,
        [GUIPrefabName.UISettingPopup] = SettingsLayout.Build,
        [GUIPrefabName.UIMCShopPopup] = CostumeShopLayout.Build,
        [GUIPrefabName.UIMissionPopup] = MissionLayout.Build,
        [GUIPrefabName.UIFriendPopup] = FriendsLayout.Build,
        [GUIPrefabName.UIMessagePopup] = MessageLayout.Ordinary,
        [GUIPrefabName.UISystemMessage] = MessageLayout.System,
        [GUIPrefabName.UITweenPopupMessage] = MessageLayout.Toast,
        [GUIPrefabName.UIDailyRewardPopup] = AttendanceLayout.Build,
        [GUIPrefabName.UILuckyboxPopup] = BoxOpeningLayout.Build,
        [GUIPrefabName.UIMailPopup] = MailLayout.Build,
        [GUIPrefabName.UIRecievedItemPopup] = ReceivedItemsLayout.Build,
        [GUIPrefabName.UINicknameInput] = NicknameLayout.Build,
        [GUIPrefabName.UITutorialPopup] = GuideLayout.Build,
        [GUIPrefabName.UIAdvertisement] = AdLadderLayout.Build,
        [GUIPrefabName.UICouponPopup] = CouponLayout.Build,
        [GUIPrefabName.UISkillPopup] = SkillsLayout.Build,
        [GUIPrefabName.UIModeSelectPopup] = ModeSelectLayout.Build,
        [GUIPrefabName.UIMaintenanceMessage] = MaintenanceLayout.Banner,
        [GUIPrefabName.UISpecialStore] = SpecialStoreLayout.Build,
        [GUIPrefabName.UILobbyTutorial] = WalkthroughLayout.Build,
    };

    /// <summary>The order in which the registry takes up the kinds when it starts.</summary>
    private static readonly GUIPrefabName[] PreloadOrder =
    [
        GUIPrefabName.UIBattleLobbyPopup, GUIPrefabName.UICashShopPopup, GUIPrefabName.UIPlayerInfoPopup, GUIPrefabName.UISettingPopup,
        GUIPrefabName.UIMissionPopup, GUIPrefabName.UIFriendPopup, GUIPrefabName.UIMCShopPopup, GUIPrefabName.UIMessagePopup,
        GUIPrefabName.UISystemMessage, GUIPrefabName.UITweenPopupMessage, GUIPrefabName.UIDailyRewardPopup, GUIPrefabName.UILuckyboxPopup,
        GUIPrefabName.UINicknameInput, GUIPrefabName.UITutorialPopup, GUIPrefabName.UIMailPopup, GUIPrefabName.UIRecievedItemPopup,
        GUIPrefabName.UIAdvertisement, GUIPrefabName.UICouponPopup, GUIPrefabName.UISkillPopup, GUIPrefabName.UIModeSelectPopup,
        GUIPrefabName.UISpecialStore, GUIPrefabName.UILobbyTutorial, GUIPrefabName.UIMaintenanceMessage,
    ];

    /// <summary>The templates taken up so far; a kind without a layout is kept as null.</summary>
    private readonly Dictionary<GUIPrefabName, Func<Node>?> DicGameGUIPrefab = [];

    /// <summary>A fresh copy of a kind's popup, not yet placed anywhere; null for a kind that has no layout.</summary>
    public Node? GetPreloadPrefab(GUIPrefabName kind)
    {
        if (DicGameGUIPrefab.Count == 0)
        {
            SetUICameara();
            preLoading();
        }

        return DicGameGUIPrefab.GetValueOrDefault(kind)?.Invoke().Named(kind.ToString());
    }

    /// <remarks>Kept without a caller: for a screen that builds a popup of its own from a kind's template.</remarks>
    public T? GetPreloadPrefab<T>(GUIPrefabName kind)
        where T : class => GetPreloadPrefab(kind)?.Get<T>();

    /// <summary>Takes up a kind's template, once.</summary>
    public void AddPreloadUI(GUIPrefabName kind) => DicGameGUIPrefab.TryAdd(kind, Layouts.GetValueOrDefault(kind));

    /// <summary>Sets the registry up again: the scene's interface camera and the templates.</summary>
    /// <remarks>Kept without a caller: the registry does the same on its first frame and when it is first asked for a popup.</remarks>
    public void Initialize()
    {
        SetUICameara();
        preLoading();
    }

    protected override void OnFirstFrame() => Initialize();

    private void preLoading()
    {
        foreach (var kind in PreloadOrder)
            AddPreloadUI(kind);
    }
}
