namespace Decant.Engine.UI;

public interface IBeginDragHandler
{
    /// <summary>The pointer pressed here has moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
