using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>
/// A control that can be pressed: it tints its <see cref="targetGraphic"/> while pressed and when it
/// cannot be used (not interactable, or a canvas group above forbids it).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactableValue = true;
    private bool groupAllows = true;
    private Graphic? target;
    private bool targetChosen;

    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True between a press on it and the release (or the pointer leaving it).</summary>
    public bool isPressed { get; private set; }

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value) isPressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the state; the first graphic on the object unless set.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (target == null && !targetChosen && owner != null) target = gameObject.GetComponent<Graphic>();
            return target;
        }
        set { target = value; targetChosen = true; ApplyTint(); }
    }

    /// <summary>Interactable itself, live, and allowed by every canvas group above it.</summary>
    public bool IsInteractable() => interactableValue && groupAllows && isActiveAndEnabled;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (eventData.isPressed && eventData.pointerPress == gameObject && IsInteractable()) { isPressed = true; ApplyTint(); }
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPressed = false;
        ApplyTint();
    }

    protected override void OnDisable()
    {
        isPressed = false;
        ApplyTint();
    }

    /// <summary>The layout pass reports whether the canvas groups above allow interaction.</summary>
    internal void RefreshState(bool groupsAllow)
    {
        if (groupAllows == groupsAllow) return;
        groupAllows = groupsAllow;
        if (!groupsAllow) isPressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var g = targetGraphic;
        if (g == null) return;
        g.tint = !(interactableValue && groupAllows) ? disabledColor : isPressed ? pressedColor : normalColor;
    }
}
