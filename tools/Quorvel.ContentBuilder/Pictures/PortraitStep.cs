/*
 * Draws still pictures of the character from the rows of portraits.csv. Plan makes one job for
 * each bundle named there, and inside a job the rows that share a Picture become one image with
 * several figures. Draw places each figure on the canvas and asks Pose to record it in the right
 * animation, moment and outfit. The skeleton is compiled from the same source that the animated
 * character uses.
 */
using System.Globalization;
using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Costumes;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Skeletons;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Skeletons;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Pictures;

/// <summary>Still pictures of the character, posed by content/portraits.csv, so that they always match the one who moves.</summary>
internal sealed class PortraitStep : IBuildStep
{
    private const float Density = 1.25f;

    /// <summary>Room under the feet for their shadow.</summary>
    private const float FootRoom = 28;

    public IReadOnlyList<string> CodeFolders => ["tools/Quorvel.ContentBuilder/Pictures", .. SkeletonSource.CodeFolders];

    public IEnumerable<BuildJob> Plan(ContentPaths paths)
    {
        var table = CsvTable.Read(paths.Source("portraits.csv"));
        // Single throws unless exactly one skeleton has the character's asset name.
        var source = SkeletonSource.All(paths).Single(skeleton => skeleton.AssetName == CostumeContent.CharacterAsset);
        // Compiled when the first job runs and then shared by the others, so planning alone does
        // not pay for it.
        var compiled = new Lazy<byte[]>(source.Compile);
        // Each job lists the whole table and every skeleton file, so an edit to any row counts as
        // a change for all the portrait bundles.
        string[] inputs = [table.File, .. source.Files];
        return table.Rows.GroupBy(row => row["Bundle"]).Select(rows => new BuildJob(rows.Key, "Portraits", inputs, () =>
        {
            var data = new SkeletonData(source.AssetName, compiled.Value);
            return rows.GroupBy(row => row["Picture"])
                .Select(sitters => new PackedAsset(sitters.Key, AssetKind.Image, Draw(data, [.. sitters])));
        }));
    }

    private static byte[] Draw(SkeletonData data, CsvRow[] sitters)
    {
        // The first row sets the size for the whole picture; Width and Height in the later rows
        // are not read.
        var area = SKRect.Create(Number(sitters[0], "Width"), Number(sitters[0], "Height"));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(area);
        // Rows are drawn in table order, so a later figure covers an earlier one.
        foreach (var sitter in sitters)
        {
            using var paint = new SKPaint();
            // SrcIn keeps the figure's transparency but replaces its colours, which leaves a flat
            // shape. A cell that does not parse as a colour, such as an empty one, leaves the
            // figure as it is.
            if (SKColor.TryParse(sitter["Silhouette"], out var color))
                paint.ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);

            float scale = Number(sitter, "Scale");
            // A negative scale mirrors the figure left to right, and the absolute value keeps it
            // upright. In a picture 400 high the figure's origin lands at 400 - 28 = 372.
            var placed = SKMatrix.CreateScaleTranslation(scale, Math.Abs(scale), area.MidX + Number(sitter, "X"), area.Bottom - FootRoom);
            // Maps the picture back into the figure's own units so that the recording covers all
            // that will show. At scale 0.5, a height of 400 becomes -744 to 56. The scale must not
            // be zero, since the matrix would have no inverse.
            using var figure = Pose(data, sitter, placed.Invert().MapRect(area));
            canvas.DrawPicture(figure, placed, paint);
        }

        using var picture = recorder.EndRecording();
        return Sprite.Pack(area.Width, area.Height, default, SvgRaster.Encode(picture, area, Density));
    }

    private static SKPicture Pose(SkeletonData data, CsvRow sitter, SKRect area)
    {
        // Carries the row's file and line, so that a misspelt animation or costume can be found in
        // the table.
        ContentException Missing(string name) => new(sitter.File, sitter.Line, $"the character has no {name}");

        var pose = new Pose(data.Rig);
        pose.Set(data.FindAnimation(sitter["Animation"]) ?? throw Missing(sitter["Animation"]), Number(sitter, "Time"));
        // Outfit is a list of costume names with single spaces between them, and each must match
        // exactly. They are merged into one skin for the figure.
        var outfit = Skin.Combine("", sitter["Outfit"].Split(' ').Select(part =>
            CostumeContent.Costumes(data).FirstOrDefault(costume => CostumeContent.NameOf(costume) == part) ?? throw Missing(part)));
        return Ink.Record(area, new Figure(data, outfit), pose);
    }

    /// <summary>
    /// The invariant culture reads 1.25 the same on every machine. An empty cell or other text
    /// throws.
    /// </summary>
    private static float Number(CsvRow row, string column) => float.Parse(row[column], CultureInfo.InvariantCulture);
}
