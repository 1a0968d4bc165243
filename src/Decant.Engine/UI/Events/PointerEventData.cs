namespace Decant.Engine.UI;

/// <summary>The pointer as the UI sees it this frame, handed to every pointer handler.</summary>
public sealed class PointerEventData
{
    /// <summary>Canvas pixels, origin bottom-left.</summary>
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public int button;

    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;

    /// <summary>The object whose handler took the press.</summary>
    public GameObject? pointerPress;
    public GameObject? pointerDrag;
    public bool dragging;
    public bool eligibleForClick;

    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;
}
