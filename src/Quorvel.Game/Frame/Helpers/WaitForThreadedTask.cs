namespace Quorvel.Game.Frame.Helpers;

/// <summary>For a routine to yield: runs work on another thread, and ends when that has.</summary>
public sealed class WaitForThreadedTask(Action task) : IEnumerator
{
    private readonly Task work = Task.Run(task);

    public bool keepWaiting => !work.IsCompleted;

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext()
    {
        if (keepWaiting)
            return true;
        work.GetAwaiter().GetResult();
        return false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();
}
