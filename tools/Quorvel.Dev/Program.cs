/*
 * Builds the command line of the developer tools and runs the command that the arguments name.
 * Screens, random play and playthroughs stand directly under the root, while benchmarks and
 * developer scenes are grouped under "bench" and "scene".
 */
using System.CommandLine;
using Quorvel.Dev.Benchmarks;
using Quorvel.Dev.Benchmarks.Frames;
using Quorvel.Dev.Benchmarks.Relay;
using Quorvel.Dev.Benchmarks.Response;
using Quorvel.Dev.Benchmarks.Searches;
using Quorvel.Dev.Benchmarks.Writes;
using Quorvel.Dev.Gallery;
using Quorvel.Dev.Gallery.Tours;
using Quorvel.Dev.Playthrough;
using Quorvel.Dev.RandomPlay;
using Quorvel.Dev.Scenes;
using Quorvel.Dev.Scenes.Costumes;
using Quorvel.Dev.Scenes.Skills;

// The tree is complete before parsing. A new tool must be added here to be reachable, and a scene
// needs a name, a description and its layout's build method.
var root = new RootCommand("Quorvel's developer tools. ./dev content builds and checks the content.")
{
    ScreensCommand.Create(),
    MonkeyCommand.Create(),
    PlaythroughCommand.Create(),
    new Command("bench", "Measures, and prints \"name: value\" lines")
    {
        FrameBenchmark.Create(),
        TimingBenchmark.Create(),
        ResponseBenchmark.Create(),
        StartBenchmark.Create(),
        MemoryBenchmark.Create(),
        RelayBenchmark.Create(),
        WritesBenchmark.Create(),
        SearchesBenchmark.Create(),
    },
    new Command("scene", "Opens a developer scene in a window")
    {
        DeveloperScene.Command("costumes", "Dress the character slot by slot", CostumeBrowserLayout.Build),
        DeveloperScene.Command("skills", "Play each skill's animations over the lane", SkillViewerLayout.Build),
        DeveloperScene.Command("kit", "Every piece of the kit, with text in all ten languages", KitTour.Sampler),
    },
};
// Invoke's result becomes the exit code of the process.
return root.Parse(args).Invoke();
