namespace Quorvel.Services.Transport;

/// <summary>Carries bytes to one server and back.</summary>
public interface IServerLink : IWebClient, IDisposable
{
    /// <summary>Sends a back-end request. Requests reach the server in the order of these calls, with no help from the caller.</summary>
    IExchange Post(byte[] request);
}
