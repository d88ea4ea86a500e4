namespace Quorvel.Contracts.Realtime;

/// <summary>The first byte of every frame. Leaving has no frame: it is closing the connection.</summary>
public enum FrameKind : byte
{
    Hello = 1,
    Welcome = 2,
    Notification = 3,

    RequestMatch = 10,
    CancelMatch = 11,
    MatchResponse = 12,

    /// <summary>A partner has been found. Only when both still want it, by <see cref="AcceptMatch"/>, is a room opened.</summary>
    MatchOffer = 13,
    AcceptMatch = 14,

    JoinRoom = 20,
    SessionList = 21,
    Access = 22,
    InGameStart = 23,
    Relay = 24,
    MatchEnd = 25,
    MatchResult = 26,
    SessionOffline = 27,
    SuperGamerChanged = 28,

    ChatStatus = 30,
    ChatChannels = 31,
    ChatJoin = 32,
    ChatRecentPosts = 33,
    ChatPost = 34,
}
