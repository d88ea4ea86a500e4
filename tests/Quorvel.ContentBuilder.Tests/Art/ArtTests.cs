/*
 * Checks the content builder's pictures against the artwork and bundles of this checkout. Small
 * drawings go through Expand, which puts them on a 128 by 128 canvas with the origin in the
 * middle, and Pixels decodes the rasterized result so that single points can be compared. The
 * other tests look into a built atlas, draw flags without an emoji font, and run the content
 * checks with one bundle withheld. Those that use bundles need them built beforehand.
 */
using System.Xml.Linq;
using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Pictures;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.ContentBuilder.Tests.Art;

public sealed class ArtTests
{
    private static readonly ContentPaths Shipped = ContentPaths.OfThisCheckout();

    /// <summary>
    /// Points count from the centre. A circle of radius 40 covers 0 but not 42, where the sticker's
    /// outline shows, so switching the outline off leaves that point clear. In the last row the
    /// drawing's own heart wins over the shared motif; its circle sits at 99, beyond the canvas
    /// edge at 64, and the shift of -99 brings the copy to the centre.
    /// </summary>
    [Theory]
    [InlineData("""<circle class="sticker" r="40" fill="#27E0F0"/>""", 0, 0, "#27E0F0")]
    [InlineData("""<circle class="sticker" r="40" fill="#27E0F0"/>""", 42, 0, "#0B0620")]
    [InlineData("""<g data-outline="0"><circle class="sticker" r="40"/></g>""", 42, 0, "#00000000")]
    [InlineData("""<g class="sticker"><circle r="40"/><circle class="hole" r="20"/></g>""", 0, 0, "#00000000")]
    [InlineData("""<text class="sticker" font-size="100" fill="#FFD23F">I</text>""", 0, 0, "#FFD23F")]
    [InlineData("""<use href="#heart"/>""", 0, 0, "#FF4F8B")]
    [InlineData("""<use href="#heart" color="#5BE37D"/>""", 0, 0, "#5BE37D")]
    [InlineData("""<circle id="heart" cx="99" r="9" fill="#FFF"/><use href="#heart" x="-99"/>""", 0, 0, "#FFFFFF")]
    public void A_drawing_shows_the_right_colour_at_a_point(string drawing, int x, int y, string colour)
    {
        using var pixels = Pixels(SvgRaster.ToSprite(Expand(drawing)));

        // The view box starts at -64, so the point (42, 0) is pixel (106, 64).
        Assert.Equal(SKColor.Parse(colour), pixels.GetPixel(64 + x, 64 + y));
    }

    [Theory]
    [InlineData("""<use href="#unicorn"/>""", "no motif unicorn")]
    [InlineData("""<text class="sticker">a</text>""", "alphabet has no a")]
    public void What_cannot_be_drawn_is_an_error_and_not_a_gap(string drawing, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => Expand(drawing)).Message);

    [Fact]
    public void A_locked_icon_is_grey_but_keeps_its_lights_and_darks()
    {
        var icons = Bundle.OpenFile(Shipped.BundleFile("Atlas_QV_IconSkill"));
        using var pixels = SKBitmap.FromImage(icons.Load<Sprite>("Skill_Bot_1_off")!.Image);
        var solid = pixels.Pixels.Where(pixel => pixel.Alpha == byte.MaxValue).ToList();

        // Red and green may differ by 8 levels at most, yet brightness must span 100 to 200
        // levels, which a flat grey shape would not.
        Assert.InRange(solid.Max(pixel => Math.Abs(pixel.Red - pixel.Green)), 0, 8);
        Assert.InRange(solid.Max(pixel => pixel.Green) - solid.Min(pixel => pixel.Green), 100, 200);
    }

    [Fact]
    public void Without_an_emoji_font_each_country_gets_a_badge_of_its_own()
    {
        var flags = FlagStep.Flags(emoji: null, new Artwork(Shipped)).ToList();

        Assert.Contains(flags, flag => flag.Name == "KR");
        // Compared as text because byte arrays compare by reference, so two equal pictures would
        // pass as distinct.
        Assert.Distinct(flags.Select(flag => Convert.ToBase64String(flag.Bytes)));
    }

    [Theory]
    [InlineData("Atlas_QV_IconSkill", "QV_Skill.csv", "Skill_Turtle_off")]
    [InlineData("Textures_Achievement", "QV_Achievement.csv", "Emblem_111_bg_g")]
    [InlineData("Atlas_QV_Banner", "QV_WebViewConstants.csv", "Banner_Rookie_kor")]
    [InlineData("Skeletons_Floor", "rig.txt", "missing")]
    public void Art_that_goes_missing_is_blamed_on_what_needs_it(string lostBundle, string file, string complaint)
    {
        var bundles = Directory.GetFiles(Shipped.Downloads, "*" + ContentPaths.BundleExtension)
            .Select(path => Path.GetFileNameWithoutExtension(path));
        // The lost bundle is dropped from the list of names while its file stays on disk, so the
        // checks must go by the list.
        var content = new BuiltContent(Shipped, bundles.Append(ContentPaths.PackagedBundle).Where(bundle => bundle != lostBundle));

        // Both checks run for each row, and other problems may turn up too; one must name the file
        // that needs the art.
        Assert.Contains(
            new PictureCheck().Check(content).Concat(new SceneryCheck().Check(content)),
            problem => Path.GetFileName(problem.File) == file && problem.Message.Contains(complaint));
    }

    private static XElement Expand(string drawing) => new Artwork(Shipped).Expand(XElement.Parse($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="-64 -64 128 128" data-density="1">{drawing}</svg>
        """));

    private static SKBitmap Pixels(byte[] sprite) => SKBitmap.FromImage(new Sprite("", () => sprite).Image);
}
