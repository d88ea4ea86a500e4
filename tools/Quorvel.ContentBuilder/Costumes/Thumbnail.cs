using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Skeletons;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Skeletons;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Costumes;

/// <summary>Draws a costume by itself, or on as little of a model as it needs to be recognised.</summary>
internal static class Thumbnail
{
    private const float Side = 160;
    private const float Density = 2;
    private const float Margin = 1.04f;
    private const string Mannequin = "Mannequin";
    private const string PlainEyes = "Acc/Eye/Eye_006_1";
    private const string FirstEyes = "Acc/Eye/Eye_001_1";

    private static readonly SKRect Stage = SKRect.Create(-400, -700, 800, 800);
    /// <summary>The ears come first, so that eyes can leave them out and draw a little larger.</summary>
    private static readonly string[] Face = ["ears", "head", "eyes", "brows", "mouth"];

    /// <summary>The bytes of a square sprite.</summary>
    public static byte[] Draw(SkeletonData character, Skin costume)
    {
        var shot = ShotFor(costume);
        var rig = character.Rig;
        var pose = new Pose(rig);
        foreach (var (bone, degrees) in shot.Turns ?? [])
            pose[Array.FindIndex(rig.Bones, known => known.Name == bone), Channel.Rotation] = degrees;

        pose[Array.FindIndex(rig.Bones, bone => bone.Name == "hand"), Channel.Picture] = Array.IndexOf(rig.PictureNames, shot.Gesture);

        var worn = Skin.Combine(costume.Name, [.. shot.Model.Select(character.FindSkin), costume]).Attachments;
        var figure = new Figure(character, worn.Where(attachment => shot.Parts?.Contains(rig.Slots[attachment.Slot].Name) ?? true));
        using var picture = Ink.Record(Stage, figure, pose);
        var ink = Ink.Bounds(picture, Stage);
        float side = Math.Max(ink.Width, ink.Height) * Margin;
        var square = SKRect.Create(ink.MidX - side / 2, ink.MidY - side / 2, side, side);
        return Sprite.Pack(Side, Side, default, SvgRaster.Encode(picture, square, Side * Density / side));
    }

    private static Shot ShotFor(Skin costume) => costume.Name.Split('/')[^2] switch
    {
        "Base" => new([FirstEyes], Face),
        "Eye" => new([Mannequin], Face[1..]),
        "Hair" => new([Mannequin, PlainEyes], [.. Face, "hair", "hairBack", "leftLock", "rightLock"]),
        "Ear" => new([Mannequin, PlainEyes], [.. Face, "band", "earwear"]),
        "Top" => new([], Turns: [("micShoulder", 24), ("micElbow", -12)]),
        "Foot" => new([], ["sock", "shoe"], [("foot", -8)]),
        "Mic" => new([], Turns: [("micShoulder", 0), ("micElbow", 0), ("fist", 30)]),
        "Hand" => new([Mannequin], ["wrist", "hand"], [("shoulder", -165)], Gesture: "open"),
        "NonBase" => new(["Base/Base_001", FirstEyes]),
        _ => new([]),
    };

    /// <param name="Model">The skins worn under the costume.</param>
    /// <param name="Parts">The parts to draw; all when null.</param>
    /// <param name="Turns">Bones whose angle differs from the rest pose.</param>
    private sealed record Shot(string[] Model, string[]? Parts = null, (string Bone, float Degrees)[]? Turns = null, string Gesture = "");
}
