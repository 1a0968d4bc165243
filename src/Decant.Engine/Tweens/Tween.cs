namespace Decant.Engine.Tweens;

/// <summary>
/// One running animation of a value from where it is when the tween begins (after its delay) to an
/// end value. Settings chain (<c>SetDelay(..).SetEase(..)</c>) and apply before the tween begins.
/// A tween ends silently when its engine-object target is destroyed; completion actions run in the
/// tween phase of a later frame than the one the tween finished in.
/// </summary>
public abstract class Tween
{
    private readonly TweenRunner _runner;
    private float _delay;
    private float _delayElapsed;
    private float _elapsed;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease = Ease.OutQuad;
    private AnimationCurve? _curve;
    private Action? _onComplete;
    private bool _begun;
    private bool _paused;

    internal bool InRunner;
    internal bool Killed { get; private set; }
    internal bool Completed { get; private set; }

    public object? target { get; private set; }
    public float duration { get; }
    public bool isUnscaled { get; private set; }

    protected Tween(float duration, object? target)
    {
        this.duration = Math.Max(0f, duration);
        this.target = target;
        _runner = Engine.Current.Tweens;
        _runner.Add(this);
    }

    public Tween SetTarget(object? newTarget) { target = newTarget; return this; }
    public Tween SetDelay(float delay) { _delay = Math.Max(0f, delay); return this; }
    public Tween SetEase(Ease ease) { _ease = ease; _curve = null; return this; }

    /// <summary>Eases by the curve evaluated over the normalised time 0..1.</summary>
    public Tween SetEase(AnimationCurve curve) { _curve = curve; return this; }

    /// <summary>Plays <paramref name="loops"/> times; -1 repeats forever.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = loopType;
        return this;
    }

    public Tween OnComplete(Action action) { _onComplete = action; return this; }

    /// <summary>True: advance by unscaled time, so the tween runs while the game is paused.</summary>
    public Tween SetUpdate(bool isIndependentUpdate) { isUnscaled = isIndependentUpdate; return this; }

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    public bool IsActive() => !Killed && !Completed;
    public bool IsPlaying() => IsActive() && !_paused;
    public bool IsComplete() => Completed;

    /// <summary>Rewinds to the start value and plays again from the beginning, delay included.</summary>
    public void Restart()
    {
        if (Killed) return;
        if (_begun) Apply(0f);
        _begun = false;
        _delayElapsed = 0f;
        _elapsed = 0f;
        _paused = false;
        Completed = false;
        if (!InRunner) _runner.Add(this);
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and its completion action is queued.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive()) return;
        if (complete)
        {
            if (!_begun) Begin();
            ApplyAt(_loops < 0 ? 0 : _loops - 1, 1f);
            Finish();
        }
        Killed = true;
    }

    internal void Advance(float deltaTime)
    {
        if (!IsActive()) return;
        if (target is Object { IsDestroyPending: true })
        {
            Killed = true;
            return;
        }
        if (_paused) return;

        if (!_begun)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed < _delay) return;
            deltaTime = _delayElapsed - _delay;
            Begin();
        }

        _elapsed += deltaTime;
        if (duration <= 0f)
        {
            if (_loops < 0) { ApplyAt(0, 1f); return; }
            ApplyAt(_loops - 1, 1f);
            Finish();
            return;
        }
        if (_loops > 0 && _elapsed >= duration * _loops)
        {
            ApplyAt(_loops - 1, 1f);
            Finish();
            return;
        }
        int loop = (int)(_elapsed / duration);
        ApplyAt(loop, (_elapsed - loop * duration) / duration);
    }

    internal void RunCompletion() => _onComplete?.Invoke();

    private void Begin()
    {
        _begun = true;
        _elapsed = 0f;
        CaptureStart();
    }

    private void Finish()
    {
        Completed = true;
        if (_onComplete is not null) _runner.QueueCompletion(this);
    }

    private void ApplyAt(int loop, float t)
    {
        float local = _loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - t : t;
        float eased = _curve is not null ? _curve.Evaluate(local) : EaseFunctions.Evaluate(_ease, local);
        Apply(_loopType == LoopType.Incremental ? loop + eased : eased);
    }

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void CaptureStart();

    /// <summary>Writes start + (end − start) × progress; progress may pass 1 for incremental loops.</summary>
    protected abstract void Apply(float progress);
}
