namespace Decant.Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: <see cref="alpha"/> multiplies into everything under it,
/// <see cref="blocksRaycasts"/> false makes its graphics invisible to the pointer, and
/// <see cref="interactable"/> false disables its selectables.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    internal override void OnAttached() => UiComponents.EnsureRect(gameObject);
}
