namespace Decant.Engine.UI;

public interface IInitializePotentialDragHandler
{
    /// <summary>The pointer went down where a drag of this object may begin.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
