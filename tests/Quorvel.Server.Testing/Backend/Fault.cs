using Quorvel.Contracts.Backend;

namespace Quorvel.Testing.Backend;

/// <summary>What goes wrong with a request.</summary>
public sealed record Fault
{
    /// <summary>The request never arrives.</summary>
    public static Fault LoseRequest { get; } = new() { ReachesServer = false, LosesReply = true };

    /// <summary>The server runs the request, and the game hears nothing.</summary>
    public static Fault LoseReply { get; } = new() { LosesReply = true };

    internal bool ReachesServer { get; private init; } = true;

    internal bool LosesReply { get; private init; }

    internal BackendReply? Substitute { get; private init; }

    internal TimeSpan Lag { get; private init; }

    /// <summary>The request is not run, and fails with this status.</summary>
    public static Fault Refuse(int status = 500, string errorCode = "TestFault") =>
        Answer(BackendReply.Failure(status, errorCode, errorCode));

    /// <summary>The request is not run, and gets this reply.</summary>
    public static Fault Answer(BackendReply reply) => new() { ReachesServer = false, Substitute = reply };

    /// <summary>
    /// The request arrives late, and so do those behind it. A blocking call waits the delay out without moving the
    /// clock.
    /// </summary>
    public static Fault Delay(TimeSpan lag) => new() { Lag = lag };
}
