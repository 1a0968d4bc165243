namespace Decant.Engine.UI;

public interface IDragHandler
{
    /// <summary>The pointer dragging this object moved.</summary>
    void OnDrag(PointerEventData eventData);
}
