namespace Delve.Game.UI;

/// <summary>
/// A pooled rising text: a small world-space canvas that pops up at a world point, rises
/// <see cref="moveDistance"/> in <see cref="lifeTime"/> and switches itself off (back to its pool).
/// </summary>
public partial class PopUpMessage : PoolItem
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public PopUpMessage()
    {
        off = Off;
    }

    public const float defaultScale = 0.5f;
    /// <summary>Seconds of the rise.</summary>
    public const float lifeTime = 1.2f;
    /// <summary>World units risen.</summary>
    public const float moveDistance = 2f;
    /// <summary>Seconds of the pop to full size.</summary>
    public const float scaleTime = 0.1f;

    public Transform? trans;
    public Text? value;

    private Action? off;

    public override void Initialize(Queue<PoolItem> q, GameObject go, int ix)
    {
        base.Initialize(q, go, ix);
        trans = transform;
        value = go.GetComponentInChildren<Text>();
        off = Off;
    }

    /// <summary>
    /// Shows <paramref name="val"/> in <paramref name="color"/> at world position <paramref name="pos"/>, facing the
    /// camera. <paramref name="scl"/> is in screen pixels per canvas unit, so a text keeps its on-screen size
    /// wherever it stands.
    /// </summary>
    public void SetValue(Vector3 pos, string val, Color color, float scl)
    {
        if (trans == null) return;
        var go = gameObject;
        Tween.Cancel(go);
        trans.position = pos;
        var ui = MainUI.current;
        var cam = ui?.worldCameraTrans;
        if (cam != null) trans.rotation = cam.rotation;
        if (value != null)
        {
            value.text = val;
            value.color = color;
        }
        float perPixel = ui != null ? ui.CanvasScale(pos) : 0f;
        float s = scl * (perPixel > 0f ? perPixel : 0.01f);
        trans.localScale = Vector3.Zero;
        Tween.Scale(go, new Vector3(s, s, s), scaleTime).SetEase(Ease.OutBack);
        Tween.Move(go, new Vector3(pos.X, pos.Y + moveDistance, pos.Z), lifeTime).SetEase(Ease.OutQuad).SetOnComplete(off ??= Off);
    }

    /// <summary>Switches the text off, which returns it to its pool.</summary>
    public void Off() => gameObject.SetActive(false);
}
