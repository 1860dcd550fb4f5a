namespace Delve.Game.Units;

/// <summary>
/// A pointer-event surface that shows a drag marker under the pointer and turns a pointing finger
/// while a drag runs. It does not steer the unit.
/// </summary>
public partial class TouchDragger : Behaviour, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Seconds the pointing finger takes to turn.</summary>
    public const float turnTime = 0.2f;
    /// <summary>Degrees about z of the finger at rest.</summary>
    public const float restAngle = 33f;

    public RectTransform? dragRef;
    public RectTransform? pointerFinger;

    private Vector2 pointer;
    private bool pointerKnown, firstDrag = true;

    protected override void FixedUpdate()
    {
        if (dragRef == null || !pointerKnown) return;
        dragRef.gameObject.SetActive(true);
        dragRef.transform.position = new Vector3(pointer, 0);
    }

    public void OnDrag(PointerEventData eventData)
    {
        pointer = eventData.position;
        pointerKnown = true;
        if (dragRef != null) dragRef.transform.position = new Vector3(pointer, 0);
        if (firstDrag)
        {
            firstDrag = false;
            TurnFinger(0);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        firstDrag = true;
        TurnFinger(restAngle);
    }

    public void OnPointerEnter(PointerEventData eventData) => dragRef?.gameObject.SetActive(false);

    public void OnPointerExit(PointerEventData eventData) => dragRef?.gameObject.SetActive(false);

    private void TurnFinger(float z)
    {
        if (pointerFinger == null) return;
        var go = pointerFinger.gameObject;
        Tween.Cancel(go);
        Tween.Rotate(go, new Vector3(0, 0, z), turnTime).SetEase(Ease.InOutQuad);
    }
}
