using Decant.Engine.Tweens;
using Decant.Engine.UI;

namespace Decant.Game.Art.Kit;

/// <summary>
/// The endless little motions that keep still screens alive, as looping tweens on real time so they run in
/// paused menus too. Each ends with the object it moves.
/// </summary>
internal static class IdleMotion
{
    /// <summary>A gentle float up and down; <paramref name="phase"/> (a share of the period) keeps neighbours out of step.</summary>
    public static Tween Bob(RectTransform rect, float height, float period = 2.4f, float phase = 0f) =>
        rect.DOAnchorPos(rect.anchoredPosition + new Vector2(0f, height), period / 2f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(phase * period).SetUpdate(true);

    /// <summary>A slow breathing scale, so the main action on a still screen catches the eye.</summary>
    public static Tween Pulse(Transform transform, float amount = 0.035f, float period = 1.6f) =>
        transform.DOScale(transform.localScale * (1f + amount), period / 2f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);

    /// <summary>Turns for ever; the light rays behind a prize.</summary>
    public static Tween Spin(Transform transform, float degreesPerSecond = 18f)
    {
        float start = transform.localEulerAngles.Z, turn = MathF.Sign(degreesPerSecond) * 360f;
        return DOTween.To(() => start, a => transform.localEulerAngles = new Vector3(0f, 0f, a), start + turn, 360f / MathF.Abs(degreesPerSecond))
            .SetTarget(transform).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true);
    }
}
