/*
 * Translates properties into channels and their written values into numbers, for rest poses and
 * keys alike. Bones, animations and skins share one instance, because it gathers the picture names
 * they refer to: a picture's value is its index in PictureNames. RequireDrawn belongs after the
 * bones and animations have been read, when the list of names is complete.
 */
using Quorvel.Engine.Skeletons;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>Turns the written value of a <see cref="Property"/> into values of channels.</summary>
internal sealed class PropertyReader
{
    private readonly Dictionary<string, RigLine> firstUses = [];

    /// <summary>
    /// Index 0 is the unnamed picture of a part, which "on" selects.
    /// </summary>
    public List<string> PictureNames { get; } = [""];

    public static Channel[] ChannelsOf(Property property) => property switch
    {
        Property.Move => [Channel.X, Channel.Y],
        Property.X => [Channel.X],
        Property.Y => [Channel.Y],
        Property.Rotate => [Channel.Rotation],
        Property.Scale => [Channel.ScaleX, Channel.ScaleY],
        Property.Alpha => [Channel.Alpha],
        Property.Tint => [Channel.Red, Channel.Green, Channel.Blue],
        _ => [Channel.Picture],
    };

    /// <summary>Moves and turns add to the rest pose and scales multiply it; the others replace it.</summary>
    public float Read(RigLine line, string text, Channel channel, float rest)
    {
        // "2,3" gives 2 to the first channel and 3 to the second; a single "2" serves both, as
        // first and last are then the same.
        string[] pair = text.Split(',');
        return channel switch
        {
            Channel.X or Channel.Rotation => rest + line.Number(pair[0]),
            Channel.Y => rest + line.Number(pair[^1]),
            Channel.ScaleX => rest * line.Number(pair[0]),
            Channel.ScaleY => rest * line.Number(pair[^1]),
            Channel.Alpha => line.Number(text),
            Channel.Red => Colour(line, text).Red,
            Channel.Green => Colour(line, text).Green,
            Channel.Blue => Colour(line, text).Blue,
            _ => Picture(line, text),
        };
    }

    public void RequireDrawn(IReadOnlySet<string> drawn)
    {
        foreach (var (name, line) in firstUses.Where(use => !drawn.Contains(use.Key)))
            throw line.Error($"no drawing has a picture '{name}'");
    }

    /// <summary>
    /// The conversion to SKColorF scales the levels, so FF becomes 1.
    /// </summary>
    private static SKColorF Colour(RigLine line, string text) =>
        SKColor.TryParse(text, out var colour) ? colour : throw line.Error($"'{text}' is not a colour");

    private int Picture(RigLine line, string name)
    {
        if (name is "on" or "off")
            return name == "on" ? 0 : -1;
        // The line of the first use is kept so that RequireDrawn can point to it.
        if (firstUses.TryAdd(name, line))
            PictureNames.Add(name);
        return PictureNames.IndexOf(name);
    }
}
