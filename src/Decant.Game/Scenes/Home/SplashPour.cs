using Decant.Engine.UI;

namespace Decant.Game.Scenes;

/// <summary>The splash's pour: the stream runs down from the tilted bottle and the bottle below fills a layer.</summary>
internal sealed class SplashPour : Behaviour
{
    public Image? stream;
    public Material? target;
    public float fromFill;
    public float toFill;
    public float delay = 0.3f;
    public float duration = 1.2f;

    private float _shownAt;

    protected override void OnEnable() => _shownAt = Time.time;

    protected override void Update()
    {
        float t = Math.Clamp((Time.time - _shownAt - delay) / duration, 0f, 1f);
        float eased = t * t * (3f - 2f * t);
        if (stream is not null) stream.fillAmount = Math.Min(1f, t * 4f) * (t < 0.92f ? 1f : (1f - t) / 0.08f);
        target?.SetFloat("_FillAmount", fromFill + (toFill - fromFill) * eased);
    }
}
