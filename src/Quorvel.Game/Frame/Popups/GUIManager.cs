using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Helpers;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Template;
using SkiaSharp;

namespace Quorvel.Game.Frame.Popups;

/// <summary>
/// Opens and closes the popups, at most one of each kind. They hang under the scene's interface camera, so a scene change closes
/// them all. The openers are in the other files of this class, one file for each area of the game.
/// </summary>
public sealed partial class GUIManager : Singleton<GUIManager>
{
    /// <summary>The pages of the lobby's bar, which replace one another.</summary>
    private static readonly GUIPrefabName[] BarPages =
    [
        GUIPrefabName.UIMCShopPopup, GUIPrefabName.UICashShopPopup, GUIPrefabName.UISkillPopup, GUIPrefabName.UIMissionPopup,
        GUIPrefabName.UIFriendPopup, GUIPrefabName.UIMailPopup, GUIPrefabName.UISpecialStore,
    ];

    private readonly Dictionary<GUIPrefabName, Node> popups = [];
    private readonly Dispatcher dispatcher = Host.Dispatcher;
    private Node? uiCamera;

    public enum GUIPrefabName
    {
        UIGame,
        UIBattleLobbyPopup,
        UICashShopPopup,
        UIPlayerInfoPopup,
        UISettingPopup,
        UIMCShopPopup,
        UIMissionPopup,
        UIFriendPopup,
        UIMessagePopup,
        UISystemMessage,
        UITweenPopupMessage,
        UIDailyRewardPopup,
        UILuckyboxPopup,
        UIMailPopup,
        UIRecievedItemPopup,
        UINicknameInput,
        UITutorialPopup,
        UIAdvertisement,
        UICouponPopup,
        UISkillPopup,
        UIModeSelectPopup,
        UIInvitePopup,
        UIMaintenanceMessage,
        UISpecialStore,
        UILobbyTutorial,
    }

    /// <summary>Skeletons that wait for <see cref="Helpers.ScreenSize"/> to scale them to the screen.</summary>
    public List<Node> SkeletonScaleList { get; } = [];

    /// <summary>The interface camera of the scene, under which popups hang.</summary>
    public Node UICamera
    {
        get
        {
            SetUICameara();
            return uiCamera ?? throw new InvalidOperationException("The scene has no interface camera.");
        }
    }

    /// <summary>The interface camera as last found, without looking again; null before the first popup of a scene.</summary>
    /// <remarks>Kept without a caller: openers place their popups through <see cref="UICamera"/>, which finds the camera first.</remarks>
    public Node? GetUICamera => uiCamera.Live();

    /// <summary>The open popup of a kind, if there is one.</summary>
    public Node? Popup(GUIPrefabName kind) => popups.GetValueOrDefault(kind).Live();

    public T? Popup<T>(GUIPrefabName kind)
        where T : class => Popup(kind)?.Get<T>();

    /// <summary>The colour of that name among the string constants; white when there is none or it is not a colour.</summary>
    public SKColor GetColor(string name)
    {
        var row = CommonManager.Instance.StringConstants.FirstOrDefault(constant => constant.StringTitle == name);
        return SKColor.TryParse("#" + row?.StringValue, out var color) ? color : SKColors.White;
    }

    public void SetColor(Widget? sprite, string colorName, string gradientName, bool hasGradient)
    {
        sprite?.Color = GetColor(colorName);
        sprite?.BottomColor = hasGradient ? GetColor(gradientName) : null;
    }

    /// <summary>The last scale worked out by <see cref="ResolutionScale"/>.</summary>
    public float widthScale { get; private set; }

    public float heightScale { get; private set; }

    /// <summary>
    /// The full-screen background's size over the canvas's, kept in <see cref="widthScale"/> and <see cref="heightScale"/>; (1, 1)
    /// until the background has been measured. The window letterboxes the canvas, so in practice it is (1, 1).
    /// </summary>
    public Vector2 ResolutionScale()
    {
        var common = CommonManager.Instance;
        common.ratio = (float)Canvas.Width / Canvas.Height;
        (widthScale, heightScale) = (common.stretchWidth / (float)Canvas.Width, common.stretchHeight / (float)Canvas.Height);
        if (widthScale == 0 || heightScale == 0)
            (widthScale, heightScale) = (1, 1);
        return new Vector2(widthScale, heightScale);
    }

    /// <remarks>Kept without a caller: the screens are laid out on a fixed canvas, and nothing reduces an aspect ratio.</remarks>
    public static int GCD(int a, int b) => b == 0 ? a : GCD(b, a % b);

    /// <summary>Keeps the camera while its scene lasts; after a scene change it is the new scene's camera named so, or else its first interface camera.</summary>
    public void SetUICameara() =>
        uiCamera = uiCamera.Live() ?? Host.Scenes.FindAll<Camera>().Find(camera => camera is { IsRunning: true, Node.Name: "Camera" })?.Node ?? Utils.GetUICamera()?.Node;

    /// <summary>The popup of a kind, built from its template unless it is open already.</summary>
    private T Open<T>(GUIPrefabName kind)
        where T : class
    {
        if (Popup(kind) is not { } popup)
        {
            if (BarPages.Contains(kind))
                CheckUnderBarUIPopup();
            popup = GetPreloadPrefab(kind) ?? throw new InvalidOperationException($"There is no template for {kind}.");
            popups[kind] = popup;
            popup.SetParent(UICamera);
        }

        return popup.Require<T>();
    }

    /// <summary>Closes a popup, if it is open, with the close click.</summary>
    private void DestroyUIObject(GUIPrefabName kind)
    {
        SoundManager.Instance.CloseSFX();
        Popup(kind)?.Destroy();
    }

    private void CheckUnderBarUIPopup()
    {
        foreach (var page in BarPages.Where(page => Popup(page) is { Active: true }))
            DestroyUIObject(page);
    }
}
