namespace Decant.Game.Art.Kit;

/// <summary>A quick "no" wobble: the object rocks about its centre a few times, less each time, and comes to rest upright.</summary>
public sealed class KitShake : Behaviour
{
    public float seconds = 0.4f;
    public float degrees = 9f;

    private float _left;

    public void Play() => _left = seconds;

    /// <summary>Ends the wobble at once, upright: a tile given another level must not rock for it.</summary>
    public void Stop()
    {
        _left = 0f;
        transform.localEulerAngles = Vector3.Zero;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left = Math.Max(0f, _left - Time.unscaledDeltaTime);
        float t = 1f - _left / seconds;
        transform.localEulerAngles = new Vector3(0f, 0f, degrees * (1f - t) * MathF.Sin(t * MathF.Tau * 3f));
    }
}
