namespace Quorvel.Game.Match;

// PENDING(match)
public sealed partial class BackEndMatchManager : Frame.Template.Singleton<BackEndMatchManager>
{
    public bool isConnectInGameServer, isJoinGameRoom, isOnMatchResult;

    public void LeaveAllBackendMatch() { }
}
