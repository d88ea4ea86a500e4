/*
 * Splits an SVG file into what SkinReader needs to rebuild each picture as an SVG of its own: the
 * pictures with their lines, the shared definitions, the root's style and the view box. Load is
 * the way in, as the constructor is private; it reports malformed XML and numbers as errors of the
 * content file.
 */
using System.Xml;
using System.Xml.Linq;
using Quorvel.ContentBuilder.Pipeline;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>An SVG file of a skeleton. Each top-level element with an id is a picture, drawn where it sits in the rest pose.</summary>
internal sealed class Drawing
{
    private Drawing(string file, XElement svg)
    {
        File = file;
        var tops = svg.Elements().Where(element => !IsDefinition(element)).ToList();
        if (tops.Find(element => element.Attribute("id") == null) is { } nameless)
            throw new ContentException(file, LineOf(nameless), "every top-level element needs an id: 'part' or 'part.picture'");

        // The numbers must be parted by single spaces, as in "0 0 100 50"; a comma fails as a
        // format error, which Load converts.
        float[] box = [.. svg.Attribute("viewBox")?.Value.Split(' ').Select(XmlConvert.ToSingle) ?? []];
        Area = box.Length == 4 ? SKRect.Create(box[0], box[1], box[2], box[3]) : throw new ContentException(file, 1, "there is no viewBox");

        Definitions = [.. svg.Elements().Where(IsDefinition)];
        Pictures = [.. tops.Select(element => (element, LineOf(element)))];
        Style = [.. svg.Attributes().Where(IsInherited)];
    }

    public string File { get; }

    public SKRect Area { get; }

    /// <summary>The root's attributes that its pictures inherit.</summary>
    public IReadOnlyList<XAttribute> Style { get; }

    /// <summary>The defs and style elements that every picture may use.</summary>
    public IReadOnlyList<XElement> Definitions { get; }

    public IReadOnlyList<(XElement Element, int Line)> Pictures { get; }

    public static Drawing Load(string file)
    {
        try
        {
            // Without SetLineInfo, LineOf would give 0 for the elements.
            return new Drawing(file, XElement.Load(file, LoadOptions.SetLineInfo));
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            // A FormatException carries no position, so its line is given as 0.
            throw new ContentException(file, (error as XmlException)?.LineNumber ?? 0, error.Message);
        }
    }

    private static bool IsInherited(XAttribute attribute) =>
        !attribute.IsNamespaceDeclaration && attribute.Name.LocalName is not ("viewBox" or "width" or "height");

    private static bool IsDefinition(XElement element) => element.Name.LocalName is "defs" or "style";

    private static int LineOf(XElement element) => ((IXmlLineInfo)element).LineNumber;
}
