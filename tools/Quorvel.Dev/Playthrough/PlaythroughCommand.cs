using System.CommandLine;
using Quorvel.Desktop.Playing;
using Quorvel.Desktop.Windowing;
using Quorvel.Game.Battle;
using Quorvel.Game.Frame.States;

namespace Quorvel.Dev.Playthrough;

/// <summary>A new player's first minutes in the real window, against the real server over sockets.</summary>
internal static class PlaythroughCommand
{
    public static Command Create()
    {
        var whole = new Option<bool>("--whole") { Description = "Plays the battle to its end and goes back to the lobby" };
        var photos = new Option<DirectoryInfo?>("--photos") { Description = "Photographs the battle's moments into this folder" };
        var command = new Command("playthrough", "Clicks through the real window, from a new profile into a battle") { whole, photos };
        command.SetAction(parsed => Run(parsed.GetValue(whole), parsed.GetValue(photos)));
        return command;
    }

    private static int Run(bool whole, DirectoryInfo? photos)
    {
        photos?.Create();
        var data = Directory.CreateTempSubdirectory("quorvel-");
        try
        {
            using var game = new DesktopGame(data.FullName, "one");
            using var window = new GameWindow();
            var script = Task.Factory.StartNew(
                () =>
                {
                    var hands = new RemoteHands(game.Host);
                    bool toTheEnd = whole || photos != null;
                    Play(hands, toTheEnd);
                    if (toTheEnd)
                        new RemoteBattle(hands, window.Clock, photos?.FullName).Play();
                },
                TaskCreationOptions.LongRunning);
            window.Run(game.Host, _ =>
            {
                if (script.IsCompleted)
                    game.Host.Quit();
            });

            string played = whole || photos != null ? "Played a battle and went back to the lobby" : "Played into a battle";
            Console.WriteLine(script.Exception?.InnerException?.Message ?? $"{played}; {game.Log.ErrorCount} errors logged");
            return script.IsCompletedSuccessfully && game.Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void Play(RemoteHands hands, bool toTheEnd)
    {
        DownloadAndSignIn(hands);
        SkipTutorial(hands);
        EnterBattle(hands, toTheEnd);
    }

    private static void DownloadAndSignIn(RemoteHands hands)
    {
        hands.Click("AgreementButtonAll");
        hands.Click("OKButton");
        hands.Click("LoginGuest");
        hands.Click("YesButton");
        hands.Click("Input");
        hands.Type("Rookie");
        hands.Click("NicknameConfirmButton");
        hands.WaitUntil(() => hands.CanClick("PressToStartButton"), () => hands.ClickIfAtRest("OKButton"));
        hands.Click("PressToStartButton");
    }

    private static void SkipTutorial(RemoteHands hands)
    {
        hands.Click("SkipBt");
        hands.Click("YesButton");
        hands.WaitUntil(() => hands.Scene == GameManager.LOBBY, () => _ = hands.ClickIfAtRest("OKButton") || hands.ClickIfAtRest("DialoguePanel"));
    }

    private static void EnterBattle(RemoteHands hands, bool toTheEnd)
    {
        hands.WaitUntil(() => hands.CanClick("GameStartButton"), () =>
        {
            // The walkthrough and the day's reward are in the way.
            if (!((string[])["YesButton", "OKButton", "RecieveButton"]).Any(hands.ClickIfAtRest))
                RemoteHands.Press("Escape");
        });
        hands.Click("GameStartButton");
        hands.Click("BattleModeBt");
        hands.Click("01/BattleMapEnterButton");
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
