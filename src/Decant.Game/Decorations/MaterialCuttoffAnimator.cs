using Decant.Engine.Tweens;

namespace Decant.Game.Decorations;

/// <summary>
/// Drives the dissolve clip of the renderer on its object: 1 is fully dissolved, 0 fully shown. The
/// renderer gets a material of its own the first time an animation starts, so layers sharing a
/// template material dissolve apart.
/// </summary>
public sealed class MaterialCuttoffAnimator : Behaviour
{
    public const string ClipProperty = "_Clip";

    public Material? material;

    private Tween? _last;

    public bool IsAnimating => _last?.IsActive() == true;

    /// <summary>Tweens the clip from <paramref name="startValue"/> to <paramref name="endValue"/> over <paramref name="time"/> seconds; earlier tweens run on beside it.</summary>
    public void Animate(float time, float startValue, float endValue)
    {
        if (material is null && GetComponent<Renderer>() is { } renderer)
            material = renderer.material = renderer.material is { } shared ? new Material(shared) : null;
        UpdateCutOffValue(startValue);
        float value = startValue;
        // The tween belongs to this component, so it ends with the renderer's object.
        _last = DOTween.To(() => value, v =>
        {
            value = v;
            UpdateCutOffValue(v);
        }, endValue, time).SetTarget(this);
    }

    public void UpdateCutOffValue(float value) => material?.SetFloat(ClipProperty, value);
}
