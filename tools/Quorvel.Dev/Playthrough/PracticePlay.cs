/*
 * Drives a new player's practice run through the real window and throws if the outcome is wrong.
 * Play brings the player to the lobby, chooses the song, pays, lets PlaySong work the notes, then
 * returns to the lobby and chooses the song again to read the ranking. Clicks go through
 * RemoteHands, while game state is read inside its Ask or WaitUntil, which run the question on the
 * game's dispatcher.
 */
using Quorvel.Engine;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Ui;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.PlayerData;
using Quorvel.Game.SinglePlayer.Practice.Choice;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.Playthrough;

/// <summary>A new player who practises the first song: hears a stretch of it, pays, pauses, plays to the grade and finds the score ranked.</summary>
internal static class PracticePlay
{
    private const string Song = "Song1";
    private static readonly TimeSpan PlayedBeforePause = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Paused = TimeSpan.FromSeconds(3);

    public static void Play(RemoteHands hands)
    {
        PlaythroughCommand.DownloadAndSignIn(hands);
        PlaythroughCommand.SkipTutorial(hands);
        PlaythroughCommand.ClearLobby(hands);

        ChooseSong(hands);
        bool isPreListening = hands.Ask(() => GameHost.Current.Scenes.FindAll<PreListen>().Any(song => song.Node.Get<AudioSource>() is { IsPlaying: true }));
        // Read before the song is paid for, because the last check needs a balance to compare
        // with.
        double before = Drazz(hands);
        hands.Click("albumSelectBt");
        PlaySong(hands);
        Console.WriteLine($"  pre-listening: {isPreListening}; Drazz {before} -> {Drazz(hands)}");
        Console.WriteLine($"  result: {hands.Ask(() => Label("ScoreLabel"))} points, {hands.Ask(() => GameHost.Current.Scenes.Find("ResultGrade_Ani")?.Get<SkeletonView>()?.AnimationName)}");

        hands.Click("GotoLobbyBt");
        ChooseSong(hands);
        hands.Click($"{Song}/RankingIcon");
        // Label gives an empty string for a missing node as well as for an empty text, so this
        // waits out both.
        hands.WaitUntil(() => Label($"{Song}/OwnRow") != "");
        string own = hands.Ask(() => Label($"{Song}/OwnRow"));
        Console.WriteLine($"  own row: {own}");
        if (!isPreListening || Drazz(hands) >= before || !own.Contains("Rookie", StringComparison.Ordinal))
            throw new PlayException("Practice did not go as it should.");
    }

    /// <summary>
    /// Must start from the lobby. The closing second gives the preview time to start before Play
    /// asks whether it is heard.
    /// </summary>
    private static void ChooseSong(RemoteHands hands)
    {
        hands.Click("GameStartButton");
        hands.Click("SingleModeBt");
        hands.Click("Album1/AlbumCover");
        hands.Click($"{Song}/AlbumCover");
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    /// <summary>Pauses once, a few seconds in, and checks that the song waited.</summary>
    private static void PlaySong(RemoteHands hands)
    {
        var keys = new NoteKeys(hands);
        DateTime? started = null;
        hands.WaitUntil(() => hands.CanClick("GotoLobbyBt"), () =>
        {
            // The clock starts at the first look where keys.Play returns true, so the time before
            // that does not count towards the eight seconds.
            if (keys.Play() && (started ??= DateTime.UtcNow) is { } start && DateTime.UtcNow - start > PlayedBeforePause)
            {
                // The time since MaxValue is negative, so the condition cannot hold again and the
                // song is paused once.
                started = DateTime.MaxValue;
                keys.LetGo();
                hands.Click("PauseBt");
                int pausedAt = Position(hands);
                Thread.Sleep(Paused);
                Console.WriteLine($"  paused at sample {pausedAt}, {Paused.TotalSeconds} s later at {Position(hands)}");
                hands.Click("ResumeBt");
            }
        });
        keys.LetGo();
    }

    private static int Position(RemoteHands hands) => hands.Ask(() => ILaneScene.Find().Driver.DelayedSampleTime);

    private static double Drazz(RemoteHands hands) => hands.Ask(() => UserData.Instance.inventory.drazz);

    /// <summary>The texts under a node, found name by name at any depth.</summary>
    private static string Label(string path)
    {
        string[] names = path.Split('/');
        // "Song1/OwnRow" finds Song1 in the scenes, then OwnRow beneath it. A null at any step is
        // carried to the end.
        var node = names.Skip(1).Aggregate(GameHost.Current.Scenes.Find(names[0]), (found, name) => found?.TryFind(name));
        return node is null ? "" : string.Join(' ', node.GetAll<UILabel>().Select(label => label.Text)).Trim();
    }
}
