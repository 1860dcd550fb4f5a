namespace Delve.Engine.UI;

/// <summary>Receives every move of a drag it took on its object or, bubbling up, from the graphics below it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
