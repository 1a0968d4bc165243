/*
 * Supplies the value side of a tween: Tween handles timing and calls CaptureStart before the first
 * Apply, which blends from the captured start to the fixed end.
 */
namespace Decant.Engine.Tweens;

/// <summary>A tween of one value read and written through delegates.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private readonly Func<T, T, float, T> _lerp;
    private T _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, object? target)
        : base(duration, target)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
    }

    /// <summary>
    /// Runs again when a restarted tween begins, after Restart has written the old start back.
    /// </summary>
    protected override void CaptureStart() => _start = _getter();

    protected override void Apply(float progress) => _setter(_lerp(_start, _end, progress));
}
