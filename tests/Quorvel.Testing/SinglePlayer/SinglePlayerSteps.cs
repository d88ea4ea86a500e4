using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.States;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.SinglePlayer.Tutorial;

namespace Quorvel.Testing.SinglePlayer;

/// <summary>The ways into and through the tutorial and practice.</summary>
public static class SinglePlayerSteps
{
    extension(TestWorld world)
    {
        /// <summary>A new account that has started the game, and is being welcomed.</summary>
        public TestPlayer PlayerInTutorial()
        {
            world.Quit(world.SignedInPlayer(drazz: 0, skill: CUserData.NoSkill, counters: count => count.LobbyTutorial = false));
            var player = world.Launch();
            player.PressToStart();
            player.RunUntil(() => player.Sees("DialoguePanel"));
            return player;
        }

        /// <summary>A player who starts the game during maintenance, and accepts its offer.</summary>
        public TestPlayer PlayerInOfflinePractice()
        {
            world.Quit(world.PlayerOnEmptyStage());
            world.Server.Admin.Change(settings => settings with { IsInMaintenance = true });
            var player = world.Launch();
            player.Tap("YesButton", seconds: 30);
            player.RunUntil(() => player.Sees("SelectAlbumGo"));
            return player;
        }
    }

    extension(TestPlayer player)
    {
        public LaneDriver Lane => player.Ask(() => ILaneScene.Find().Driver);

        /// <summary>Clicks the tutorial's lines away until that one stands finished on screen.</summary>
        public void ReadUpTo(int line)
        {
            var dialogue = player.Ask(() => Tuto_CallController.Find().tutorial.Dialogue);
            while (true)
            {
                player.RunUntil(() => dialogue.IsShown && !dialogue.isTypingAni, seconds: 60);
                if (dialogue.dialogueIdx >= line)
                    return;
                player.Tap("DialoguePanel");
            }
        }

        public TestPlayer InPractice()
        {
            player.Do(() => player.Host.Scenes.Load(GameManager.PRACTICE));
            player.RunUntil(() => player.Sees("SelectAlbumGo"));
            return player;
        }

        public void ChooseSong(int album = 1, int song = 1)
        {
            player.Tap($"Album{album}/AlbumCover");
            player.Tap($"Song{song}/AlbumCover");
        }
    }
}
