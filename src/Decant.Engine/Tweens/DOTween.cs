namespace Decant.Engine.Tweens;

/// <summary>Tweens of any value, and stopping the tweens of a target.</summary>
public static class DOTween
{
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float>(getter, setter, endValue, duration, TweenMath.Float, null);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(getter, setter, endValue, duration, TweenMath.Vector2, null);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(getter, setter, endValue, duration, TweenMath.Vector3, null);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color>(getter, setter, endValue, duration, TweenMath.Color, null);

    /// <summary>A float tween through a getter and a setter.</summary>
    public static Tween DOFloat(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration);

    /// <summary>Kills every running tween of the target; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Engine.Current.Tweens.KillTarget(target, complete);

    public static int KillAll(bool complete = false) => Engine.Current.Tweens.KillAll(complete);

    public static bool IsTweening(object target) => Engine.Current.Tweens.IsTweening(target);
}
