namespace Delve.Game.UI;

/// <summary>
/// The canvas where queued popups and the level-up window appear: one canvas unit is one screen pixel,
/// so popups laid out in pixels (and multiplied by the designer scale) read like screen windows. A
/// world-space canvas at the player faces the camera and is rescaled to keep that; a screen-space one
/// (the template's, so popups stay above the pad) has it by nature.
/// </summary>
public partial class PlayerPopups : Behaviour
{
    public PlayerController? player;
    public Canvas? canvas;

    public Transform? trans, canvasTrans, camTrans;
    public MainUI? ui;
    public RectTransform? canvasRect;
    /// <summary>The canvas scale last applied.</summary>
    public float pScale;

    public void Initialize(Camera? cam, Transform? camTr)
    {
        if (canvas != null) canvas.worldCamera = cam;
        trans = transform;
        canvasTrans = canvas != null ? canvas.transform : trans;
        camTrans = camTr;
        ui = MainUI.current;
        canvasRect = canvas != null ? canvas.rectTransform : null;
        if (canvasRect != null && inWorld) canvasRect.sizeDelta = new Vector2(Screen.width, Screen.height);
    }

    private bool inWorld => canvas != null && canvas.renderMode == RenderMode.WorldSpace;

    /// <summary>With the player's movement step.</summary>
    public void Tick()
    {
        if (!inWorld) return;
        if (canvasTrans != null && camTrans != null) canvasTrans.rotation = camTrans.rotation;
        ui ??= MainUI.current;
        if (ui == null || trans == null || canvasRect == null) return;
        // The window may be resized on the desktop; the canvas keeps spanning it.
        if (canvasRect.sizeDelta.X != Screen.width || canvasRect.sizeDelta.Y != Screen.height)
            canvasRect.sizeDelta = new Vector2(Screen.width, Screen.height);
        float s = ui.CanvasScale(trans.position);
        if (s == pScale) return;
        pScale = s;
        canvasRect.localScale = new Vector3(s, s, s);
    }

    // Closed popups kept to be shown again, by their template (a shop's upgrade window, opened at every visit).
    private readonly Dictionary<Template, GameObject> kept = new(8);

    /// <summary>Shows a popup of <paramref name="prefab"/> under this canvas: the one kept from its last showing, else a new one.</summary>
    public GameObject Inject(Template prefab)
    {
        if (kept.Remove(prefab, out var popup) && !popup.destroyed)
        {
            // Drawn over what was shown since, as a new popup would be.
            popup.transform.SetAsLastSibling();
            popup.SetActive(true);
            return popup;
        }
        return Component.Instantiate(prefab, canvasTrans ?? transform);
    }

    /// <summary>Builds a popup of <paramref name="prefab"/> now, hidden, for its first showing in play to take (done when the game starts).</summary>
    public void Prepare(Template? prefab)
    {
        if (prefab == null || kept.ContainsKey(prefab)) return;
        Keep(prefab, Component.Instantiate(prefab, canvasTrans ?? transform));
    }

    /// <summary>A popup of <paramref name="prefab"/> has closed and can be shown again as it is: it is hidden until the next <see cref="Inject"/> of its template.</summary>
    public void Keep(Template prefab, GameObject popup)
    {
        popup.SetActive(false);
        if (kept.TryGetValue(prefab, out var other) && other != popup && !other.destroyed) Component.Destroy(other);
        kept[prefab] = popup;
    }

    /// <summary>A panel scaled below 1 widens its anchors so it still spans the screen.</summary>
    public static void FitHorizontally(RectTransform rt)
    {
        float s = rt.localScale.X;
        if (s >= 1f || s <= 0f) return;
        float k = 1f / s - 1f;
        rt.anchorMin = new Vector2(-k / 2f, rt.anchorMin.Y);
        rt.anchorMax = new Vector2(1f + k / 2f, rt.anchorMax.Y);
    }
}
