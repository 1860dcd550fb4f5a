namespace Delve.Engine.UI;

/// <summary>Receives the start of a drag (the pointer moved past the drag threshold) on its object or, bubbling up, from the graphics below it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
