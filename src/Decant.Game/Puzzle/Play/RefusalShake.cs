namespace Decant.Game.Puzzle.Play;

/// <summary>
/// The animator's reaction to "not_the_same": a short wobble of the bottle that dies out upright. One per
/// bottle, since it keeps that bottle's wobble. It lets go at once if the bottle starts a pour.
/// </summary>
public sealed class RefusalShake(BottleController bottle) : AnimatorController
{
    public const float Duration = 0.35f;
    public const float Amplitude = 7f;
    private const float Wobbles = 3f;

    private float _elapsed = Duration;

    public bool IsShaking => _elapsed < Duration;

    public override void Evaluate(Animator animator, float deltaTime)
    {
        if (animator.GetBool(BottleController.NotTheSame)) _elapsed = 0f;
        if (_elapsed >= Duration) return;
        if (bottle.isInPour)
        {
            // The pour's move has only just begun, so standing it upright here is before any tilt.
            _elapsed = Duration;
            animator.transform.eulerAngles = Vector3.Zero;
            return;
        }
        _elapsed += deltaTime;
        float k = Math.Clamp(_elapsed / Duration, 0f, 1f);
        float angle = k >= 1f ? 0f : Amplitude * (1f - k) * MathF.Sin(k * Wobbles * 2f * MathF.PI);
        animator.transform.eulerAngles = new Vector3(0f, 0f, angle);
    }
}
