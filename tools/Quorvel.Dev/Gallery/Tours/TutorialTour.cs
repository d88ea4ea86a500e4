/*
 * Photographs the lessons in the order a new player meets them, with one player throughout.
 * Tutorial reads the dialogue line by line, plays the battle in the middle of it and ends where
 * the lobby's walkthrough begins. Walk then turns the pages of the walkthrough and, after opening
 * it directly, those of the guide.
 */
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.SinglePlayer.Guide;
using Quorvel.Game.SinglePlayer.Walkthrough;
using Quorvel.Testing;
using Quorvel.Testing.Battle;
using Quorvel.Testing.SinglePlayer;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>Everything that teaches: the tutorial, the walk through the lobby and the guide.</summary>
internal sealed class TutorialTour : ITour
{
    /// <summary>
    /// These count the dialogue lines from zero, so they have to move along when a line is added or
    /// removed.
    /// </summary>
    private const int OpponentLine = 11;
    private const int SkillLine = 12;
    private const int LastLine = 17;

    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var ann = world.PlayerInTutorial();
        Tutorial(photographer, ann);

        ann.RunUntil(() => ann.CanTap("LobbyTutoRight"));
        for (int page = 1; page <= UILobbyTutorial.MAX_PAGE; page++)
        {
            photographer.Shoot(ann, $"walkthrough-{page:00}");
            // The last page is left by a finishing button in place of the arrow.
            ann.Tap(page < UILobbyTutorial.MAX_PAGE ? "LobbyTutoRight" : "TutoFinish");
        }

        ann.Do(() => GUIManager.Instance.OpenUITutorialPopup());
        for (int page = 1; page <= UITutorialPopup.PageCount; page++)
        {
            photographer.Shoot(ann, $"guide-{page}");
            ann.Tap($"Next{page}");
        }
    }

    private static void Tutorial(Photographer photographer, TestPlayer ann)
    {
        ann.Tap("SkipBt");
        photographer.Shoot(ann, "tutorial-skip-question", settleSeconds: 1);
        ann.Tap("NoButton");

        using var hands = new SimulatedPlayer(ann.Host);
        for (int line = 0; line <= LastLine; line++)
        {
            ann.ReadUpTo(line);
            photographer.Shoot(ann, $"tutorial-line-{line:00}");
            ann.Tap("DialoguePanel");
            if (line == OpponentLine)
            {
                // Tapping this line away starts the battle, so the waits run into the song: the
                // attack is photographed 14 seconds after the countdown.
                photographer.Shoot(ann, "tutorial-countdown", settleSeconds: 0.8);
                photographer.Shoot(ann, "tutorial-attacked", settleSeconds: 14);
            }
            else if (line == SkillLine)
            {
                photographer.Shoot(ann, "tutorial-skill-button", settleSeconds: 1);
                ann.Tap("SkillBt");
            }
        }
    }
}
