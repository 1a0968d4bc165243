namespace Decant.Engine.UI;

/// <summary>
/// Base of the widgets the player presses. Its target graphic is tinted while pressed and while
/// not interactable; a canvas group above with interactable off disables it too.
/// </summary>
public abstract class Selectable : Behaviour
{
    private bool _interactable = true;

    public Graphic? targetGraphic;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) isPointerDown = false;
            RefreshTint();
        }
    }

    protected bool isPointerDown { get; set; }

    public RectTransform rectTransform => (RectTransform)transform;

    internal override void OnAttached() => UiComponents.EnsureRect(gameObject);

    /// <summary>Interactable itself and not inside a canvas group that turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { enabled: true, interactable: false }) return false;
        }
        return true;
    }

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    // Canvas groups above can change without telling us, so the tint is checked once a frame.
    protected internal override void LateUpdate() => RefreshTint();

    protected internal override void OnDisable()
    {
        isPointerDown = false;
        RefreshTint();
    }

    protected void RefreshTint()
    {
        if (targetGraphic is null) return;
        targetGraphic.StateTint = !IsInteractable() ? disabledColor : isPointerDown ? pressedColor : Color.white;
    }
}
