/*
 * Turns the drawings of a rig into skins, whose attachments place PNG images on the slots. Read
 * first pairs each skin with its drawings and palette, and PicturesOf makes a standalone, coloured
 * SVG for each picture. RasteriseAll draws the distinct ones in parallel, then Attach runs in
 * sequence, storing images and working out their places. The property reader must already have
 * seen the bones and animations, because their picture names decide what is required and what is
 * kept.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Skeletons;
using SkiaSharp;
using Svg.Skia;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>Reads the "palette", "density" and "skin" statements of a rig, and draws each skin's pictures.</summary>
internal sealed class SkinReader(string folder, Artwork artwork, BoneTree tree, PropertyReader properties)
{
    private const float LargestDensePicture = 400;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Filled by Read with images that differ in their bytes; attachments refer to them by index,
    /// so the order must not change afterwards.
    /// </summary>
    public List<byte[]> Images { get; } = [];

    public Skin[] Read(ILookup<string, RigLine> statements)
    {
        // Takes moves the line past its first word so that Number reads the value; of several
        // statements the last one counts.
        float? density = statements["density"].LastOrDefault(line => line.Takes("density"))?.Number();
        var skins = ReadSkins(statements);
        var sources = skins.SelectMany(skin => PicturesOf(skin.Name, skin.Drawings, skin.Palette)).ToList();
        // Checked before the costly drawing, so a misspelt picture name fails early.
        properties.RequireDrawn(sources.Select(source => source.Picture).ToHashSet());

        var rasters = RasteriseAll(sources, density);
        // Attach adds to Images, which is not made for several threads; going through the sources
        // in order also gives the same indexes on every run.
        var attachments = sources.SelectMany(source => Attach(source, rasters[source.Svg]).Select(attachment => (source.Skin, attachment)))
            .ToLookup(pair => pair.Skin, pair => pair.attachment);
        return [.. skins.Select(skin => new Skin(skin.Name, [.. attachments[skin.Name]]))];
    }

    /// <summary>A part's name must not hide the motif of the same name.</summary>
    private static XElement WithoutId(XElement element) =>
        new(element.Name, element.Attributes().Where(attribute => attribute.Name != "id"), element.Nodes());

    private ConcurrentDictionary<string, (SKRect Box, byte[] Png)> RasteriseAll(List<Source> sources, float? density)
    {
        var rasters = new ConcurrentDictionary<string, (SKRect Box, byte[] Png)>();
        ContentException? failure = null;
        // The SVG text is the key, so skins whose picture comes out with the same shapes and
        // colours share one raster.
        Parallel.ForEach(sources.DistinctBy(source => source.Svg), source =>
        {
            try
            {
                rasters[source.Svg] = Rasterise(source.Svg, density);
            }
            catch (Exception error)
            {
                // An exception that left the loop body would arrive wrapped in an
                // AggregateException. Catching it here keeps the file and line; if several
                // pictures fail, one of them is reported.
                failure = new ContentException(source.File, source.Line, error.Message);
            }
        });
        return failure == null ? rasters : throw failure;
    }

    private (SKRect Box, byte[] Png) Rasterise(string svg, float? density)
    {
        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(artwork.Expand(XElement.Parse(svg)).ToString())
            ?? throw new InvalidDataException("the SVG draws nothing");
        var box = Ink.Bounds(picture, picture.CullRect);
        // Without a density statement, a picture of up to 400 units on its longer side is drawn at
        // 1.5 and a larger one at 1.
        density ??= Math.Max(box.Width, box.Height) <= LargestDensePicture ? 1.5f : 1;
        return (box, box.IsEmpty ? [] : SvgRaster.Encode(picture, box, density.Value));
    }

    private List<(string Name, Drawing[] Drawings, Palette Palette)> ReadSkins(ILookup<string, RigLine> statements)
    {
        var files = ContentPaths.FilesUnder(folder, "*.svg").ToDictionary(file => Path.GetFileNameWithoutExtension(file));
        var drawings = files.ToDictionary(file => file.Key, file => Drawing.Load(file.Value));
        // Later palette lines override the colours of earlier ones; each skin then adds its own to
        // the result.
        var palette = statements["palette"].Where(line => line.Takes("palette")).Aggregate(Palette.Standard, (sum, line) => sum.With(line));

        var skins = new List<(string Name, Drawing[] Drawings, Palette Palette)>();
        foreach (var line in statements["skin"].Where(line => line.Takes("skin")))
        {
            string name = line.Word();
            if (skins.Any(skin => skin.Name == name))
                throw line.Error($"there is already a skin {name}");
            // In "skin night from body,hat ink=101030" the drawings are body and hat, and the
            // pairs that remain go to the palette.
            string[] from = line.Takes("from") ? line.Word().Split(',') : [];
            Drawing[] own = [.. from.Select(file => drawings.GetValueOrDefault(file) ?? throw line.Error($"there is no {file}.svg"))];
            skins.Add((name, own, palette.With(line)));
        }

        // Drawings that no skin claims with "from" are common. Except compares references, which
        // works because the skins hold the same Drawing objects.
        Drawing[] common = [.. drawings.Values.Except(skins.SelectMany(skin => skin.Drawings))];
        if (skins.All(skin => skin.Name != Skin.DefaultName))
            skins.Insert(0, (Skin.DefaultName, common, palette));
        // A skin without "from" wears the common drawings in its own palette.
        return skins.ConvertAll(skin => skin.Drawings.Length == 0 ? skin with { Drawings = common } : skin);
    }

    /// <summary>Elements that share an id, in one drawing or several, are layers of one picture.</summary>
    private IEnumerable<Source> PicturesOf(string skin, Drawing[] drawings, Palette palette)
    {
        var layers = drawings.SelectMany(drawing => drawing.Pictures.Select(picture => (Drawing: drawing, picture.Element, picture.Line)));
        foreach (var picture in layers.GroupBy(layer => layer.Element.Attribute("id")!.Value))
        {
            // The first layer gives the picture its area and the place that errors point to.
            var (first, _, line) = picture.First();
            // "arm.open" is the picture "open" of the part "arm"; plain "arm" has the empty
            // picture name.
            string[] id = picture.Key.Split('.', 2);
            if (!tree.SlotsShowing(id[0]).Any())
                throw new ContentException(first.File, line, $"the rig has no part '{id[0]}'");

            var area = first.Area;
            // The group's translation moves the area's corner to 0,0, so drawings whose view box
            // starts elsewhere are not cut off. Each layer keeps the style of its own root.
            var svg = new XElement(Svg + "svg",
                new XAttribute("width", area.Width), new XAttribute("height", area.Height),
                picture.Select(layer => layer.Drawing).Distinct().SelectMany(drawing => drawing.Definitions),
                new XElement(Svg + "g",
                    new XAttribute("transform", FormattableString.Invariant($"translate({-area.Left} {-area.Top})")),
                    picture.Select(layer => new XElement(Svg + "g", layer.Drawing.Style, WithoutId(layer.Element)))));
            // Elements written without the SVG namespace would not be read as SVG, so all are
            // moved into it.
            foreach (var element in svg.Descendants())
                element.Name = Svg + element.Name.LocalName;

            string painted;
            try
            {
                // Colours are filled in before rasterising, which makes the text a complete key
                // for the picture.
                painted = palette.Paint(svg.ToString(SaveOptions.DisableFormatting));
            }
            catch (KeyNotFoundException error)
            {
                throw new ContentException(first.File, line, $"in the skin {skin}, {error.Message}");
            }

            yield return new Source(skin, id[0], id.ElementAtOrDefault(1) ?? "", area.Location, painted, first.File, line);
        }
    }

    private IEnumerable<Attachment> Attach(Source source, (SKRect Box, byte[] Png) raster)
    {
        int picture = properties.PictureNames.IndexOf(source.Picture);
        // Skips a picture that no bone or key refers to, and one that shows nothing and so has no
        // PNG.
        if (picture < 0 || raster.Box.IsEmpty)
            return [];

        int image = Images.FindIndex(known => known.AsSpan().SequenceEqual(raster.Png));
        if (image < 0)
        {
            image = Images.Count;
            Images.Add(raster.Png);
        }

        // The box is relative to the area's corner, so adding that corner gives drawing
        // coordinates and subtracting the pivot makes them relative to the bone: 20 + -50 - -20 =
        // -10.
        var corner = raster.Box.Location + source.Corner - tree.PivotOf(source.Part);
        // Slots that are like this part get the same offset, measured from the drawn part's pivot
        // and not from their own.
        return tree.SlotsShowing(source.Part)
            .Select(slot => new Attachment(slot, picture, image, corner.X, corner.Y, raster.Box.Width, raster.Box.Height));
    }

    private sealed record Source(string Skin, string Part, string Picture, SKPoint Corner, string Svg, string File, int Line);
}
