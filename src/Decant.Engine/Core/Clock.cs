namespace Decant.Engine;

/// <summary>The device clock. Game code reads the time only through this, so tests can move it.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _utc;
    private readonly TimeSpan _offset;

    public ManualClock(DateTime utcStart, TimeSpan? localOffset = null)
    {
        _utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        _offset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow => _utc;
    public DateTime Now => DateTime.SpecifyKind(_utc + _offset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => _utc += by;
    public void Set(DateTime utc) => _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}

/// <summary>Static access to the current engine's device clock.</summary>
public static class Clock
{
    public static DateTime Now => Engine.Current.Clock.Now;
    public static DateTime UtcNow => Engine.Current.Clock.UtcNow;
}
