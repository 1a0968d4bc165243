namespace Decant.Engine.UI;

public interface IScrollHandler
{
    /// <summary>The mouse wheel turned over this object or a child.</summary>
    void OnScroll(PointerEventData eventData);
}
