/*
 * Builds the "screens" command and carries it out. The parsed options make one Photographer, which
 * the chosen tours share while they run in parallel, each as an instance of its own. Pictures and
 * flaws collect there, and once the loop has ended they decide the exit code.
 */
using System.CommandLine;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Dev.Gallery;

internal static class ScreensCommand
{
    public static Command Create()
    {
        var folder = new Argument<string?>("dir") { Description = "Where the pictures go; without it the screens are only inspected", Arity = ArgumentArity.ZeroOrOne };
        var language = new Option<SystemLanguage>("--language") { DefaultValueFactory = _ => SystemLanguage.English };
        var only = new Option<string>("--only") { Description = "Only the tours whose names contain this", DefaultValueFactory = _ => "" };
        var command = new Command("screens", "A PNG of every screen and notable state") { folder, language, only };
        command.SetAction(parsed => Run(new Photographer(parsed.GetValue(folder), parsed.GetValue(language)), parsed.GetValue(only)!));
        return command;
    }

    private static int Run(Photographer photographer, string only)
    {
        var tours = typeof(ITour).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ITour)) && !type.IsAbstract && type.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        Parallel.ForEach(tours, tour =>
        {
            // An exception ends only its own tour and is kept as a flaw, so the others go on but
            // the command still returns 1.
            try
            {
                ((ITour)Activator.CreateInstance(tour)!).Walk(photographer);
            }
            catch (Exception error)
            {
                photographer.Flaws.Enqueue($"{tour.Name} ({photographer.Language}) broke off: {error}");
            }
        });

        foreach (string flaw in photographer.Flaws.Order())
            Console.Error.WriteLine(flaw);
        Console.WriteLine($"Screens in {photographer.Language}: {photographer.Count} shown, {photographer.Flaws.Count} flaws");
        // The count rises even without a folder, so 0 means that no tour reached a picture, as
        // when --only matches nothing; that returns 1 too.
        return photographer.Flaws.IsEmpty && photographer.Count > 0 ? 0 : 1;
    }
}
