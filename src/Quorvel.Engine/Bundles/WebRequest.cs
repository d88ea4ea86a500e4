using System.Text;

namespace Quorvel.Engine.Bundles;

/// <summary>A transfer that routines poll. It never throws: whatever went wrong is its <see cref="Error"/>.</summary>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource cancellation = new();
    private volatile bool isDone;

    public bool IsDone => isDone;

    /// <summary>Null while it runs and when it has succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>The body of a plain request.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    public byte[] Bytes { get; internal set; } = [];

    /// <summary>The result of a bundle request that succeeded.</summary>
    public Bundle? Bundle { get; internal set; }

    internal CancellationToken Cancellation => cancellation.Token;

    /// <summary>Gives the transfer up if it is still running. A bundle already taken from it stays usable.</summary>
    public void Dispose() => cancellation.Cancel();

    internal void Run(Action<WebRequest> work)
    {
        try
        {
            work(this);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException or BundleException
            or UnauthorizedAccessException or UriFormatException or NotSupportedException or InvalidOperationException)
        {
            Error = error.Message;
        }

        isDone = true;
    }
}
