namespace Decant.Engine.UI;

public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up over this same handler.</summary>
    void OnPointerClick(PointerEventData eventData);
}
