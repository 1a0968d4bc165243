namespace Decant.Game.Progress;

/// <summary>
/// The energy count and its restore grid: each point falls one interval after the previous due time, not
/// after the frame in which the previous point arrived, so time spent away is caught up point by point.
/// </summary>
public sealed class EnergySchedule
{
    public EnergySchedule(int points, DateTime next, DateTime last, TimeSpan interval)
    {
        Points = points;
        Next = next;
        Last = last;
        Interval = interval;
    }

    public int Points { get; private set; }

    /// <summary>When the next point is due.</summary>
    public DateTime Next { get; private set; }

    /// <summary>When energy last became full by restoring.</summary>
    public DateTime Last { get; private set; }

    public TimeSpan Interval { get; }

    /// <summary>
    /// A clock set back must not hold energy back for longer than one interval: a due time further away
    /// than that is brought forward to one interval from now.
    /// </summary>
    public void LimitWait(DateTime now)
    {
        if (Last > now) Last = now;
        if (Next > now + Interval) Next = now + Interval;
    }

    /// <summary>Restores one point if one is due; false when none is due or the count is full.</summary>
    public bool TryRestoreOne(DateTime now, int max)
    {
        if (Points >= max || now <= Next) return false;
        Points = Math.Min(Points + 1, max);
        var due = Next;
        if (Last > due) due = Last;
        due += Interval;
        if (Points >= max) Last = now;
        Next = due;
        return true;
    }

    /// <summary>Spends points down to zero; true when this started a new grid (the first point spent from full).</summary>
    public bool Consume(int points, DateTime now, int max)
    {
        bool wasFull = Points >= max;
        Points = Math.Max(Points - Math.Max(points, 0), 0);
        if (!wasFull || Points >= max) return false;
        Next = now + Interval;
        return true;
    }

    public void Add(int points, int max) => Points = Math.Min(Points + Math.Max(points, 0), max);
}
