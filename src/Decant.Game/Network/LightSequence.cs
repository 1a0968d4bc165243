using Decant.Engine.UI;

namespace Decant.Game.Network;

/// <summary>
/// Lights a row of images in turn, on real time so it moves whatever the game's time scale: filling up one
/// more each step and holding full (the signal searching), or one at a time (the dots of "searching").
/// </summary>
public sealed class LightSequence : Behaviour
{
    public const float DimAlpha = 0.22f;

    public List<Image> images = new();
    public Color color = Color.white;
    public float period = 1.8f;
    public bool fill = true;

    protected override void OnEnable() => Refresh(1f);

    // Eased towards the target rather than switched, so the light seems to travel.
    protected override void Update() => Refresh(1f - MathF.Exp(-Time.unscaledDeltaTime * 14f));

    private void Refresh(float blend)
    {
        int count = images.Count;
        if (count == 0) return;
        // A filling row holds full for two extra steps before it starts again.
        int steps = fill ? count + 2 : count;
        int step = (int)(Time.unscaledTime % period / period * steps) % steps;
        for (int i = 0; i < count; i++)
        {
            bool lit = fill ? i <= step : i == step;
            var image = images[i];
            float alpha = image.color.a + ((lit ? 1f : DimAlpha) - image.color.a) * blend;
            image.color = color.WithAlpha(alpha);
        }
    }
}
