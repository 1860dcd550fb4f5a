namespace Delve.Engine.UI;

/// <summary>Receives a pointer coming over it on its object or, bubbling up, from the graphics below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
