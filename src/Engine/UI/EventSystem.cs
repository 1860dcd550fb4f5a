using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>
/// Routes pointers to the interface. A press goes to the topmost graphic under the pointer that is a
/// raycast target (canvas sorting order, then hierarchy order: later siblings and children on top)
/// and from there up the hierarchy to the first object with a handler of each kind. Drag events go
/// to the object that took the press; a click needs the release over the same object with no move
/// past <see cref="dragThreshold"/>. The order is a touch screen's: down, begin drag, drag…, up,
/// end drag, click; enter and exit follow the pointer while it is down and exit comes when it lifts.
/// A raycast target without handlers swallows the press (a window's panel shields the pad below it).
/// The desktop feeds the mouse and touch points here; tests and the demo player call the same
/// methods. Each call lays the interface out first and delivers at once.
/// </summary>
public sealed partial class EventSystem
{
    public const int MaxPointers = 16;

    private static EventSystem? instance;
    private readonly Scene scene;
    private readonly PointerEventData?[] pointers = new PointerEventData?[MaxPointers];
    private readonly List<GameObject> chain = new(16);

    /// <summary>Pixels a pressed pointer must move before a drag begins (and a click is off).</summary>
    public float dragThreshold = 10f;

    // Every pointer's state is made with the event system, so a finger's first touch in play makes
    // nothing (16 small records); a pointer counts as known from its first press or move.
    private readonly PointerEventData[] made = new PointerEventData[MaxPointers];

    private EventSystem(Scene scene)
    {
        this.scene = scene;
        for (int i = 0; i < MaxPointers; i++) made[i] = new PointerEventData(i);
    }

    /// <summary>The event system of the active scene (a fresh one after Scene.Reset).</summary>
    public static EventSystem current
    {
        get
        {
            var s = Scene.Active;
            if (instance == null || instance.scene != s) instance = new EventSystem(s);
            return instance;
        }
    }

    /// <summary>The pointer's state, or null if it never pressed or moved.</summary>
    public PointerEventData? GetPointer(int pointerId) => (uint)pointerId < MaxPointers ? pointers[pointerId] : null;

    public bool anyPointerDown
    {
        get
        {
            for (int i = 0; i < MaxPointers; i++) if (pointers[i]?.isPressed == true) return true;
            return false;
        }
    }

    /// <summary>A finger touches (the mouse button goes down) at <paramref name="position"/> (window pixels, bottom left).</summary>
    public void PointerDown(int pointerId, Vector2 position)
    {
        var p = Pointer(pointerId);
        if (p == null) return;
        // A second press without a release (a lost event) first lifts the old one, without a click.
        if (p.isPressed) Release(p, null, false);
        UILayout.Run();
        p.delta = Vector2.Zero;
        p.position = position;
        p.pressPosition = position;
        p.isPressed = true;
        p.dragging = false;
        p.eligibleForClick = true;
        p.used = false;
        p.clickTime = Time.realtimeSinceStartup;
        var hit = RaycastAt(position);
        p.pointerCurrentRaycast = hit;
        p.pointerPressRaycast = hit;
        UpdateHover(p, hit);
        var down = FindHandler(hit, Kind.Down);
        var click = FindHandler(hit, Kind.Click);
        p.pointerPress = down ?? click;
        p.pointerClick = click;
        p.pointerDrag = FindHandler(hit, Kind.Drag) ?? FindHandler(hit, Kind.BeginDrag);
        Execute(down, Kind.Down, p);
    }

    /// <summary>The pointer moves; a pressed one may begin and continue a drag.</summary>
    public void PointerMove(int pointerId, Vector2 position)
    {
        var p = Pointer(pointerId);
        if (p == null) return;
        p.delta = position - p.position;
        p.position = position;
        if (!p.isPressed) return;
        UILayout.Run();
        var hit = RaycastAt(position);
        p.pointerCurrentRaycast = hit;
        UpdateHover(p, hit);
        if (!p.dragging && Vector2.Distance(position, p.pressPosition) >= dragThreshold)
        {
            p.eligibleForClick = false;
            if (p.pointerDrag != null)
            {
                p.dragging = true;
                // A press taken by something other than the dragged object is released once the drag wins.
                if (p.pointerPress != null && p.pointerPress != p.pointerDrag)
                {
                    Execute(p.pointerPress, Kind.Up, p);
                    p.pointerPress = null;
                }
                Execute(p.pointerDrag, Kind.BeginDrag, p);
            }
        }
        if (p.dragging) Execute(p.pointerDrag, Kind.Drag, p);
    }

    /// <summary>The finger lifts (the mouse button goes up).</summary>
    public void PointerUp(int pointerId, Vector2 position)
    {
        var p = Pointer(pointerId);
        if (p == null || !p.isPressed) return;
        p.delta = position - p.position;
        p.position = position;
        UILayout.Run();
        var hit = RaycastAt(position);
        p.pointerCurrentRaycast = hit;
        Release(p, hit, true);
    }

    /// <summary>Lifts every pressed pointer where it is, without clicks (focus lost, window hidden).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < MaxPointers; i++)
        {
            var p = pointers[i];
            if (p != null && p.isPressed) Release(p, null, false);
        }
    }

    /// <summary>Delivers a focus change to the scene's behaviours; losing focus then lifts every pointer.</summary>
    public void ApplicationFocus(bool hasFocus)
    {
        scene.SendApplicationFocus(hasFocus);
        if (!hasFocus) ReleaseAll();
    }

    /// <summary>The topmost hittable graphic's object under a window point, or null (run after a layout pass).</summary>
    public GameObject? RaycastAt(Vector2 position)
    {
        var list = UILayout.graphics;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.hittable && !g.destroyed && g.isActiveAndEnabled && g.ContainsScreenPoint(position)) return g.gameObject;
        }
        return null;
    }

    private void Release(PointerEventData p, GameObject? hit, bool allowClick)
    {
        Execute(p.pointerPress, Kind.Up, p);
        if (p.dragging) Execute(p.pointerDrag, Kind.EndDrag, p);
        if (allowClick && p.eligibleForClick && p.pointerClick != null && FindHandler(hit, Kind.Click) == p.pointerClick)
            Execute(p.pointerClick, Kind.Click, p);
        p.isPressed = false;
        p.dragging = false;
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.pointerDrag = null;
        p.pointerClick = null;
        UpdateHover(p, null);
    }

    private PointerEventData? Pointer(int id)
    {
        if ((uint)id >= MaxPointers)
        {
            Debug.LogWarning("Pointer id out of range: " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }
        return pointers[id] ??= made[id];
    }
}
