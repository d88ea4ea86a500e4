using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.Backend;

/// <summary>
/// The server's time in the device's zone, carried forward by the frames between readings. Days, timers and offers go by
/// it.
/// </summary>
public sealed class ServerClock(Requests requests)
{
    private const float SecondsBetweenReadings = 150;

    private DateTime reading;
    private double readAt;
    private DateTime dayStart;
    private int failedFirstReadings;

    /// <summary>Raised every 24 hours from the first reading, not at midnight.</summary>
    public event Action? DayPassed;

    /// <summary>False until the first reading of this session.</summary>
    public bool IsSet { get; private set; }

    public DateTime Now => reading.AddSeconds(GameHost.Current.Clock.UnscaledTime - readAt);

    public static TimeZoneInfo Zone => GameHost.Current.Options.DeviceTime.LocalTimeZone;

    /// <summary>Reads the server's time now, waiting for the reply.</summary>
    public bool Synchronise() => Take(requests.Send(new StatusOp.ServerTime()));

    internal IEnumerator Run()
    {
        IsSet = false;
        ReadFirst();
        while (true)
        {
            yield return Wait.UnscaledSeconds(SecondsBetweenReadings);
            requests.Send(new StatusOp.ServerTime(), reply => Take(reply));
        }
    }

    internal void CheckDay()
    {
        if (!IsSet || Now - dayStart < TimeSpan.FromDays(1))
            return;

        dayStart = Now;
        DayPassed?.Invoke();
    }

    private void ReadFirst()
    {
        if (Synchronise())
            failedFirstReadings = 0;
        else if (++failedFirstReadings < Requests.Tries)
            Tell.ServerError(ReadFirst);
        else
            Tell.FatalServerError();
    }

    private bool Take(BackendReply reply)
    {
        if (DateText.Parse(reply.Text("utcTime"), Zone) is not { } time)
            return false;

        (reading, readAt) = (time, GameHost.Current.Clock.UnscaledTime);
        if (!IsSet)
            (IsSet, dayStart) = (true, time);
        return true;
    }
}
