using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.Kit;

/// <summary>A player's achievement icon in its frame.</summary>
public static class Emblem
{
    private const string PlainFrame = "default_bg";

    /// <param name="name">The name of the icon's node; the frame is its parent.</param>
    public static Node Framed(string name, int size) =>
        Picture.Named(name + "Frame", PlainFrame, size, size).Holding(Picture.Named(name, "", size * 20 / 23, size * 20 / 23));

    /// <summary>A bought icon comes with a frame of its own. An icon that the chart does not know leaves the frame as it was.</summary>
    public static void Show(Node icon, string achieveIcon)
    {
        icon.Require<SpriteView>().SpriteName = achieveIcon;
        if (CommonManager.Instance.AchieveDatas.Find(row => row.Icon == achieveIcon) is { } row)
            icon.Parent!.Require<SpriteView>().SpriteName = row.Type == "CASH" ? achieveIcon + "_bg" : PlainFrame;
    }

    /// <summary>No icon, in the plain frame.</summary>
    public static void Clear(Node icon)
    {
        icon.Require<SpriteView>().SpriteName = "";
        icon.Parent!.Require<SpriteView>().SpriteName = PlainFrame;
    }
}
