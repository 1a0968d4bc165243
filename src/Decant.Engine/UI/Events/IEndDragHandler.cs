namespace Decant.Engine.UI;

public interface IEndDragHandler
{
    /// <summary>The pointer dragging this object was released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
