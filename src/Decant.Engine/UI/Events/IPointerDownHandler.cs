namespace Decant.Engine.UI;

public interface IPointerDownHandler
{
    /// <summary>The pointer went down over this object or a child.</summary>
    void OnPointerDown(PointerEventData eventData);
}
