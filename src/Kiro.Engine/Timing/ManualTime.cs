namespace Kiro.Engine;

/// <summary>A wall clock and calendar that move only when told to. Its local time is UTC.</summary>
public sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    private long ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
