namespace Delve.Engine.UI;

/// <summary>Receives the press of a pointer on its object or, bubbling up, from the graphics below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
