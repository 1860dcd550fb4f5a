namespace Delve.Game.Units;

/// <summary>
/// The on-screen pad: a full-screen input surface with a pad and a stick image. A press places the pad
/// under the finger, a drag clamps the stick to the pad and feeds the player's steering, and the pad
/// fades in and out. There is no dead zone.
/// </summary>
public partial class PlayerInputPad : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds of the pad's fade in and out.</summary>
    public const float fadeTime = 0.2f;

    /// <summary>Rectangles of the pad and the stick (the stick is a child of the pad).</summary>
    public RectTransform? joystick, stick;
    public Image? iPad, iStick;
    public Color padColor, stickColor, padTransparent, stickTransparent;
    /// <summary>The input surface.</summary>
    public GameObject? obj;
    public GameObject? pad;
    public PlayerController? player;
    /// <summary>Half the screen size, pixels.</summary>
    public Vector2 center;
    /// <summary>Pad position relative to <see cref="center"/>, pixels.</summary>
    public Vector2 anchor;
    /// <summary>How far the stick may leave the pad's centre, in the pad's own units.</summary>
    public float radius;
    public int fingers;
    public bool dragging;

    private float padScale = 1f;
    private Action<float>? fadeIn, fadeOut;
    private Action? fadeOutDone;

    public void Initialize(PlayerController pl)
    {
        player = pl;
        obj = gameObject;
        padScale = MainUI.designerScale > 0 ? MainUI.designerScale : 1f;
        if (joystick != null) joystick.localScale = new Vector3(padScale, padScale, 1);
        center = new Vector2(Screen.width, Screen.height) * 0.5f;
        pad = joystick != null ? joystick.gameObject : pad;
        if (joystick != null && stick != null) radius = joystick.sizeDelta.X * 0.5f - stick.sizeDelta.X * 0.5f;
        if (iPad != null) padColor = iPad.color;
        if (iStick != null) stickColor = iStick.color;
        padTransparent = new Color(padColor.r, padColor.g, padColor.b, 0);
        stickTransparent = new Color(stickColor.r, stickColor.g, stickColor.b, 0);
        pad?.SetActive(false);
    }

    public void OnPointerDown(PointerEventData eventData) => PointerDown(eventData.position);

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag(eventData.position);

    public void OnDrag(PointerEventData eventData) => Drag(eventData.position);

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    public void OnPointerUp(PointerEventData eventData) => PointerUp();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) return;
        if (dragging) dragging = false;
        else
        {
            fingers = 0;
            FadeOut();
        }
        fingers = 0;
        player?.FingerLifted();
    }

    /// <summary>The input surface on or off; the pad hides and any touch is forgotten.</summary>
    public void Enable(bool sw)
    {
        (obj ?? gameObject).SetActive(sw);
        if (pad != null) Tween.Cancel(pad);
        pad?.SetActive(false);
        fingers = 0;
        dragging = false;
        keyDrag = false;
    }

    private void PointerDown(Vector2 position)
    {
        fingers++;
        if (fingers != 1) return;
        FadeIn();
        anchor = position - center;
        PlacePad();
    }

    private void BeginDrag(Vector2 position)
    {
        if (fingers != 1)
        {
            fingers = 1;
            FadeIn();
        }
        dragging = true;
        anchor = position - center;
        PlacePad();
        player?.TouchOn();
    }

    private void Drag(Vector2 position)
    {
        var v = position - center - anchor;
        // The stick follows the finger in the pad's own units up to the rim.
        var local = v / padScale;
        float len = local.Length();
        var at = len > 0 ? local / len * MathF.Min(len, radius) : Vector2.Zero;
        if (stick != null) stick.anchoredPosition = at;
        if (player != null && !player.frozen) player.screenPosition = position;
    }

    private void EndDrag()
    {
        player?.FingerLifted();
        fingers = 0;
        FadeOut();
    }

    private void PointerUp()
    {
        if (dragging)
        {
            dragging = false;
            return;
        }
        fingers = 0;
        FadeOut();
    }

    private void PlacePad()
    {
        if (joystick != null) joystick.anchoredPosition = anchor;
        if (stick != null) stick.anchoredPosition = Vector2.Zero;
    }
}
