/*
 * Turns the "strip" command line into a PNG of one skeleton, compiled straight from its source
 * folder. Run declares the arguments, and its action passes them on in order: Compile makes the
 * SkeletonData, Draw fills a sheet with one strip for each pairing of outfit and animation, and
 * the encoded sheet is written to the given file. A skeleton, skin or animation that can't be
 * found raises the exception from Missing, which the action prints before it returns 1.
 */
using System.CommandLine;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Skeletons;
using Quorvel.Engine.Skeletons;

namespace Quorvel.ContentBuilder.Previews;

/// <summary>Compiles one skeleton and draws frames of it, without building the rest of the content.</summary>
internal static class StripCommand
{
    public const string Name = "strip";

    public static int Run(ContentPaths paths, string[] arguments)
    {
        var name = new Argument<string>("skeleton") { Description = "The name of the skeleton's folder" };
        var file = new Argument<string>("png");
        var skins = new Option<string>("--skin") { Description = "Skins, with commas between them; A+B wears both" };
        var animations = new Option<string>("--anim") { Description = "Animations, with commas between them; all by default" };
        var frames = new Option<int>("--frames") { Description = "Frames of each animation", DefaultValueFactory = _ => 6 };
        var columns = new Option<int?>("--columns");
        var command = new Command(Name, "Draws frames of a skeleton.") { name, file, skins, animations, frames, columns };
        command.SetAction(given =>
        {
            try
            {
                var data = Compile(paths, given.GetRequiredValue(name));
                var sheet = Draw(data, given.GetValue(skins), given.GetValue(animations), given.GetValue(frames));
                // Without --columns the frame count is passed, so the default of 6 frames gives 6
                // columns; zero and negative numbers become 1.
                using var image = sheet.Draw(Math.Max(1, given.GetValue(columns) ?? given.GetValue(frames)));
                using var png = image.Encode();
                File.WriteAllBytes(given.GetRequiredValue(file), png.AsSpan());
                return 0;
            }
            catch (ContentException error)
            {
                Console.Error.WriteLine($"{paths.Relative(error.Problem.File)}:{error.Problem.Line}: {error.Message}");
            }
            catch (Exception error) when (error is KeyNotFoundException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(error.Message);
            }

            return 1;
        });
        // The arguments still begin with the command's own name, so the command must hang under a
        // root command that matches it.
        return new RootCommand { command }.Parse(arguments).Invoke();
    }

    private static SkeletonData Compile(ContentPaths paths, string name)
    {
        // Only the last folder name is compared, case included; if two bundles hold folders of the
        // same name, the first one listed wins.
        var source = SkeletonSource.All(paths).FirstOrDefault(source => Path.GetFileName(source.Folder) == name)
            ?? throw Missing("skeleton", name);
        return new SkeletonData(source.AssetName, source.Compile());
    }

    private static SkeletonSheet Draw(SkeletonData data, string? skins, string? animations, int frames)
    {
        var sheet = new SkeletonSheet(data);
        // With names given this is a lazy query, so an unknown animation throws in the loop below.
        var chosen = animations?.Split(',').Select(name => data.FindAnimation(name) ?? throw Missing("animation", name)) ?? data.Animations;
        foreach (string outfit in (skins ?? Skin.DefaultName).Split(','))
        {
            // "A+B,C" makes two outfits: A and B combined under the name "A+B", then C alone.
            var skin = Skin.Combine(outfit, outfit.Split('+').Select(name => data.FindSkin(name) ?? throw Missing("skin", name)));
            foreach (var animation in chosen.DefaultIfEmpty(new SkeletonAnimation("rest", 1, [])))
                sheet.AddStrip(skin, animation, Math.Max(1, frames));
        }

        return sheet;
    }

    private static KeyNotFoundException Missing(string kind, string name) => new($"There is no {kind} '{name}'.");
}
