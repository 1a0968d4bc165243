using Decant.Engine.Tweens;

namespace Decant.Engine;

/// <summary>
/// Advances the running tweens once per frame, in the engine's tween phase. Completion actions
/// queued in one frame run at the start of the next frame's phase.
/// </summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;
    private readonly List<Tween> _active = new(64);
    private readonly List<(Tween Tween, int Frame)> _completions = new(16);

    internal TweenRunner(Engine engine) => _engine = engine;

    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (t.IsActive()) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.InRunner = true;
        _active.Add(tween);
    }

    internal void QueueCompletion(Tween tween) => _completions.Add((tween, _engine.FrameTime.FrameCount));

    internal void Update()
    {
        RunDueCompletions();

        var time = _engine.FrameTime;
        int count = _active.Count;
        // Tweens made during this pass wait for the next frame.
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            try { t.Advance(t.isUnscaled ? time.UnscaledDeltaTime : time.DeltaTime); }
            catch (Exception ex)
            {
                // A setter that throws would throw again every frame: the tween ends here.
                t.Kill();
                _engine.ReportFailure(t.target, "a tween", ex);
            }
        }
        Compact();
    }

    private void RunDueCompletions()
    {
        if (_completions.Count == 0) return;
        int frame = _engine.FrameTime.FrameCount;
        for (int i = 0; i < _completions.Count; i++)
        {
            var (tween, queuedIn) = _completions[i];
            if (queuedIn >= frame) continue;
            // A target destroyed since the finish, even earlier in this frame, gets no completion.
            if (tween.target is Object { IsDestroyPending: true }) continue;
            try { tween.RunCompletion(); }
            catch (Exception ex) { _engine.ReportFailure(tween.target, "a tween's completion", ex); }
        }
        int write = 0;
        for (int read = 0; read < _completions.Count; read++)
            if (_completions[read].Frame >= frame) _completions[write++] = _completions[read];
        _completions.RemoveRange(write, _completions.Count - write);
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            var t = _active[read];
            if (!t.IsActive()) { t.InRunner = false; continue; }
            _active[write++] = t;
        }
        if (write < _active.Count) _active.RemoveRange(write, _active.Count - write);
    }

    internal int KillTarget(object target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.IsActive() || !Equals(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    internal int KillAll(bool complete)
    {
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            if (!_active[i].IsActive()) continue;
            _active[i].Kill(complete);
            n++;
        }
        return n;
    }

    internal bool IsTweening(object target)
    {
        foreach (var t in _active)
            if (t.IsActive() && Equals(t.target, target)) return true;
        return false;
    }
}
