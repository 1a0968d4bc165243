namespace Decant.Game.Scenes;

/// <summary>A slow breathing scale, so the main action on a still screen catches the eye.</summary>
internal sealed class Pulse : Behaviour
{
    public float amount = 0.035f;
    public float period = 1.6f;

    private Vector3 _rest = Vector3.One;

    protected override void Start() => _rest = transform.localScale;

    protected override void Update()
    {
        float s = 1f + amount * MathF.Sin(Time.unscaledTime * MathF.Tau / period);
        transform.localScale = _rest * s;
    }
}
