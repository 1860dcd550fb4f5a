namespace Delve.Engine.UI;

/// <summary>Receives a pointer leaving it (or lifting off it) on its object or, bubbling up, from the graphics below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
