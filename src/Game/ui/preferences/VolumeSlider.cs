namespace Delve.Game.UI.Preferences;

/// <summary>
/// A horizontal slider 0..1: a press or a drag anywhere on its track sets the value under the pointer;
/// the fill and the knob follow. <see cref="changed"/> hears every new value.
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerDownHandler, IDragHandler
{
    public RectTransform? track;
    public Image? fill;
    public RectTransform? knob;
    public Text? percent;
    public Action<float>? changed;

    public float value { get; private set; }

    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>Shows <paramref name="v"/> without telling anyone.</summary>
    public void Show(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        if (fill != null) fill.fillAmount = value;
        if (knob != null) knob.anchorMin = knob.anchorMax = new Vector2(value, 0.5f);
        if (percent != null) percent.text = Percent(value);
    }

    public void Set(float v)
    {
        Show(v);
        changed?.Invoke(value);
    }

    public void OnPointerDown(PointerEventData e) => Follow(e);

    public void OnDrag(PointerEventData e) => Follow(e);

    private void Follow(PointerEventData e)
    {
        if (track == null) return;
        track.GetWorldCorners(corners);
        float left = corners[0].X, right = corners[3].X;
        if (right - left < 1f) return;
        Set((e.position.X - left) / (right - left));
    }

    // The ten steps a player can tell apart, as whole percents; cached so a drag builds no strings.
    private static readonly string[] percents = BuildPercents();

    private static string[] BuildPercents()
    {
        var p = new string[101];
        for (int i = 0; i <= 100; i++) p[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return p;
    }

    private static string Percent(float v) => percents[(int)MathF.Round(v * 100f)];
}
