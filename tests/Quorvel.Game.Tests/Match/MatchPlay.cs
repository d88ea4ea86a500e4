/*
 * Adds match shortcuts to the simulated player, so that tests read as what a player does. Ask and
 * Do run the given code for that player, which matters because the managers are reached through
 * static instances.
 */
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match;
using Quorvel.Game.Match.Protocol;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Match;

internal static class MatchPlay
{
    extension(TestPlayer player)
    {
        public BackEndMatchManager Match => player.Ask(() => BackEndMatchManager.Instance);

        public uint Session => player.Device.Services.Match.Room.MySessionId;

        public bool IsWaiting => player.Sees("uiMatchLobbyPopup");

        public void Relay(Message message) => player.Do(() => BackEndMatchManager.Instance.SendDataToInGame(message));

        public void OpenAlbums() => player.Do(() => GUIManager.Instance.OpenUIBattleLobbyPopup());

        // The inner assignment is made first and its value doubled: 200 gives a realtime delay of
        // 200 ms and a network latency of 400 ms.
        public void Delay(int milliseconds) =>
            player.Device.Network.Latency = 2 * (player.Device.Realtime.Delay = TimeSpan.FromMilliseconds(milliseconds));

        /// <summary>Presses whatever leads out, until the battle scene and the waiting room are gone.</summary>
        public void WalkOut()
        {
            string[] exits = ["OKButton", "YesButton", "MoveToLobbyButton"];
            // One exit is pressed per second, the first in the list that can be tapped. After 60
            // rounds the test fails with the player's description instead of hanging.
            for (var second = 0; player.Scene == GameManager.INGAME || player.IsWaiting; second++)
            {
                Assert.True(second < 60, player.Describe());
                if (Array.Find(exits, player.CanTap) is { } exit)
                    player.Tap(exit);
                player.Run(1);
            }
        }
    }
}
