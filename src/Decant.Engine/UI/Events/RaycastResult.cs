namespace Decant.Engine.UI;

/// <summary>One UI graphic under a canvas point.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;

    /// <summary>Drawing position within all canvases: larger is drawn later, so nearer the viewer.</summary>
    public int depth;
    public int sortingOrder;
    public Vector2 screenPosition;

    /// <summary>Position in the result list, 0 being the topmost.</summary>
    public int index;

    public readonly bool isValid => gameObject is not null;
}
