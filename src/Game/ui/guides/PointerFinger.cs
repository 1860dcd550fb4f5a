namespace Delve.Game.UI.Guides;

/// <summary>
/// The tutorial hand: it slides from where it was laid out to <see cref="endPoint"/> over
/// <see cref="moveTime"/>, taps (a quick tilt) over <see cref="clickTime"/>, waits
/// <see cref="waitTime"/> and starts again, until it is disabled.
/// </summary>
public partial class PointerFinger : Behaviour
{
    public const float moveTime = 1.0f, clickTime = 0.25f, waitTime = 0.25f, rotateAngle = -20f;

    /// <summary>The hands on screen now, for whoever needs to know what they point at (the guided demo).</summary>
    public static readonly List<PointerFinger> playing = new(16);

    public RectTransform? hand, endPoint;
    public GameObject? obj, handObj;
    public Vector3 startPt, endPt;
    public Quaternion handRot = Quaternion.Identity;
    public Vector3 handEuler;
    /// <summary>Game time of the last <see cref="Play"/>: a watcher knows how many taps it has shown.</summary>
    public float playingSince;
    /// <summary>Where a finger without its own end point starts its slide, from the target (canvas units).</summary>
    public Vector3 slideFrom = new(40f, -40f, 0f);
    private bool initialized;
    private Action<float>? onMove, onClick;
    private Action? onMoved, onClicked;

    /// <summary>Remembers the hand's pose as laid out and where it slides to.</summary>
    public void Initialize()
    {
        obj = gameObject;
        // A finger laid out as one image over its target: it is its own hand, slides in from below
        // right onto the target and wears the glove.
        if (hand == null)
        {
            hand = GetComponent<RectTransform>();
            if (hand != null && endPoint == null)
            {
                endPt = hand.anchoredPosition3D;
                hand.anchoredPosition3D = endPt + slideFrom;
            }
            var img = GetComponent<Image>();
            if (img != null)
            {
                img.sprite = GuideArt.Hand();
                img.color = Color.white;
                img.preserveAspect = true;
            }
        }
        if (hand != null)
        {
            handObj = hand.gameObject;
            handRot = hand.localRotation;
            handEuler = hand.localEulerAngles;
            startPt = hand.anchoredPosition3D;
        }
        if (endPoint != null) endPt = endPoint.anchoredPosition3D;
        else if (hand == GetComponent<RectTransform>()) startPt = endPt + slideFrom;
        MakeSteps();
        initialized = true;
    }

    // The hand's steps are made with the finger (which may wait switched off until its first
    // showing, so not in Awake), not at that first showing in play.
    public PointerFinger() => MakeSteps();

    private void MakeSteps()
    {
        onMove ??= t => { if (hand != null) hand.anchoredPosition3D = Vector3.Lerp(startPt, endPt, t); };
        onClick ??= t => { if (hand != null) hand.localEulerAngles = new Vector3(0, t * rotateAngle, handEuler.Z); };
        onMoved ??= Click;
        onClicked ??= () => { if (isActiveAndEnabled) Invoke(nameof(Move), waitTime); };
    }

    /// <summary>Shows the hand and starts its loop from the beginning.</summary>
    public virtual void Play()
    {
        if (!initialized) Initialize();
        gameObject.SetActive(true);
        if (!playing.Contains(this)) playing.Add(this);
        playingSince = Time.time;
        CancelInvoke();
        if (handObj != null) Tween.Cancel(handObj);
        Move();
    }

    public virtual void Disable()
    {
        playing.Remove(this);
        if (destroyed) return;
        CancelInvoke();
        if (handObj != null) Tween.Cancel(handObj);
        gameObject.SetActive(false);
    }

    protected override void OnDisable() => playing.Remove(this);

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
