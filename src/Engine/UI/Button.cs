namespace Delve.Engine.UI;

/// <summary>A pressable control: <see cref="onClick"/> runs when a press is released over it without a drag.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }
}
