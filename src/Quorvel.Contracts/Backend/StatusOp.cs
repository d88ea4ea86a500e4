namespace Quorvel.Contracts.Backend;

/// <summary>What the game asks before anyone is signed in. These are answered during maintenance too.</summary>
public abstract record StatusOp : BackendRequest, IAnonymousRequest
{
    /// <summary>200: plain "utcTime", ISO 8601 with Z.</summary>
    public sealed record ServerTime : StatusOp;

    /// <summary>200: plain "serverStatus", non-zero during maintenance.</summary>
    public sealed record ServerStatus : StatusOp;

    /// <summary>200: plain "isUse" (boolean) and "contents", the JSON text of a maintenance record.</summary>
    public sealed record TemporaryNotice : StatusOp;

    /// <summary>200: plain "version" and "type", which is "1" unless the update is forced.</summary>
    public sealed record LatestVersion : StatusOp;

    /// <summary>200: rows of "title" and "content", newest first.</summary>
    public sealed record Notices(int Limit = 10) : StatusOp;
}
