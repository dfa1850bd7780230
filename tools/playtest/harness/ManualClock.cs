namespace Playtesting;

/// <summary>The time of a game without a window, for its server too. It passes, and its timers ring, as frames run.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    readonly List<Timer> timers = [];
    long calendarTicks = start.UtcTicks;
    long steadyTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref calendarTicks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref steadyTicks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref steadyTicks, span.Ticks);
        Jump(span);
        RingDueTimers();
    }

    /// <summary>Moves the calendar alone, as when the machine wakes from sleep.</summary>
    public void Jump(TimeSpan span) => Interlocked.Add(ref calendarTicks, span.Ticks);

    // Every frame advances the clock, and a steady frame allocates nothing.
    void RingDueTimers()
    {
        while (NextDue() is { } timer)
            timer.Ring();
    }

    Timer? NextDue()
    {
        var now = GetTimestamp();
        lock (timers)
        {
            foreach (var timer in timers)
            {
                if (timer.dueAt <= now)
                    return timer;
            }
        }
        return null;
    }

    /// <summary>A timer on the steady ticks, as the system's are on the wall's clock.</summary>
    sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        long period;

        public long dueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                this.period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                dueAt = clock.GetTimestamp() + dueTime.Ticks;
                clock.timers.Add(this);
            }
            return true;
        }

        public void Ring()
        {
            lock (clock.timers)
            {
                if (!clock.timers.Remove(this))
                    return;
                if (period > 0)
                {
                    dueAt += period;
                    clock.timers.Add(this);
                }
            }
            callback(state);
        }

        public void Dispose()
        {
            lock (clock.timers)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
