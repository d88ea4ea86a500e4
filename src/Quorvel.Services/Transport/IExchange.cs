namespace Quorvel.Services.Transport;

/// <summary>A request on its way. It always ends, with a body or with an error.</summary>
public interface IExchange
{
    bool IsDone { get; }

    /// <summary>The answer, once done; null when the request failed.</summary>
    byte[]? Body { get; }

    /// <summary>Why there is no body, once done.</summary>
    string? Error { get; }

    /// <summary>Blocks until done, giving the request up after a few seconds.</summary>
    void Wait();
}
