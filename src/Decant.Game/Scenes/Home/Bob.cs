using Decant.Engine.UI;

namespace Decant.Game.Scenes;

/// <summary>A gentle float up and down, out of step with its neighbours by its phase.</summary>
internal sealed class Bob : Behaviour
{
    public float height = 10f;
    public float period = 2.4f;
    public float phase;

    private Vector2 _rest;

    protected override void Start() => _rest = ((RectTransform)transform).anchoredPosition;

    protected override void Update()
    {
        float y = height * MathF.Sin((Time.unscaledTime / period + phase) * MathF.Tau);
        ((RectTransform)transform).anchoredPosition = _rest + new Vector2(0f, y);
    }
}
