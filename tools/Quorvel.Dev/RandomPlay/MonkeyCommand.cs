/*
 * Plays a seeded random session from the command line and turns the outcome into an exit code:
 * Create hands the parsed options to Run, which lets a Troop play and then reports from that same
 * Troop, whether it finished or threw.
 */
using System.CommandLine;

namespace Quorvel.Dev.RandomPlay;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps") { DefaultValueFactory = _ => 50_000 };
        var command = new Command("monkey", "Random play by two headless players; the same seed plays the same way") { seed, steps };
        command.SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(steps)));
        return command;
    }

    private static int Run(int seed, int steps)
    {
        // Made outside the try so that the catch can still read how far it got.
        var troop = new Troop(seed);
        try
        {
            troop.Play(steps);
            PrintScreens(troop);
            // Troop sets Logs only after its last step, so the count belongs in this line; in the
            // catch it could still be 0.
            Console.WriteLine($"Seed {seed}: {steps} steps, {troop.TimePlayed.TotalMinutes:0} minutes of play, {troop.ScreensReached.Count} screens, {troop.Logs} game logs, no faults, fingerprint {troop.Fingerprint:x8}");
            return 0;
        }
        catch (Exception error)
        {
            PrintScreens(troop);
            Console.Error.WriteLine($"Last steps: {string.Join("; ", troop.LastSteps)}");
            Console.Error.WriteLine($"Seed {seed} failed at step {troop.Step}: {error}");
            return 1;
        }
    }

    private static void PrintScreens(Troop troop) => Console.WriteLine($"Screens reached: {string.Join(", ", troop.ScreensReached)}");
}
