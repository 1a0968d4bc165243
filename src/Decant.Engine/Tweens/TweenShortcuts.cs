/*
 * Builds a ValueTween for a property of a UI element, renderer or transform, from a getter, a
 * setter and an interpolation function. The tween's base constructor adds it to the current
 * engine's runner, so calling a shortcut is enough to start it. The changed object is also passed
 * as the target, which lets DOTween.Kill find the tween and lets the tween stop when that object
 * is destroyed. The getter runs when the tween begins, after any delay, not when the shortcut is
 * called.
 */
using Decant.Engine.UI;

namespace Decant.Engine.Tweens;

/// <summary>Tweens of the engine's own values, each targeting the object it changes.</summary>
public static class TweenShortcuts
{
    /// <summary>
    /// The group clamps alpha to 0..1, so an easing that overshoots, such as OutBack, is cut off at
    /// the limits.
    /// </summary>
    public static Tween DOFade(this CanvasGroup group, float endValue, float duration) =>
        new ValueTween<float>(() => group.alpha, a => group.alpha = a, endValue, duration, TweenMath.Float, group);

    /// <summary>
    /// The setter rereads the colour on each step and replaces only alpha, so red, green and blue
    /// changes made meanwhile survive.
    /// </summary>
    public static Tween DOFade(this Graphic graphic, float endValue, float duration) =>
        new ValueTween<float>(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), endValue, duration, TweenMath.Float, graphic);

    /// <summary>
    /// Writes all four channels, so a DOFade running on the same graphic competes with it for
    /// alpha.
    /// </summary>
    public static Tween DOColor(this Graphic graphic, Color endValue, float duration) =>
        new ValueTween<Color>(() => graphic.color, c => graphic.color = c, endValue, duration, TweenMath.Color, graphic);

    public static Tween DOFade(this SpriteRenderer renderer, float endValue, float duration) =>
        new ValueTween<float>(() => renderer.color.a, a => renderer.color = renderer.color.WithAlpha(a), endValue, duration, TweenMath.Float, renderer);

    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(() => transform.position, p => transform.position = p, endValue, duration, TweenMath.Vector3, transform);

    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(() => transform.localPosition, p => transform.localPosition = p, endValue, duration, TweenMath.Vector3, transform);

    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(() => transform.localScale, s => transform.localScale = s, endValue, duration, TweenMath.Vector3, transform);

    /// <summary>
    /// Uniform scale: the one number becomes the end value of x, y and z, whatever their starting
    /// values.
    /// </summary>
    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Turns the local z angle to <paramref name="endAngle"/> degrees along the shorter way round.</summary>
    public static Tween DOLocalRotate(this Transform transform, float endAngle, float duration)
    {
        // Only z is read as the start; ShortestAngle replaces the plain float interpolation so the
        // turn can cross 0 degrees.
        return new ValueTween<float>(() => transform.localEulerAngles.Z, SetAngle, endAngle, duration, ShortestAngle, transform);

        // Sets x and y to zero on each step, so a tilt about those axes is lost once the tween
        // begins.
        void SetAngle(float a) => transform.localEulerAngles = new Vector3(0f, 0f, a);
    }

    public static Tween DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(() => rect.anchoredPosition, p => rect.anchoredPosition = p, endValue, duration, TweenMath.Vector2, rect);

    public static Tween DOSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(() => rect.sizeDelta, s => rect.sizeDelta = s, endValue, duration, TweenMath.Vector2, rect);

    /// <summary>Tweens a float of the material the renderer draws with; the tween ends with the renderer.</summary>
    public static Tween DOFloat(this Renderer renderer, float endValue, string property, float duration) =>
        new ValueTween<float>(() => renderer.material?.GetFloat(property) ?? 0f, v => renderer.material?.SetFloat(property, v),
            endValue, duration, TweenMath.Float, renderer);

    /// <summary>Tweens a float of the material the graphic draws with; the tween ends with the graphic.</summary>
    public static Tween DOFloat(this Graphic graphic, float endValue, string property, float duration) =>
        new ValueTween<float>(() => graphic.material?.GetFloat(property) ?? 0f, v => graphic.material?.SetFloat(property, v),
            endValue, duration, TweenMath.Float, graphic);

    private static readonly Func<float, float, float, float> ShortestAngle = static (a, b, t) =>
    {
        // Wraps the difference into -180 up to but not including 180. From 350 to 10: -340 + 540 =
        // 200, less 180 is 20, so it ends at 370, the same direction as 10. A half turn goes
        // negative, and a full 360 gives no movement.
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + delta * t;
    };
}
