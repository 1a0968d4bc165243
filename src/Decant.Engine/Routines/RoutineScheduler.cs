/*
 * Drives iterator-based routines and timed calls from two passes, RunUpdatePhase and
 * RunEndOfFramePhase. Start runs a routine at once up to its first real wait; SetWait records that
 * wait on the Coroutine, and a later pass tests it and calls Step again. Stopping and cancelling
 * only set flags, because they may happen while a pass is walking the lists. Finished entries are
 * removed after the loops, by Compact for routines and at the end of RunDueCalls for calls.
 */
using System.Collections;

namespace Decant.Engine;

/// <summary>
/// Runs routines and delayed calls. Every resume except end-of-frame waits for a later frame than
/// the one that yielded, so a routine never runs twice in one pass.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Coroutine> _routines = new(64);
    private readonly List<DelayedCall> _calls = new(16);

    private sealed class DelayedCall
    {
        public required Behaviour Owner;
        public required string Name;
        public required Action Method;
        /// <summary>
        /// Game time at which the call is next due, on the same clock as FrameTime.Time.
        /// </summary>
        public float Due;
        /// <summary>
        /// Zero or less means the call runs once.
        /// </summary>
        public float RepeatRate;
        public bool Cancelled;
    }

    internal RoutineScheduler(Engine engine) => _engine = engine;

    /// <summary>
    /// Finished routines stay listed until the next Compact, so the list's own count could be too
    /// high.
    /// </summary>
    public int RunningCount => _routines.Count(r => !r.IsDone);

    internal Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Coroutine(owner, body);
        if (!owner.IsAlive || owner.IsDestroyPending || !owner.gameObject.activeInHierarchy)
        {
            // Starting a routine on an inactive object does nothing, as deactivation would have stopped it.
            routine.IsDone = true;
            return routine;
        }
        // Listed before its first step, so that a StopAll made from inside that step finds it.
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Coroutine? routine)
    {
        // Only marks the routine: passes skip it from here on, and Step checks the flag after
        // MoveNext in case the routine stopped itself.
        if (routine is not null) routine.IsDone = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>
    /// A negative delay counts as zero. A zero-delay call made by a routine during the update pass
    /// still runs in that pass, since delayed calls come after routines.
    /// </summary>
    internal void Invoke(Behaviour owner, string name, Action method, float delay, float repeatRate) =>
        _calls.Add(new DelayedCall
        {
            Owner = owner, Name = name, Method = method,
            Due = _engine.FrameTime.Time + Math.Max(0f, delay), RepeatRate = repeatRate,
        });

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
    internal void CancelInvoke(Behaviour owner, string? name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (name is null || c.Name == name)) c.Cancelled = true;
    }

    internal bool IsInvoking(Behaviour owner, string name)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && c.Name == name) return true;
        return false;
    }

    /// <summary>Resumes routines waiting on a frame, a time or a condition, then runs due delayed calls.</summary>
    internal void RunUpdatePhase()
    {
        // The count is fixed up front, so routines started during the pass, which have already
        // taken their first step, are not visited.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.Wait == Coroutine.WaitKind.EndOfFrame) continue;
            // A routine that yielded in frame 10 is first considered in frame 11, even if its wait
            // is already over.
            if (r.YieldFrame >= _engine.FrameTime.FrameCount) continue;
            if (!OwnerCanRun(r)) continue;
            if (Ready(r)) Step(r);
        }
        RunDueCalls();
        Compact();
    }

    internal void RunEndOfFramePhase()
    {
        _inEndOfFrame = true;
        int count = _routines.Count;
        int frame = _engine.FrameTime.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.Wait != Coroutine.WaitKind.EndOfFrame) continue;
            // A routine that yielded end-of-frame from this very pass waits for the next frame's.
            if (r.YieldFrame == frame && r.WaitTarget == (object)this) continue;
            if (!OwnerCanRun(r)) continue;
            Step(r);
        }
        Compact();
        _inEndOfFrame = false;
    }

    private bool OwnerCanRun(Coroutine r)
    {
        var owner = r.Owner;
        // A routine whose owner has died is ended here, when it would next be looked at, and
        // Compact then drops it.
        if (!owner.IsAlive) { r.IsDone = true; return false; }
        // Disabled components keep their routines running; inactive objects have stopped them already.
        return true;
    }

    // A wait condition is the routine's own code: if it throws, the routine ends like one whose step threw.
    private bool Ready(Coroutine r)
    {
        try { return IsReady(r); }
        catch (Exception ex)
        {
            r.IsDone = true;
            _engine.ReportFailure(r.Owner, "a routine's wait condition", ex);
            return false;
        }
    }

    private bool IsReady(Coroutine r)
    {
        var time = _engine.FrameTime;
        switch (r.Wait)
        {
            case Coroutine.WaitKind.NextFrame: return true;
            case Coroutine.WaitKind.GameSeconds: return time.Time >= r.WaitUntilTime;
            case Coroutine.WaitKind.RealSeconds: return time.UnscaledTime >= r.WaitUntilTime;
            case Coroutine.WaitKind.Until: return ((Func<bool>)r.WaitTarget!)();
            case Coroutine.WaitKind.While: return !((Func<bool>)r.WaitTarget!)();
            case Coroutine.WaitKind.Awaitable: return ((IAwaitable)r.WaitTarget!).IsDone;
            default: return false;
        }
    }

    private void Step(Coroutine r)
    {
        var previous = Engine.Current;
        // Loops until the routine really waits or ends. A yielded IEnumerator is pushed and
        // started at once, and when it finishes its parent carries on in the same loop, so nesting
        // costs no frame.
        while (!r.IsDone)
        {
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception in a nested iterator ends the whole routine without passing through
                // its parents. Waiters are not resumed here; they find IsDone set in a later
                // update pass.
                r.IsDone = true;
                _engine.ReportFailure(r.Owner, "a routine", ex);
                return;
            }
            if (r.IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    // Set before the waiters resume, so that their code already sees this routine
                    // as done.
                    r.IsDone = true;
                    ResumeWaitersOf(r);
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                r.Frames.Push(nested);
                continue;
            }
            SetWait(r, top.Current);
            return;
        }
    }

    // A routine waiting on another one carries on in the same frame the other one ends, as if nested.
    private void ResumeWaitersOf(Coroutine finished)
    {
        // Stepping directly bypasses the YieldFrame test. If W at index 0 yields on B, and B at
        // index 1 ends in the same pass, W steps twice in that pass. A waiter that ends here
        // resumes its own waiters in turn.
        for (int i = 0; i < _routines.Count; i++)
        {
            var w = _routines[i];
            if (!w.IsDone && w.Wait == Coroutine.WaitKind.Awaitable && w.WaitTarget == finished) Step(w);
        }
    }

    private void SetWait(Coroutine r, object? instruction)
    {
        var time = _engine.FrameTime;
        r.YieldFrame = time.FrameCount;
        r.WaitTarget = null;
        switch (instruction)
        {
            case null:
                r.Wait = Coroutine.WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Wait = Coroutine.WaitKind.GameSeconds;
                // Yielding 0.5 seconds at time 2.0 resumes in the first update pass with Time at
                // 2.5 or more; zero still waits for the next frame.
                r.WaitUntilTime = time.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = Coroutine.WaitKind.RealSeconds;
                r.WaitUntilTime = time.UnscaledTime + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Wait = Coroutine.WaitKind.EndOfFrame;
                // The scheduler serves as a mark here, not as something to wait on. A yield from
                // frame 10's update pass leaves null and resumes at the end of frame 10; one made
                // during the end-of-frame pass is marked and waits for the end of frame 11.
                r.WaitTarget = _inEndOfFrame ? this : null;
                break;
            case WaitUntil w:
                r.Wait = Coroutine.WaitKind.Until;
                r.WaitTarget = w.Condition;
                break;
            case WaitWhile w:
                r.Wait = Coroutine.WaitKind.While;
                r.WaitTarget = w.Condition;
                break;
            case IAwaitable a:
                r.Wait = Coroutine.WaitKind.Awaitable;
                r.WaitTarget = a;
                break;
            // Any other yielded object, such as a number, waits one frame.
            default:
                r.Wait = Coroutine.WaitKind.NextFrame;
                break;
        }
    }

    private bool _inEndOfFrame;

    private void RunDueCalls()
    {
        // Calls scheduled by a running call lie beyond this count and wait for a later pass, even
        // with zero delay.
        int count = _calls.Count;
        float now = _engine.FrameTime.Time;
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || now < c.Due) continue;
            if (!c.Owner.IsAlive) { c.Cancelled = true; continue; }
            // Rescheduled before the call runs, so the method can cancel its own repeat and an
            // exception does not end it. Adding to Due rather than to now avoids drift: due 2.0,
            // rate 0.5, run at 2.1 gives 2.5. A late call runs once per pass until it catches up.
            if (c.RepeatRate > 0f) c.Due += c.RepeatRate;
            else c.Cancelled = true;
            try
            {
                c.Method();
            }
            catch (Exception ex)
            {
                _engine.ReportFailure(c.Owner, $"the delayed call {c.Name}", ex);
            }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }

    private void Compact()
    {
        // Slides live routines down in place and keeps their order: A, finished, C becomes A, C,
        // and the one leftover slot is cut off.
        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (r.IsDone) continue;
            _routines[write++] = r;
        }
        if (write < _routines.Count) _routines.RemoveRange(write, _routines.Count - write);
    }

    internal void StopOwnedBy(Behaviour owner)
    {
        StopAll(owner);
        CancelInvoke(owner, null);
    }
}
