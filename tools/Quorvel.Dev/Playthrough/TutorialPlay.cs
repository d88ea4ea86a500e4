using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.States;
using Quorvel.Game.PlayerData;
using Quorvel.Testing.Headless;

namespace Quorvel.Dev.Playthrough;

/// <summary>A new player who plays the tutorial through, with the keys and the mouse, and then follows the lobby's walkthrough.</summary>
internal static class TutorialPlay
{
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
        var keys = new NoteKeys(hands);
        hands.WaitUntil(() => hands.Scene == GameManager.LOBBY, () =>
        {
            // The lines are read with the keyboard, and the skill is fired with the mouse.
            if (!keys.Play() && hands.Ask(() => hands.CanClick("DialoguePanel")))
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
}
