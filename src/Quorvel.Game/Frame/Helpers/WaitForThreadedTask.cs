namespace Quorvel.Game.Frame.Helpers;

/// <summary>
/// For a routine to yield: runs work on a thread of its own and holds the game until that thread is done, so the work may touch
/// nothing that the game thread reads meanwhile. The priority reaches the thread only as its start argument.
/// </summary>
public sealed class WaitForThreadedTask : IEnumerator
{
    private volatile bool running;
    private Exception? failure;

    public WaitForThreadedTask(Action task, ThreadPriority priority = ThreadPriority.Normal)
    {
        running = true;
        thread = new Thread(_ =>
        {
            try
            {
                task();
            }
            catch (Exception error)
            {
                // Thrown on the worker, it would end the process; the game thread hears of it instead.
                failure = error;
            }
            finally
            {
                running = false;
            }
        });
        thread.Start(priority);
        thread.Join();
        if (failure != null)
            throw new InvalidOperationException("The threaded task failed.", failure);
    }

    public bool isRunning => running;

    public Thread thread { get; }

    public bool keepWaiting => isRunning;

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => keepWaiting;

    void IEnumerator.Reset() => throw new NotSupportedException();
}
