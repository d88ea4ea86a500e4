using System.IO.Hashing;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Art;

/// <summary>
/// The house style: a dark outline around a shape, one flat shadow tone at its lower right and one highlight at its upper left.
/// data-outline and data-depth, on the element or any parent, size them; 0 leaves them out. A child of the class "inside" is a
/// pattern cut to the shape. Above the y of data-joint there is no outline or highlight, so that a limb runs into the part behind it.
/// </summary>
internal static class Sticker
{
    private const string Ink = "#0B0620";
    private const string Joint = "data-joint";
    private const float Far = 5000;
    private const float DefaultOutline = 5;
    private const float DefaultDepth = 7;

    /// <summary>How far the light comes from the left, for each unit that it comes from above.</summary>
    private const float Slant = 0.55f;

    private static readonly string[] KeptAttributes = ["id", "transform", "opacity", "clip-path"];

    public static bool IsWanted(XElement element) => (string?)element.Attribute("class") == "sticker";

    public static XElement Draw(XElement element, ShapeReader shapes)
    {
        string paint = (string?)(element.Attribute("stroke") ?? element.Attribute("fill")) ?? "#FFF";
        if (!SKColor.TryParse(paint, out var color))
            throw new InvalidDataException($"a sticker cannot be painted {paint}");

        float outline = Inherited(element, "data-outline", DefaultOutline);
        float depth = Inherited(element, "data-depth", DefaultDepth);
        var shape = shapes.Read(element);

        var group = new XElement(element.Name.Namespace + "g", KeptAttributes.Select(name => element.Attribute(name)));
        void Add(SKPath area, string fill, params XAttribute[] more) => group.Add(new XElement(
            element.Name.Namespace + "path",
            new XAttribute("d", area.ToSvgPathData()),
            new XAttribute("fill", fill),
            new XAttribute("fill-rule", area.FillType == SKPathFillType.EvenOdd ? "evenodd" : "nonzero"),
            more));

        if (outline > 0 && element.Attribute(Joint) != null)
            Add(BelowJoint(element, ShapeReader.Combine(shape, ShapeReader.Stroke(shape, 2 * outline), SKPathOp.Union)), Ink);
        else if (outline > 0)
            Add(shape, Ink, new("stroke", Ink), new("stroke-width", 2 * outline), new("stroke-linejoin", "round"));
        Add(shape, paint);
        group.Add(Pattern(element, shape, shaded: false));
        if (depth > 0)
        {
            var inset = ShapeReader.Combine(shape, ShapeReader.Stroke(shape, depth * 0.9f), SKPathOp.Difference);
            Add(Rim(shape, -depth), ShadowOf(color));
            group.Add(Pattern(element, Rim(shape, -depth), shaded: true));
            Add(BelowJoint(element, Rim(inset, depth * 0.5f)), "#FFF", new XAttribute("opacity", 0.15f + (0.5f * Brightness(color))));
        }

        return group;
    }

    private static SKPath BelowJoint(XElement element, SKPath area)
    {
        if (element.Attribute(Joint) == null)
            return area;
        using var below = new SKPathBuilder();
        below.AddRect(new SKRect(-Far, ShapeReader.Number(element, Joint), Far, Far));
        return ShapeReader.Combine(area, below.Detach(), SKPathOp.Intersect);
    }

    private static XElement? Pattern(XElement element, SKPath area, bool shaded)
    {
        var pattern = element.Elements().Where(ShapeReader.IsPattern).Select(child => new XElement(child)).ToList();
        if (pattern.Count == 0)
            return null;

        var paints = pattern.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName is "fill" or "stroke");
        foreach (var paint in shaded ? paints : [])
            paint.Value = SKColor.TryParse(paint.Value, out var color) ? ShadowOf(color) : paint.Value;

        var svg = element.Name.Namespace;
        string edge = area.ToSvgPathData();
        string id = $"cut{Crc32.HashToUInt32(Encoding.ASCII.GetBytes(edge)):x}";
        return new XElement(svg + "g",
            new XElement(svg + "clipPath", new XAttribute("id", id),
                new XElement(svg + "path", new XAttribute("d", edge), new XAttribute("clip-rule", "evenodd"))),
            new XElement(svg + "g", new XAttribute("clip-path", $"url(#{id})"), pattern));
    }

    /// <summary>What a shape uncovers when it slides along the light: the lit edge when it slides down, the far edge when up.</summary>
    private static SKPath Rim(SKPath shape, float distance)
    {
        using var moved = new SKPath(shape);
        moved.Transform(SKMatrix.CreateTranslation(distance * Slant, distance));
        return shape.Op(moved, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>Shadows lean to violet, and warm colours keep their red: yellow shades to orange, never to olive.</summary>
    public static string ShadowOf(SKColor color)
    {
        float warmth = Math.Max(0, color.Red - color.Blue) / 255f;
        return $"#{(int)(color.Red * (0.76f + (0.24f * warmth))):X2}{(int)(color.Green * 0.71f):X2}{(int)(color.Blue * 0.88f):X2}";
    }

    private static float Brightness(SKColor color) => ((0.3f * color.Red) + (0.55f * color.Green) + (0.15f * color.Blue)) / 255;

    private static float Inherited(XElement element, string attribute, float otherwise) =>
        element.AncestorsAndSelf().FirstOrDefault(owner => owner.Attribute(attribute) != null) is { } found
            ? ShapeReader.Number(found, attribute)
            : otherwise;
}
