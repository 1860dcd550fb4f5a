using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;

namespace Delve.Engine.UI;

/// <summary>
/// The root of a user-interface tree. A screen-space canvas covers the window: its rectangle is the
/// window in pixels, (0, 0) at the bottom left, and the layout follows every resize. A world-space
/// canvas stands in the scene where its transform puts it; its size is its <see cref="RectTransform.sizeDelta"/>
/// and it is seen through <see cref="worldCamera"/> (else <see cref="Camera.main"/>).
/// Canvases draw in <see cref="sortingOrder"/> (world-space ones first, under the screen-space ones);
/// inside a canvas, later siblings draw over earlier ones and children over their parents.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> registered = new();
    private RenderMode mode = RenderMode.ScreenSpaceOverlay;
    private RectTransform? rt;
    internal int registrationOrder;
    private static int nextRegistration;

    public int sortingOrder;
    public Camera? worldCamera;

    /// <summary>
    /// A world-space canvas that belongs to the scene (a ring on the ground, a sign, a name over a
    /// head) rather than to the interface: it is drawn with the world, so nearer geometry covers it.
    /// Off by default: windows and flying coins on world canvases stay on top of everything.
    /// </summary>
    public bool depthTested;
    /// <summary>
    /// Metres a depth-tested canvas is brought towards the camera for the depth test only (it draws
    /// where it stands): enough to clear the thing it labels, so that thing never hides it.
    /// </summary>
    public float depthLift = 0.05f;

    public RenderMode renderMode
    {
        get => mode;
        set => mode = value;
    }

    public RectTransform rectTransform => rt ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>True when no canvas sits above this one (a nested canvas lays out like any element).</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The camera world-space canvases are seen through.</summary>
    public Camera? viewCamera => worldCamera ?? Camera.main;

    internal override void OnAttached()
    {
        base.OnAttached();
        _ = rectTransform;
    }

    protected override void OnEnable()
    {
        registrationOrder = nextRegistration++;
        if (!registered.Contains(this)) registered.Add(this);
    }

    protected override void OnDisable() => registered.Remove(this);

    protected override void OnDestroy() => registered.Remove(this);

    /// <summary>Live root canvases of the active scene, in registration order (the layout pass sorts them).</summary>
    internal static List<Canvas> liveCanvases
    {
        get
        {
            var scene = Scene.Active;
            for (int i = registered.Count - 1; i >= 0; i--)
            {
                var c = registered[i];
                if (c.destroyed || c.owner == null || c.gameObject.scene != scene) registered.RemoveAt(i);
            }
            return registered;
        }
    }

    internal void LayOutRoot(RectTransform r)
    {
        if (mode == RenderMode.WorldSpace)
        {
            r.SetFreeRootRect();
            return;
        }
        float w = Screen.width, h = Screen.height;
        r.SetRootRect(new Vector2(w, h), new Vector2(0.5f, 0.5f));
        var t = transform;
        var centre = new Vector3(w * 0.5f, h * 0.5f, 0);
        if (t.position != centre) t.position = centre;
        if (t.rotation != Quaternion.Identity) t.rotation = Quaternion.Identity;
        if (t.localScale != Vector3.One) t.localScale = Vector3.One;
    }
}
