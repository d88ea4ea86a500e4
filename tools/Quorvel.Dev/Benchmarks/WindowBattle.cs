using Quorvel.Desktop.Playing;
using Quorvel.Desktop.Windowing;
using Quorvel.Engine.Scenes;

namespace Quorvel.Dev.Benchmarks;

/// <summary>A run that plays in the real window and is handed the cost of every frame.</summary>
internal interface IWindowRun
{
    bool IsComplete { get; }

    void Record(FrameCost frame);
}

/// <summary>Plays a measured run in the real window, on a new profile that is gone afterwards.</summary>
internal static class WindowBattle
{
    /// <returns>The run, or null when it did not get to the end of its measurement, which has then been said.</returns>
    public static T? Play<T>(Func<GameWindow, T> create, bool isMute = false)
        where T : Component, IWindowRun
    {
        var data = Directory.CreateTempSubdirectory("quorvel-");
        T run;
        try
        {
            using var game = new DesktopGame(data.FullName, "one");
            using var window = new GameWindow { IsMute = isMute };
            run = create(window);
            using (game.Host.Enter())
                game.Host.Scenes.Add(new Node("Benchmark") { SurvivesSceneChange = true }.With(run));
            window.Run(game.Host, run.Record);
        }
        finally
        {
            data.Delete(recursive: true);
        }

        if (run.IsComplete)
            return run;
        Console.Error.WriteLine("The battle was not played to the end of the measurement.");
        return null;
    }
}
