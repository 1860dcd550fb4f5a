namespace Delve.Engine.UI;

/// <summary>Receives the release of a pointer it took the press of on its object or, bubbling up, from the graphics below it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
