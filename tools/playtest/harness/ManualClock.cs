namespace Playtesting;

/// <summary>The time of a game without a window, for its server too. It passes only as frames run.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    long calendarTicks = start.UtcTicks;
    long steadyTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref calendarTicks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref steadyTicks);

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref steadyTicks, span.Ticks);
        Jump(span);
    }

    /// <summary>Moves the calendar alone, as when the machine wakes from sleep.</summary>
    public void Jump(TimeSpan span) => Interlocked.Add(ref calendarTicks, span.Ticks);
}
