namespace Quorvel.Server;

/// <summary>Something that whoever runs the server can put right. The message is one line, written for them.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause);
