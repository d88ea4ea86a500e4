using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.Kit;

/// <summary>A player's achievement icon in its frame.</summary>
public static class Emblem
{
    private const string PlainFrame = "default_bg";

    /// <param name="name">The name of the icon's node; the frame is its parent.</param>
    public static Node Framed(string name, int size) =>
        Picture.Named(name + "Frame", PlainFrame, size, size).Holding(Picture.Named(name, "", size * 20 / 23, size * 20 / 23));

    /// <summary>A bought icon comes with a frame of its own.</summary>
    public static void Show(Node icon, string achieveIcon)
    {
        var isBought = CommonManager.Instance.AchieveDatas.Any(row => row.Icon == achieveIcon && row.Type == "CASH");
        icon.Require<SpriteView>().SpriteName = achieveIcon;
        icon.Parent!.Require<SpriteView>().SpriteName = isBought ? achieveIcon + "_bg" : PlainFrame;
    }
}
