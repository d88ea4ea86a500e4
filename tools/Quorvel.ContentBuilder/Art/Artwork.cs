using System.Xml.Linq;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Art;

/// <summary>
/// Turns our SVG into plain SVG. A use element may name a drawing of content/motifs, and a shape, group or text of the class "sticker"
/// gets the outline, shadow tone and highlight that all of the game's art shares.
/// </summary>
public sealed class Artwork
{
    private const string GlyphPrefix = "glyph-";

    private readonly Dictionary<string, XElement> motifs;

    public Artwork(ContentPaths paths)
        : this(paths.SourceFiles("motifs", "*.svg"))
    {
    }

    public Artwork(IReadOnlyList<string> motifFiles)
    {
        Files = motifFiles;
        motifs = [];
        foreach (string file in motifFiles)
        {
            foreach (var motif in XElement.Load(file).Elements())
            {
                string id = (string?)motif.Attribute("id") ?? throw new ContentException(file, 0, "a motif has no id");
                if (!motifs.TryAdd(id, motif))
                    throw new ContentException(file, 0, $"there already is a motif {id}");
            }
        }
    }

    /// <summary>The motif files, which are inputs of every job that expands a drawing.</summary>
    public IReadOnlyList<string> Files { get; }

    public XElement Load(string file) => Expand(XElement.Load(file));

    public XElement Expand(XElement svg)
    {
        var plain = new XElement(svg);
        var ownIds = plain.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        InlineMotifs(plain, ownIds);

        var shapes = new ShapeReader(letter => motifs.GetValueOrDefault(GlyphPrefix + letter));
        foreach (var element in plain.Descendants().Where(Sticker.IsWanted).ToList())
            element.ReplaceWith(Sticker.Draw(element, shapes));
        return plain;
    }

    private void InlineMotifs(XElement parent, HashSet<string> ownIds)
    {
        foreach (var use in parent.Descendants().Where(element => element.Name.LocalName == "use").ToList())
        {
            if ((string?)use.Attribute("href") is not ['#', .. var id] || ownIds.Contains(id))
                continue;

            var motif = motifs.GetValueOrDefault(id) ?? throw new InvalidDataException($"there is no motif {id}");
            var copy = new XElement(motif.Name, motif.Attributes().Where(attribute => attribute.Name != "id"), motif.Elements());
            InlineMotifs(copy, ownIds);
            if ((string?)(use.Attribute("color") ?? motif.Attribute("color")) is { } color)
            {
                foreach (var paint in copy.DescendantsAndSelf().Attributes().Where(attribute => attribute.Value == "currentColor"))
                    paint.Value = color;
            }

            use.ReplaceWith(new XElement(motif.Name, use.Attributes().Where(attribute => attribute.Name != "href"), copy));
        }
    }
}
