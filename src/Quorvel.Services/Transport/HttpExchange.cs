namespace Quorvel.Services.Transport;

/// <summary>An exchange that runs on the thread pool, so that it needs nothing from the game's thread to finish.</summary>
internal sealed class HttpExchange : IExchange
{
    private static readonly TimeSpan BlockingLimit = TimeSpan.FromSeconds(5);

    private readonly CancellationTokenSource giveUp = new();

    /// <param name="fetch">May set its own deadlines on the source it is given.</param>
    public HttpExchange(Func<CancellationTokenSource, Task<byte[]>> fetch) => Completion = Task.Run(async () =>
    {
        try
        {
            Body = await fetch(giveUp);
        }
        catch (OperationCanceledException)
        {
            Error = "timed out";
        }
        catch (Exception error) when (error is HttpRequestException or IOException or ObjectDisposedException)
        {
            Error = error.Message;
        }
    });

    public Task Completion { get; }

    public bool IsDone => Completion.IsCompleted;

    public byte[]? Body { get; private set; }

    public string? Error { get; private set; }

    public void Wait()
    {
        if (Completion.Wait(BlockingLimit))
            return;

        giveUp.Cancel();
        Completion.Wait();
    }
}
