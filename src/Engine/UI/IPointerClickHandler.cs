namespace Delve.Engine.UI;

/// <summary>Receives a press and release over the same element without a drag on its object or, bubbling up, from the graphics below it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
