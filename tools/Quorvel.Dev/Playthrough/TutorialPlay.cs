using Quorvel.Engine;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.States;
using Quorvel.Game.PlayerData;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.Playthrough;

/// <summary>A new player who plays the tutorial through, with the keys and the mouse, and then follows the lobby's walkthrough.</summary>
internal static class TutorialPlay
{
    /// <summary>Keys go out early by about the time that a key takes to reach the game through the display server.</summary>
    private const double LeadSeconds = 0.03;

    private const int WalkthroughPages = 12;

    public static void Play(RemoteHands hands)
    {
        PlaythroughCommand.DownloadAndSignIn(hands);
        PlayTutorial(hands);
        CheckGift(hands);
        FollowWalkthrough(hands);
    }

    private static void PlayTutorial(RemoteHands hands)
    {
        var keys = new Keys();
        hands.WaitUntil(() => hands.Scene == GameManager.LOBBY, () =>
        {
            var song = hands.Ask(() => GameHost.Current.Scenes.Find(ILaneScene.NodeName)?.Get<ILaneScene>() is { Driver: var driver }
                ? (driver.playingTimeline, driver.rawEventsLyrics, driver.DelayedSampleTime, driver.audioCom.IsPlaying)
                : default);
            keys.Play(song.playingTimeline, song.rawEventsLyrics, song.DelayedSampleTime, song.IsPlaying);

            // The lines are read with the keyboard, and the skill is fired with the mouse.
            if (!song.IsPlaying && hands.Ask(() => hands.CanClick("DialoguePanel")))
                RemoteHands.Press("Return");
            else if (hands.Ask(() => hands.CanClick("SkillBt")))
                hands.ClickIfAtRest("SkillBt");
        });
        keys.LetGo();
    }

    private static void FollowWalkthrough(RemoteHands hands)
    {
        // The day's reward comes first.
        hands.WaitUntil(() => hands.CanClick("LobbyTutoRight"), () => _ = hands.ClickIfAtRest("RecieveButton") || hands.ClickIfAtRest("ExitButton") || hands.ClickIfAtRest("OKButton"));
        for (int page = 1; page < WalkthroughPages; page++)
            hands.Click("LobbyTutoRight");
        hands.Click("TutoFinish");
        hands.WaitUntil(() => !hands.CanClick("TutoFinish"));
        if (!hands.Ask(() => Game.Backend.BackEndServerManager.Instance.count.LobbyTutorial))
            throw new PlayException("The walkthrough will come again.");
        Console.WriteLine("  walked through the lobby");
    }

    /// <summary>Before the day's reward adds to the Drazz.</summary>
    private static void CheckGift(RemoteHands hands)
    {
        var (skills, equipped, drazz, gift) = hands.Ask(() => (
            UserData.Instance.inventory.skillDic.Where(skill => skill.Key > 0).Sum(skill => skill.Value.skillQuantity),
            UserData.Instance.user.skill.Count,
            UserData.Instance.inventory.drazz,
            CommonManager.Instance.GetConstant("User_Start_Drazz")));
        Console.WriteLine($"  gift: {skills} skill copy, {equipped} equipped, {drazz} Drazz of {gift}");
        if (skills != 1 || equipped != 1 || drazz != gift)
            throw new PlayException("The tutorial's gift is not what it should be.");
    }

    /// <summary>Presses the notes of whatever song is playing, one stroke after another, as the song reaches them.</summary>
    private sealed class Keys
    {
        private readonly Queue<(int Sample, string Key, bool IsDown)> strokes = [];
        private MusicTimeline? planned;
        private string? down;

        public void Play(MusicTimeline? timeline, IReadOnlyList<TimelineEvent>? notes, int now, bool isPlaying)
        {
            if (timeline != planned)
                Plan(timeline, notes ?? []);
            if (!isPlaying || timeline is null)
                return;

            int lead = (int)(LeadSeconds * timeline.SampleRate);
            while (strokes.TryPeek(out var next) && next.Sample - lead <= now)
            {
                strokes.Dequeue();
                RemoteHands.Hold(next.Key, next.IsDown);
                down = next.IsDown ? next.Key : null;
            }
        }

        public void LetGo()
        {
            if (down != null)
                RemoteHands.Hold(down, isDown: false);
        }

        private void Plan(MusicTimeline? timeline, IReadOnlyList<TimelineEvent> notes)
        {
            LetGo();
            (planned, down) = (timeline, null);
            strokes.Clear();
            int tap = (timeline?.SampleRate ?? 0) / 20;
            for (int i = 0; i < notes.Count; i++)
            {
                var kind = NoteKinds.Of(notes[i]);
                int end = kind.IsLong ? notes[i].EndSample : notes[i].StartSample + tap;
                string key = kind.IsSlide ? (i % 2 == 0 ? "d" : "k") : (i % 2 == 0 ? "f" : "j");
                strokes.Enqueue((notes[i].StartSample, key, true));
                strokes.Enqueue((i + 1 < notes.Count ? Math.Min(end, notes[i + 1].StartSample - 1) : end, key, false));
            }
        }
    }
}
