/*
 * Runs the content build from the command line, or hands over to the strip or listen command when
 * the first argument names it. A build goes in a fixed order: plan, run the outstanding jobs,
 * pack, write the index and server files, check. The exit code is 1 if problems were recorded.
 */
using System.Diagnostics;
using Quorvel.ContentBuilder;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Previews;
using Spectre.Console;

var watch = Stopwatch.StartNew();
var paths = ContentPaths.OfThisCheckout();
if (args is [StripCommand.Name, ..])
    return StripCommand.Run(paths, args);
if (args is [ListenCommand.Name, ..])
    return ListenCommand.Run(paths, args);

var build = new ContentBuild(paths);

build.Plan(ContentRecipe.Steps);
// Taken before the jobs run, since it sizes the bar and is reported again in the summary.
int jobCount = build.JobsToRun;
if (jobCount > 0)
{
    AnsiConsole.Progress().Start(progress =>
    {
        var bar = progress.AddTask("Building art and music", maxValue: jobCount);
        build.RunJobs(() => bar.Increment(1));
    });
}

var content = build.PackBundles();
BundleIndex.Write(content);
ServerFiles.Write(content);
build.Check(content, ContentRecipe.Checks);

foreach (var problem in build.Problems)
    Console.Error.WriteLine($"{paths.Relative(problem.File)}:{problem.Line}: {problem.Message}");
Console.WriteLine($"Content: {content.Bundles.Count} bundles, {jobCount} rebuilt assets, {build.Problems.Count} problems, {watch.Elapsed.TotalSeconds:0.0} s");
return build.Problems.Count == 0 ? 0 : 1;
