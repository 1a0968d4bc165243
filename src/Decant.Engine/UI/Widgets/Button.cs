using Decant.Engine.Tweens;

namespace Decant.Engine.UI;

/// <summary>
/// A pressable widget: a click (press and release over the same button) raises <see cref="onClick"/>
/// while interactable. Pressing tints it and squeezes it to <see cref="pressScale"/>; releasing
/// springs it back. The feedback runs on unscaled time so it works in paused menus.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Tween? _feedback;
    private Vector3 _restScale = Vector3.One;
    private bool _squeezed;

    public readonly EventList onClick = new();

    /// <summary>A click on a button switched off (its own <c>interactable</c> false), for feedback such as a shake.</summary>
    public readonly EventList onRefusedClick = new();

    /// <summary>Scale while held; 1 turns the squeeze off.</summary>
    public float pressScale = 0.94f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPointerDown = true;
        RefreshTint();
        Squeeze();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isPointerDown) return;
        isPointerDown = false;
        RefreshTint();
        Release();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable) onRefusedClick.Invoke();
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (!_squeezed && _feedback?.IsActive() != true) return;
        _feedback?.Kill();
        _squeezed = false;
        transform.localScale = _restScale;
    }

    private void Squeeze()
    {
        if (pressScale == 1f) return;
        if (!_squeezed && _feedback?.IsActive() != true) _restScale = transform.localScale;
        _feedback?.Kill();
        _squeezed = true;
        _feedback = transform.DOScale(_restScale * pressScale, 0.08f).SetEase(Ease.OutQuad).SetUpdate(true);
    }

    private void Release()
    {
        if (!_squeezed) return;
        _squeezed = false;
        _feedback?.Kill();
        _feedback = transform.DOScale(_restScale, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
