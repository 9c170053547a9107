namespace Ostrevel.Engine;

/// <summary>A calendar clock that moves only with the world's frames, or when it is set.</summary>
public sealed class SteppedClock : TimeProvider
{
    /// <summary>By default a day on which no season runs.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan span) => Now += span;
}
