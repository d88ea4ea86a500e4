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
    public bool Synchronise()
    {
        var isTaken = false;
        GetServerTime(async: false, time => isTaken = Take(time), error: null);
        return isTaken;
    }

    /// <summary>Asks the server's time. A reply without one calls neither action.</summary>
    /// <param name="async">False to wait for the reply here.</param>
    /// <param name="success">Gets the time as the server writes it.</param>
    public void GetServerTime(bool async, Action<string>? success, Action<BackendReply>? error)
    {
        if (async)
            requests.Send(new StatusOp.ServerTime(), Answer);
        else
            Answer(requests.Send(new StatusOp.ServerTime()));

        void Answer(BackendReply reply)
        {
            if (!reply.IsSuccess)
                error?.Invoke(reply);
            else if (reply.Text("utcTime") is { } time)
                success?.Invoke(time);
        }
    }

    internal IEnumerator Run()
    {
        IsSet = false;
        InitServerTime();
        while (true)
        {
            yield return Wait.UnscaledSeconds(SecondsBetweenReadings);
            GetServerTime(async: true, time => Take(time), error: null);
        }
    }

    internal void CheckDay()
    {
        if (!IsSet || Now - dayStart < TimeSpan.FromDays(1))
            return;

        dayStart = Now;
        DayPassed?.Invoke();
    }

    /// <summary>
    /// The session's first reading, without which no day can begin. Each failure asks the player, whose OK tries again; the OK
    /// after the fourth opens the popup that quits instead.
    /// </summary>
    internal void InitServerTime()
    {
        if (failedFirstReadings >= Requests.Tries)
        {
            Tell.FatalServerError();
            return;
        }

        if (Synchronise())
        {
            failedFirstReadings = 0;
        }
        else
        {
            failedFirstReadings++;
            Tell.ServerError(InitServerTime);
        }
    }

    private bool Take(string text)
    {
        if (DateText.Parse(text, Zone) is not { } time)
            return false;

        (reading, readAt) = (time, GameHost.Current.Clock.UnscaledTime);
        if (!IsSet)
            (IsSet, dayStart) = (true, time);
        return true;
    }
}
