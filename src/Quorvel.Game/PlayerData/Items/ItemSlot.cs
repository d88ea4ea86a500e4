using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.PlayerData.Items;

/// <summary>
/// The cell that shows one item in a list of rewards. It holds no item itself. <see cref="ItemSlotLayout"/> builds the usual one;
/// a screen's own layout may leave out the dark cover, the stamp, the number and the name.
/// </summary>
public sealed class ItemSlot : Component
{
    private const float StampScale = 3;
    private const float StampHoverSeconds = 0.5f;
    private const float StampDropSeconds = 0.1f;
    private const float PulseAlpha = 0.35f;
    private const float PulsesPerSecond = 1;

    private static readonly string[] ShownWhenMade = ["BackGround", "ItemIcon"];

    private static readonly string[] HiddenWhenMade =
        ["ItemCheck", "ItemSelect", "ItemBlack", "ItemStamp", "ItemCount", "ItemNumber", "ItemName"];

    private bool isPulsing = true;
    private bool isMade;

    /// <remarks>Kept without a caller: item slots are built in their lists' templates.</remarks>
    public void SetParent(Node parent)
    {
        Node.SetParent(parent);
        (Node.Position, Node.Scale) = (Vector2.Zero, Vector2.One);
    }

    public void SetCount(double count) => ShowText("ItemCount", Label.Amount(count));

    public void SetCount(string count) => ShowText("ItemCount", $"x {count}");

    public void SetNumber(string count) => ShowText("ItemNumber", count);

    public void SetName(string? key) => ShowText("ItemName", Localization.Get(key));

    /// <param name="spriteName">Empty for the plain well.</param>
    /// <remarks>Kept without a caller: no list of items shows a well behind its items.</remarks>
    public void SetBackGround(bool isActive, string spriteName = "")
    {
        Make();
        var background = Node.Find("BackGround");
        background.Active = isActive;
        background.GetAll<SpriteView>().FirstOrDefault()?.SpriteName = spriteName;
    }

    /// <summary>Takes a chart's icon path, of which only the part after the last "/" names the sprite.</summary>
    public void SetIcon(string? spriteName)
    {
        Make();
        Node.Find<SpriteView>("ItemIcon").SpriteName = spriteName?[(spriteName.LastIndexOf('/') + 1)..] ?? "";
    }

    /// <remarks>Kept without a caller: no list of items marks one as chosen.</remarks>
    public void SetCheck(bool isActive) => Show("ItemCheck", isActive);

    /// <param name="isDestroyTween">Stops the frame's pulsing for good.</param>
    public void SetSelect(bool isActive, bool isDestroyTween = false)
    {
        var frame = Show("ItemSelect", isActive);
        if (!isDestroyTween)
            return;

        isPulsing = false;
        frame?.Alpha = 1;
    }

    public void SetBlack(bool isActive) => Show("ItemBlack", isActive);

    /// <summary>Makes the cell catch the pointer, so that dragging it scrolls the list that it sits in.</summary>
    /// <remarks>Kept without a caller: the lists scroll by drags anywhere on them.</remarks>
    public void AddDragScrollView(int width, int height)
    {
        Node.Sized(width, height);
        if (Node.Get<HitBox>() is null)
            Node.Add(new HitBox());
    }

    /// <param name="isTween">Lets the stamp hover large for a moment and then come down.</param>
    public void SetStamp(bool isActive, bool isTween = false)
    {
        if (Show("ItemStamp", isActive) is not { } stamp || !isTween)
            return;

        stamp.Scale *= StampScale;
        CallLater(StampHoverSeconds, () => stamp.TweenScale(1, StampDropSeconds).Eased(Ease.Linear));
    }

    protected override void OnCreate() => Make();

    protected override void OnUpdate()
    {
        if (isPulsing && Node.Child("ItemSelect") is { Active: true } frame)
            frame.Alpha = float.Lerp(PulseAlpha, 1, (1 + (float)Math.Cos(Math.Tau * PulsesPerSecond * Clock.Time)) / 2);
    }

    /// <summary>
    /// Starts the cell as a bare icon on its ground, whatever its template shows. Screens fill some cells before they are first
    /// shown and others after, so the first setter does this too.
    /// </summary>
    private void Make()
    {
        if (isMade)
            return;

        isMade = true;
        ResourceBundle.Instance.LinkAssets(Node);
        foreach (var (parts, isShown) in new[] { (ShownWhenMade, true), (HiddenWhenMade, false) })
        {
            foreach (var part in parts)
                Node.TryFind(part)?.Active = isShown;
        }
    }

    private Node? Show(string part, bool isActive)
    {
        Make();
        var node = Node.TryFind(part);
        node?.Active = isActive;
        return node;
    }

    private void ShowText(string part, string text) => Show(part, true)?.Reading(text);
}
