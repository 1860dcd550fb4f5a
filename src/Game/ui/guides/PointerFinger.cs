namespace Delve.Game.UI.Guides;

/// <summary>
/// The tutorial hand: it slides from where it was laid out to <see cref="endPoint"/> over
/// <see cref="moveTime"/>, taps (a quick tilt) over <see cref="clickTime"/>, waits
/// <see cref="waitTime"/> and starts again, until it is disabled.
/// </summary>
public partial class PointerFinger : Behaviour
{
    public const float moveTime = 1.0f, clickTime = 0.25f, waitTime = 0.25f, rotateAngle = -20f;

    public RectTransform? hand, endPoint;
    public GameObject? obj, handObj;
    public Vector3 startPt, endPt;
    public Quaternion handRot = Quaternion.Identity;
    public Vector3 handEuler;
    private bool initialized;
    private Action<float>? onMove, onClick;
    private Action? onMoved, onClicked;

    /// <summary>Remembers the hand's pose as laid out and where it slides to.</summary>
    public void Initialize()
    {
        obj = gameObject;
        if (hand != null)
        {
            handObj = hand.gameObject;
            handRot = hand.localRotation;
            handEuler = hand.localEulerAngles;
            startPt = hand.anchoredPosition3D;
        }
        if (endPoint != null) endPt = endPoint.anchoredPosition3D;
        onMove ??= t => { if (hand != null) hand.anchoredPosition3D = Vector3.Lerp(startPt, endPt, t); };
        onClick ??= t => { if (hand != null) hand.localEulerAngles = new Vector3(0, t * rotateAngle, handEuler.Z); };
        onMoved ??= Click;
        onClicked ??= () => { if (isActiveAndEnabled) Invoke(nameof(Move), waitTime); };
        initialized = true;
    }

    /// <summary>Shows the hand and starts its loop from the beginning.</summary>
    public virtual void Play()
    {
        if (!initialized) Initialize();
        gameObject.SetActive(true);
        CancelInvoke();
        if (handObj != null) Tween.Cancel(handObj);
        Move();
    }

    public virtual void Disable()
    {
        if (destroyed) return;
        CancelInvoke();
        if (handObj != null) Tween.Cancel(handObj);
        gameObject.SetActive(false);
    }

    /// <summary>The slide: back to the start pose, then eased over to the end point.</summary>
    public void Move()
    {
        if (hand == null || handObj == null) return;
        hand.anchoredPosition3D = startPt;
        hand.localRotation = handRot;
        Tween.Value(handObj, 0f, 1f, moveTime, onMove!).SetEase(Ease.InOutQuad).SetOnComplete(onMoved!);
    }

    private void Click()
    {
        if (handObj == null) return;
        Tween.Value(handObj, 0f, 1f, clickTime, onClick!).SetEase(Ease.InOutQuad).SetOnComplete(onClicked!);
    }
}
