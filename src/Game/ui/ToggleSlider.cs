namespace Delve.Game.UI;

/// <summary>An on/off switch whose handle slides to the mirror image of its off position, blending both colours.</summary>
public partial class ToggleSlider : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public ToggleSlider()
    {
        switchAction = Switch;
        slideStep = SlideStep;
    }

    /// <summary>Seconds of the slide.</summary>
    public const float slideTime = 0.2f;

    public RectTransform? handle;
    public Toggle? toggle;
    public Image? background;
    public Color backgroundDisabled = new(0.55f, 0.55f, 0.6f), backgroundEnabled = new(0.3f, 0.8f, 0.4f);
    public Color handleDisabled = new(0.9f, 0.9f, 0.92f), handleEnabled = Color.white;

    public GameObject? obj;
    public Image? handleImg;
    /// <summary>The handle's anchored position when off.</summary>
    public Vector2 offPosition;

    private bool initialized;
    private Action<bool>? switchAction;
    private Action<float>? slideStep;
    private Vector2 slideFrom, slideTo;
    private Color backFrom, backTo, handleFrom, handleTo;

    public bool interactable
    {
        get => toggle != null && toggle.interactable;
        set { if (toggle != null) toggle.interactable = value; }
    }

    public bool isOn
    {
        get => toggle != null && toggle.isOn;
        set
        {
            if (toggle != null) toggle.SetIsOnWithoutNotify(value);
            Switch(value);
        }
    }

    public void Initialize()
    {
        if (!initialized)
        {
            initialized = true;
            obj = gameObject;
            if (handle != null)
            {
                offPosition = handle.anchoredPosition;
                handleImg = handle.gameObject.GetComponent<Image>();
            }
        }
        if (toggle == null) return;
        switchAction ??= Switch;
        // One listener however often the row is set up again.
        toggle.onValueChanged.RemoveListener(switchAction);
        toggle.onValueChanged.AddListener(switchAction);
    }

    protected override void OnDestroy()
    {
        if (toggle != null && switchAction != null) toggle.onValueChanged.RemoveListener(switchAction);
    }

    public void Switch(bool on)
    {
        var o = obj ?? gameObject;
        Tween.Cancel(o);
        slideFrom = handle != null ? handle.anchoredPosition : Vector2.Zero;
        backFrom = background != null ? background.color : backgroundDisabled;
        handleFrom = handleImg != null ? handleImg.color : handleDisabled;
        slideTo = on ? -offPosition : offPosition;
        backTo = on ? backgroundEnabled : backgroundDisabled;
        handleTo = on ? handleEnabled : handleDisabled;
        Tween.Value(o, 0f, 1f, slideTime, slideStep ??= SlideStep).SetEase(Ease.InOutQuad);
    }

    private void SlideStep(float t)
    {
        // The last step lands exactly on the targets (a lerp at 1 can miss them by a rounding step).
        if (t >= 1f)
        {
            if (handle != null) handle.anchoredPosition = slideTo;
            if (background != null) background.color = backTo;
            if (handleImg != null) handleImg.color = handleTo;
            return;
        }
        float k = Mathf.Clamp01(t);
        if (handle != null) handle.anchoredPosition = Vector2.Lerp(slideFrom, slideTo, k);
        if (background != null) background.color = Color.Lerp(backFrom, backTo, t);
        if (handleImg != null) handleImg.color = Color.Lerp(handleFrom, handleTo, t);
    }
}
