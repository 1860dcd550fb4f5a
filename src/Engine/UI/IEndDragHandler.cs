namespace Delve.Engine.UI;

/// <summary>Receives the end of a drag it took (after the pointer's release) on its object or, bubbling up, from the graphics below it.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
