namespace Decant.Game.Progress;

/// <summary>
/// The win screen's needle animation: swings the needle's local x back and forth across the scale, easing
/// at the ends, and keeps it standing on the arc and pointing out from the hub. Runs while its animator is enabled.
/// </summary>
public sealed class NeedleSwing(Transform needle, float halfWidth, float radius, float secondsPerSweep) : AnimatorController
{
    private float _phase;

    public override void Evaluate(Animator animator, float deltaTime)
    {
        _phase += deltaTime / Math.Max(secondsPerSweep, 0.01f) * MathF.PI;
        float x = -MathF.Cos(_phase) * halfWidth;
        Place(needle, x, radius);
    }

    /// <summary>Stands the needle at x on the arc about the hub, turned to point along the radius.</summary>
    public static void Place(Transform needle, float x, float radius)
    {
        float y = MathF.Sqrt(Math.Max(radius * radius - x * x, 0f));
        var p = needle.localPosition;
        needle.localPosition = new Vector3(x, y, p.Z);
        needle.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(y, x) * 180f / MathF.PI - 90f);
    }
}
