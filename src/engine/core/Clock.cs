namespace Engine;

/// <summary>Calendar time.</summary>
public static class Clock
{
    /// <summary>Where calendar time and <see cref="SteadyWatch"/> come from; a host without a window brings its own.</summary>
    public static TimeProvider provider { get; set; } = TimeProvider.System;

    public static DateTime utcNow => provider.GetUtcNow().UtcDateTime;

    public static DateTime now => DateTime.SpecifyKind(provider.GetLocalNow().DateTime, DateTimeKind.Local);
}
