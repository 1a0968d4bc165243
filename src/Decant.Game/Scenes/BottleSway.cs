namespace Decant.Game.Scenes;

/// <summary>Rocks a bottle gently, so the liquid's level surface can be seen against the tilting glass.</summary>
public sealed class BottleSway : Behaviour
{
    public float amplitude { get; set; } = 11f;
    public float period { get; set; } = 3.2f;

    protected override void Update()
    {
        // Start near the far side of the swing, so a short run already shows a tilt.
        float phase = (Time.time / period + 0.2f) * MathF.Tau;
        transform.localEulerAngles = new Vector3(0f, 0f, amplitude * MathF.Sin(phase));
    }
}
