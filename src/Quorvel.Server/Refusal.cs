/*
 * Builds replies that pair an HTTP-style status with an error code and a message. Those with fixed
 * text are built once and shared; the rest are made per call from the caller's words.
 */
using Quorvel.Contracts.Backend;

namespace Quorvel.Server;

/// <summary>The failed replies.</summary>
internal static class Refusal
{
    public static BackendReply TooOften { get; } = BackendReply.Failure(429, "TooManyRequests", "too many requests; wait a moment");

    /// <summary>
    /// The message promises that nothing was changed, so it fits only where the failed request left
    /// no writes behind.
    /// </summary>
    public static BackendReply Crash { get; } = BackendReply.Failure(500, "ServerError", "the server failed; nothing was changed");

    public static BackendReply Maintenance { get; } = BackendReply.Failure(503, "Maintenance", "the server is in maintenance");

    /// <summary>For a search that would have to read every row.</summary>
    public static BackendReply Unsearchable { get; } =
        BackendReply.Failure(400, "BadParameterException", "rows are found only by inDate, accountIndate or userNickName");

    /// <summary>
    /// The argument completes the sentence: "request id" gives a 400 that reads "bad request id".
    /// </summary>
    public static BackendReply Malformed(string what) => BackendReply.Failure(400, "BadParameterException", $"bad {what}");

    public static BackendReply Unauthorized(string what) => BackendReply.Failure(401, "BadUnauthorizedException", $"bad {what}");

    public static BackendReply Unpaid(string why) => BackendReply.Failure(402, "PaymentRefused", why);

    public static BackendReply Forbidden(string what) => BackendReply.Failure(403, "ForbiddenException", $"{what} is not yours");

    /// <summary>The game shows the error code to the player.</summary>
    public static BackendReply Blocked(string reason) => BackendReply.Failure(403, reason, "the account is blocked");

    public static BackendReply NotFound(string what) => BackendReply.Failure(404, "NotFoundException", $"no such {what}");

    public static BackendReply Conflict(string why) => BackendReply.Failure(409, "DuplicatedParameterException", why);

    /// <summary>
    /// The limit's name is both the error code and the start of the message, so a client can tell
    /// limits apart by code.
    /// </summary>
    public static BackendReply LimitReached(string limit) => BackendReply.Failure(412, limit, $"{limit} reached");

    public static BackendReply TooLarge(string what) => BackendReply.Failure(413, "TooLarge", $"the {what} is too large");

    /// <summary>
    /// Turns the outcome of a lookup into a reply, and so can also return success: true gives Done,
    /// false a 404 naming what was missing.
    /// </summary>
    public static BackendReply UnlessFound(bool wasFound, string what) => wasFound ? BackendReply.Done : NotFound(what);
}
