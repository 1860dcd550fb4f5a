namespace Delve.Game.UI.Buttons;

/// <summary>
/// Every button of the game carries one: it reports press, release and click with its
/// <see cref="buttonID"/> to the application's button hub (<see cref="Core.ButtonDown"/> and the
/// rest), and gives the press its feel — the button dips under the finger, springs back on release,
/// and a click ticks. A button that cannot be used (its <see cref="Selectable"/> not interactable)
/// neither reports nor moves.
/// </summary>
public class ButtonCore : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public ButtonCore()
    {
        atRest = AtRest;
    }

    /// <summary>Scale of the button while held, against its resting scale.</summary>
    public const float pressedScale = 0.9f;
    /// <summary>Seconds of the dip and of the spring back.</summary>
    public const float pressTime = 0.06f, releaseTime = 0.18f;

    public string buttonID = "";
    /// <summary>The scale the button rests at, taken at each fresh press (the display rescales on a resize).</summary>
    public Vector3 restScale = Vector3.One;
    public bool clickSound = true;

    private Selectable? selectable;
    private TweenHandle bounce;
    private bool held;
    /// <summary>Off its resting scale: pressed, or springing back.</summary>
    private bool displaced;
    private Action? atRest;

    /// <summary>Adds a hub button with <paramref name="id"/> to <paramref name="go"/>; add it before the
    /// object's <see cref="Button"/> so the hub hears a click before the button acts on it.</summary>
    public static ButtonCore AddTo(GameObject go, string id)
    {
        var core = go.AddComponent<ButtonCore>();
        core.buttonID = id;
        return core;
    }

    protected override void Awake()
    {
        restScale = transform.localScale;
        selectable = gameObject.GetComponent<Selectable>();
    }

    private bool usable => selectable == null || selectable.IsInteractable();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!usable) return;
        if (!displaced) restScale = transform.localScale;
        held = true;
        displaced = true;
        gv.core?.ButtonDown(buttonID, this);
        Bounce(restScale * pressedScale, pressTime, Ease.OutQuad);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!held) return;
        held = false;
        gv.core?.ButtonUp(buttonID, this);
        Bounce(restScale, releaseTime, Ease.OutBack).SetOnComplete(atRest ??= AtRest);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!usable) return;
        if (clickSound) Sfx.Play(SoundNames.Click, 0.7f);
        gv.core?.ButtonClick(buttonID, this);
    }

    protected override void OnDisable()
    {
        // A button hidden mid-press (its window closing) must come back at rest.
        held = false;
        if (bounce.isRunning) bounce.Cancel();
        if (!displaced) return;
        transform.localScale = restScale;
        displaced = false;
    }

    private TweenHandle Bounce(Vector3 to, float time, Ease ease)
    {
        if (bounce.isRunning) bounce.Cancel();
        bounce = Tween.Scale(gameObject, to, time).SetEase(ease);
        return bounce;
    }

    private void AtRest() => displaced = false;
}
