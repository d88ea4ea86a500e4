/*
 * Defines the playthrough command and runs the chosen script against a desktop game in a temporary
 * profile. The action in Create picks one script and hands it to Run, which plays it on a second
 * thread while the window keeps the calling one. DownloadAndSignIn, SkipTutorial and ClearLobby
 * expect to be called in that order on a new profile, and PagesPlay uses them too. The exit code
 * is 0 when the script succeeds and the game has logged no error.
 */
using System.CommandLine;
using Quorvel.Desktop.Playing;
using Quorvel.Desktop.Windowing;
using Quorvel.Game.Battle;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Kit;

namespace Quorvel.Dev.Playthrough;

/// <summary>A new player's first minutes in the real window, against the real server over sockets.</summary>
internal static class PlaythroughCommand
{
    public static Command Create()
    {
        var tutorial = new Option<bool>("--tutorial") { Description = "Play the tutorial's lessons and battle, and the lobby's walkthrough, instead of skipping them" };
        var shop = new Option<bool>("--shop") { Description = "Buy DIA, Drazz, a box and a costume, and wear it, instead of battling" };
        var practice = new Option<bool>("--practice") { Description = "Practise a song to its grade and its ranking, instead of battling" };
        var pages = new Option<bool>("--pages") { Description = "Read the notice in one language after another, each chosen in the settings, instead of battling" };
        var whole = new Option<bool>("--whole") { Description = "Plays the battle to its end and goes back to the lobby" };
        var photos = new Option<DirectoryInfo?>("--photos") { Description = "Photographs the battle's moments, or the notices, into this folder" };
        var command = new Command("playthrough", "Clicks through the real window, from a new profile into a battle") { tutorial, shop, practice, pages, whole, photos };
        // The options are tried in this order and the first one set wins, so --tutorial together
        // with --shop plays the tutorial.
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(tutorial))
                return Run((hands, _) => TutorialPlay.Play(hands), "Played the tutorial and the walkthrough");
            if (parsed.GetValue(shop))
                return Run((hands, _) => ShopPlay.Play(hands), "Shopped");
            if (parsed.GetValue(practice))
                return Run((hands, _) => PracticePlay.Play(hands), "Practised");

            var album = parsed.GetValue(photos);
            album?.Create();
            if (parsed.GetValue(pages))
                return Run((hands, _) => PagesPlay.Play(hands, album?.FullName), "Read the notice in each language");
            // Asking for photos is enough to have the battle played to its end, even without
            // --whole.
            if (!parsed.GetValue(whole) && album == null)
                return Run((hands, _) => Play(hands, toTheEnd: false), "Played into a battle");

            return Run((hands, window) =>
            {
                Play(hands, toTheEnd: true);
                new RemoteBattle(hands, window.Clock, album?.FullName).Play();
            }, "Played a battle and went back to the lobby");
        });
        return command;
    }

    private static int Run(Action<RemoteHands, GameWindow> play, string done)
    {
        var data = Directory.CreateTempSubdirectory("quorvel-");
        try
        {
            using var game = new DesktopGame(data.FullName, "one");
            using var window = new GameWindow();
            // The script blocks while it waits for the game, so it needs a thread of its own; on
            // this one it would hold up the very window it waits for.
            var script = Task.Factory.StartNew(() => play(new RemoteHands(game.Host), window), TaskCreationOptions.LongRunning);
            window.Run(game.Host, _ =>
            {
                // A script that failed counts as completed too, so the window closes after an
                // exception as well.
                if (script.IsCompleted)
                    game.Host.Quit();
            });

            Console.WriteLine(script.Exception?.InnerException?.Message ?? $"{done}; {game.Log.ErrorCount} errors logged");
            return script.IsCompletedSuccessfully && game.Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            // The game and the window are disposed when the try block ends, so the folder goes
            // after both have let go of it.
            data.Delete(recursive: true);
        }
    }

    private static void Play(RemoteHands hands, bool toTheEnd)
    {
        DownloadAndSignIn(hands);
        SkipTutorial(hands);
        EnterBattle(hands, toTheEnd);
    }

    internal static void DownloadAndSignIn(RemoteHands hands)
    {
        hands.Click("AgreementButtonAll");
        hands.Click("OKButton");
        hands.Click("LoginGuest");
        hands.Click("YesButton");
        hands.Click("Input");
        hands.Type("Rookie");
        hands.Click("NicknameConfirmButton");
        // Messages can come up before the start button does, so an OK button is clicked away
        // between the checks.
        hands.WaitUntil(() => hands.CanClick("PressToStartButton"), () => hands.ClickIfAtRest("OKButton"));
        Thread.Sleep(TimeSpan.FromSeconds(Unhurried.SettleSeconds));
        hands.Click("PressToStartButton");
    }

    internal static void SkipTutorial(RemoteHands hands)
    {
        hands.Click("SkipBt");
        hands.Click("YesButton");
        // The dialogue panel is tried when there was no OK button to click, so one round makes one
        // click at most.
        hands.WaitUntil(() => hands.Scene == GameManager.LOBBY, () => _ = hands.ClickIfAtRest("OKButton") || hands.ClickIfAtRest("DialoguePanel"));
    }

    /// <summary>Until the lobby can be used: the walkthrough and the day's reward are in the way.</summary>
    internal static void ClearLobby(RemoteHands hands) => hands.WaitUntil(() => hands.CanClick("GameStartButton"), () =>
    {
        // Any stops at the first button that it could click; Escape is pressed when none of the
        // three would take a click.
        if (!((string[])["YesButton", "OKButton", "RecieveButton"]).Any(hands.ClickIfAtRest))
            RemoteHands.Press("Escape");
    });

    private static void EnterBattle(RemoteHands hands, bool toTheEnd)
    {
        ClearLobby(hands);
        hands.Click("GameStartButton");
        hands.Click("BattleModeBt");
        hands.Click("01/BattleMapEnterButton");
        // For a whole battle, RemoteBattle takes over from here.
        if (toTheEnd)
            return;

        // Hammering both kinds of key is bound to hit some note.
        hands.WaitUntil(() => hands.Scene == GameManager.INGAME && CallController.Find().uiGame is { isGameStart: true, playerData.score: > 0 }, () =>
        {
            RemoteHands.Press("f");
            RemoteHands.Press("d");
        });
    }
}
