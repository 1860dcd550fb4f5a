namespace Delve.Game.UI.Guides;

/// <summary>
/// A first-time hint plate that floats over a unit for a few seconds: it faces the camera, keeps
/// one size on screen wherever the unit stands (its canvas units are design pixels), pops in and
/// shrinks away at the end. While it is hidden it has no per-frame work.
/// </summary>
public class GuideHint : Behaviour
{
    /// <summary>Seconds a hint stays up once its owner has seen it followed, unless it is hidden earlier.</summary>
    public const float showTime = 5f;
    /// <summary>Seconds of the pop in and of the shrink away.</summary>
    public const float popTime = 0.2f;

    public Text? label;
    /// <summary>Metres above the target's feet: clear of the basket counter over the digger's head.</summary>
    public float height = 3.4f;
    public Transform? target;
    /// <summary>Design pixels at the top of the window the plate keeps clear: the banner and the counters and pit bar under it.</summary>
    public float clearTop = 280f;
    /// <summary>The plate's height, design pixels.</summary>
    public float plateHeight = 104f;
    /// <summary>Seconds left on screen.</summary>
    public float timeLeft { get; private set; }
    private float shown;
    // A follow-up line: once ready says so, the plate changes to it for its own time.
    private Func<bool>? nextReady;
    private string? nextText;
    private float nextSeconds;

    /// <summary>Shows <paramref name="text"/> (its source form; the language table translates it) over <paramref name="over"/> for <paramref name="seconds"/>.</summary>
    public void Show(Transform over, string text, float seconds = showTime)
    {
        target = over;
        nextReady = null;
        if (label != null && label.text != text) label.text = text;
        timeLeft = seconds;
        shown = 0f;
        gameObject.SetActive(true);
        Follow();
    }

    /// <summary>
    /// Once <paramref name="ready"/> turns true while the plate is up, it reads <paramref name="text"/>
    /// for <paramref name="seconds"/> more; <paramref name="ready"/> is asked every frame, so pass a cached delegate.
    /// </summary>
    public void Then(Func<bool> ready, string text, float seconds = showTime)
    {
        nextReady = ready;
        nextText = text;
        nextSeconds = seconds;
    }

    /// <summary>The line on the plate now (its source form).</summary>
    public string? text => label?.text;

    /// <summary>Starts the shrink away now (nothing when already hidden).</summary>
    public void Hide() => HideAfter(popTime);

    /// <summary>Leaves the hint up at most <paramref name="seconds"/> more (nothing when already hidden or going sooner).</summary>
    public void HideAfter(float seconds)
    {
        if (gameObject.activeSelf && timeLeft > seconds) timeLeft = seconds;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        shown += dt;
        timeLeft -= dt;
        if (nextReady != null && nextReady())
        {
            nextReady = null;
            if (label != null && nextText != null) label.text = nextText;
            timeLeft = nextSeconds;
        }
        if (timeLeft <= 0f || target == null || !target.gameObject.activeInHierarchy)
        {
            gameObject.SetActive(false);
            return;
        }
        Follow();
    }

    private void Follow()
    {
        if (target == null) return;
        var t = transform;
        var at = target.position + new Vector3(0, height, 0);
        t.position = at;
        var ui = MainUI.current;
        var cam = ui?.worldCameraTrans;
        if (cam != null) t.rotation = cam.rotation;
        float perPixel = ui != null ? ui.CanvasScale(at) : 0f;
        var view = ui?.worldCamera;
        if (view != null && cam != null && perPixel > 0f)
        {
            // Where the unit stands high on the screen (the far row in a landscape window) the plate
            // comes down under the counters instead of covering them.
            float top = view.WorldToScreenPoint(at).Y + plateHeight * 0.5f * MainUI.designerScale;
            float limit = Screen.height - clearTop * MainUI.designerScale;
            if (top > limit)
            {
                at -= cam.up * ((top - limit) * perPixel);
                t.position = at;
            }
        }
        float s = MainUI.designerScale * (perPixel > 0f ? perPixel : 0.005f) * Pop();
        t.localScale = new Vector3(s, s, s);
    }

    // Out-back on the way in, a straight shrink on the way out.
    private float Pop()
    {
        if (timeLeft < popTime) return MathF.Max(0f, timeLeft / popTime);
        if (shown >= popTime) return 1f;
        float x = shown / popTime - 1f;
        const float c = 1.70158f;
        return 1f + (c + 1f) * x * x * x + c * x * x;
    }
}
