using Quorvel.Engine.Audio;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Backend;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Web;
using Quorvel.Game.Lobby.Attendance;
using Quorvel.Game.Lobby.Banners;
using Quorvel.Game.Lobby.Boxes;
using Quorvel.Game.Lobby.Entry;
using Quorvel.Game.Lobby.Hub;
using Quorvel.Game.Match;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Ads;
using Quorvel.Game.Shop.Costumes;
using Quorvel.Rules;

namespace Quorvel.Game.Lobby;

/// <summary>The hub between battles. Every other screen opens from here, and whatever changes the player tells it to refresh.</summary>
public sealed class UILobby : Component
{
    private const string UnknownCountry = "ZZ";

    /// <summary>Plays the lobby's music. An ad pauses it.</summary>
    public AudioSource audio => Node.Require<AudioSource>();

    /// <summary>Set once the music has started, or by the waiting room to ask for it; while it is set the lobby keeps its music playing.</summary>
    public bool isLobbyBGM { get; set; }

    private NoticeChain? notices;

    private static GUIManager Popups => GUIManager.Instance;

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private static CUserData Profile => UserData.Instance.user;

    private CharacterCustom Character => Node.Find<CharacterCustom>("myCharacter");

    /// <summary>Null outside the lobby.</summary>
    public static UILobby? GetInstance() => Host.State<Registry>().Lobby.Live();

    public void SetGoodsThings() => Node.Find<Balances>(nameof(Balances)).Refresh();

    public void SetNicknameChanged(string nickname) => Node.Find("PlayerID").Reading(nickname);

    public void SetUserIcon(string iconName)
    {
        Emblem.Show(Node.Find("PlayerIcon"), iconName);
        Tell.Toast(Tell.Saved);
    }

    public void SetCharacterCostume()
    {
        Character.InitCustomSkin(Profile.costume);
        UIMCShopPopup.GetInstance()?.RefreshItem();
        Tell.Toast(Tell.Saved);
    }

    public void LobbyMyIconSetting()
    {
        if (CommonManager.Instance.skillDatas.Find(row => Profile.skill.ContainsKey(row.UID)) is { } skill)
            Node.Find<SpriteView>("userSkillIcon").SpriteName = skill.Icon ?? "";
    }

    /// <summary>Once, on entry.</summary>
    public void ShowBanners() => Node.Find<BannerStrip>("Banners").Build();

    public void ChangeBannerSprites() => Node.Find<BannerStrip>("Banners").ChangeSprites();

    public void PlayAD() => RewardedAdManager.Instance.WatchAD();

    /// <summary>Opens the albums that the player's trophies have earned.</summary>
    public void OpenedMap() => AlbumProgress.OpenedMap();

    /// <summary>Starts the timed offer of each album that has just opened.</summary>
    public void SetPackageItems() => AlbumProgress.SetPackageItems();

    /// <summary>Hands out the profile icons earned since the last visit.</summary>
    public void CheckUserAchievement() => AchievementCheck.CheckUserAchievement(this);

    /// <param name="type">"DRAZZ", "TROPHY", "LIKE" or "PLAY".</param>
    public void CalcUserAchievement(string type) => AchievementCheck.CalcUserAchievement(this, type);

    public IEnumerator UpdateUserAchieveIcon(CUserAchievement counter) => AchievementCheck.UpdateUserAchieveIcon(counter);

    /// <summary>Shows the player's place in the Drazz ranking, and starts its score afresh in a new season.</summary>
    public void GetRankData() => DrazzSeason.GetRankData(rank => Node.Live()?.Find("PlayerRank").Reading(Label.Amount(rank)));

    public void ResetDrazzRankTable() => DrazzSeason.ResetDrazzRankTable();

    public IEnumerator IEAndroidReview()
    {
        AlbumProgress.IEAndroidReview();
        yield break;
    }

    /// <summary>Shows the next notice that the player has not hidden.</summary>
    public void ShowWebview() => notices?.ShowWebview();

    /// <summary>Closes a notice and shows the next; a notice may always be closed.</summary>
    public bool NextWebView(WebViewRect closed) => notices?.NextWebView(closed) ?? true;

    public void OnReceivedFriendRequest() => Node.Find("friendAlarm").Active = true;

    public void OnReceivedUserPost() => Node.Find("mailAlarm").Active = true;

    /// <summary>The lobby does not show who is online.</summary>
    public void OnFriendConnected(string inDate, string nickname) { }

    /// <inheritdoc cref="OnFriendConnected"/>
    public void OnFriendDisconnected(string inDate, string nickname) { }

    protected override void OnCreate()
    {
        Popups.CreateUIMatchLobbyPopup();
        RewardedAdManager.Instance.Initialize();
    }

    protected override void OnFirstFrame()
    {
        GetInstance()?.Node.Destroy();
        Host.State<Registry>().Lobby = this;
        Backend.Maintenance();
        Inbox.Clear();
        OpenedMap();
        SetPackageItems();

        ShowStage();
        ShowPlayer();
        BindButtons();
        notices = new NoticeChain(CommonManager.Instance.webViewConstant);
        ShowWebview();

        CheckUserAchievement();
        GetRankData();
        foreach (int slot in Enumerable.Range(0, BoxSlots.Count))
            Node.Find<LobbyBoxItem>($"LobbyBox{slot}").Initialize(slot);
        Backend.SetUserCountry();

        if (!Backend.count.LobbyTutorial)
            Popups.OpenUILobbyTutorial();
        if (AttendanceBook.IsDue(Backend.count, Backend.time))
            StartRoutine(OpenAttendanceAfterWalkthrough());
    }

    /// <summary>The walkthrough points at the lobby itself, so the attendance board waits until it is over.</summary>
    private static IEnumerator OpenAttendanceAfterWalkthrough()
    {
        while (Popups.Popup(GUIManager.GUIPrefabName.UILobbyTutorial) != null)
            yield return null;
        Popups.OpenUIDailyRewardPopup();
    }

    private void ShowStage()
    {
        var stage = Node.Find<SkeletonView>("LobbyBG_Ani");
        CommonManager.Instance.InitSkeleton(stage, enAssetBundle.Skeletons_Lobby, Scenery.LobbyLights.AssetName);
        stage.Play(Scenery.Loop, loop: true);
        Popups.SkeletonScaleList.Add(stage.Node);

        Character.InitCustomSkin(Profile.costume);
        Character.PlayAnimation("Idle");
        Node.Find("userSkillBubbleGo").TweenRotation(6, 1.4f).Eased(Ease.InOut).Looped(backAndForth: true);
        Node.Add(new LobbyJukebox(this));
    }

    private void ShowPlayer()
    {
        Emblem.Show(Node.Find("PlayerIcon"), Profile.achieveIcon);
        SetNicknameChanged(UserData.Instance.nickName);
        LobbyMyIconSetting();
        SetGoodsThings();

        var flag = Node.Find<SpriteView>("NationalFlag");
        if (PlayerRegistry.CountryCode != "")
            flag.SpriteName = PlayerRegistry.CountryCode;
        else
            Backend.Account.GetCountryCode(null, code => flag.SpriteName = code == "" ? UnknownCountry : code);
    }

    private void BindButtons()
    {
        Node.Find<HitBox>("myCharacter").Pressed += _ => Popups.OpenUIMCShopPopup();
        Node.OnClick("userSkillBubbleGo", () => Popups.OpenUISkillPopup());
        Node.OnClick("AdvertiseButton", () => Popups.OpenUIAdvertisement());
        Node.OnClick("SpecialStoreButton", () => Popups.OpenUISpecailStore());

        OpenWithClick("PlayerInfo", () => Popups.OpenUIPlayerInfoPopup());
        OpenWithClick("DrazzShopButton", () => Popups.OpenUICashShopPopup());
        OpenWithClick("DiamondShopButton", () => Popups.OpenUICashShopPopup());
        OpenWithClick("SettingButton", () => Popups.OpenUISettingPopup());
        ShowBanners();
        OpenWithClick("MCButton", () => Popups.OpenUIMCShopPopup());
        OpenWithClick("GameStartButton", () =>
        {
            Popups.OpenUIModeSelectPopup();
            BackEndMatchManager.Instance.LeaveAllBackendMatch();
        });
    }

    private void OpenWithClick(string button, Action open) => Node.OnClick(button, () =>
    {
        SoundManager.Instance.OpenSFX();
        open();
    });

    private sealed class Registry
    {
        public UILobby? Lobby { get; set; }
    }
}
