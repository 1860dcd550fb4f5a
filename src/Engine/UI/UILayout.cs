using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>
/// The layout pass: lays out every live canvas from its root down (anchors against the current window
/// size), and lists the graphics in drawing order with their window-pixel quads. The event system runs
/// it before routing a pointer event and the desktop before drawing; it allocates nothing once warm.
/// </summary>
public static class UILayout
{
    // Room for a big world's labels, signs and rings besides the HUD and an open window (16 KB),
    // so a screen busier than any before it grows nothing in play.
    private static readonly List<Graphic> drawList = new(2048);
    private static readonly List<Canvas> order = new(64);
    private static readonly Vector3[] corners = new Vector3[4];

    /// <summary>Graphics of the last pass, bottom-most first.</summary>
    public static IReadOnlyList<Graphic> graphics => drawList;

    public static void Run()
    {
        drawList.Clear();
        SortCanvases();
        for (int i = 0; i < order.Count; i++)
        {
            var canvas = order[i];
            var rt = canvas.rectTransform;
            rt.Refresh();
            Walk(canvas.transform, canvas, 1f, true, true, true);
        }
    }

    private static void SortCanvases()
    {
        order.Clear();
        var live = Canvas.liveCanvases;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            int at = order.Count;
            while (at > 0 && Before(c, order[at - 1])) at--;
            order.Insert(at, c);
        }
    }

    private static bool Before(Canvas a, Canvas b)
    {
        bool aw = a.renderMode == RenderMode.WorldSpace, bw = b.renderMode == RenderMode.WorldSpace;
        if (aw != bw) return aw;
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder;
        return a.registrationOrder < b.registrationOrder;
    }

    private static void Walk(Transform t, Canvas canvas, float alpha, bool blocks, bool interactable, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            if (!isRoot && c is RectTransform rt) rt.LayOutElement();
            else if (c is CanvasGroup g)
            {
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
                interactable &= g.interactable;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            if (c is Graphic gr && gr.isActiveAndEnabled) Fill(gr, canvas, alpha, blocks);
            else if (c is Selectable s) s.RefreshState(interactable);
        }
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), canvas, alpha, blocks, interactable, false);
    }

    private static void Fill(Graphic g, Canvas canvas, float alpha, bool blocks)
    {
        g.canvas = canvas;
        var rt = g.rectTransform;
        rt.GetLaidOutCorners(corners);
        bool visible = true;
        if (canvas.renderMode == RenderMode.WorldSpace)
        {
            var cam = canvas.viewCamera;
            if (cam == null) visible = false;
            else
            {
                g.worldCorner0 = corners[0];
                g.worldCorner1 = corners[1];
                g.worldCorner3 = corners[3];
                for (int i = 0; i < 4; i++)
                {
                    corners[i] = cam.WorldToScreenPoint(corners[i]);
                    if (corners[i].Z < cam.nearClipPlane) visible = false;
                }
            }
        }
        g.corner0 = new Vector2(corners[0].X, corners[0].Y);
        g.corner1 = new Vector2(corners[1].X, corners[1].Y);
        g.corner2 = new Vector2(corners[2].X, corners[2].Y);
        g.corner3 = new Vector2(corners[3].X, corners[3].Y);
        var r = rt.laidOutRect;
        var xEdge = g.corner3 - g.corner0;
        var yEdge = g.corner1 - g.corner0;
        g.pixelScale = new Vector2(r.width == 0 ? 0 : xEdge.Length() / r.width, r.height == 0 ? 0 : yEdge.Length() / r.height);
        g.screenAngle = MathF.Atan2(xEdge.Y, xEdge.X) * Angles.Rad2Deg;
        var col = g.color * g.tint;
        col.a = g.color.a * g.tint.a * alpha;
        g.drawColor = col;
        g.drawn = visible && col.a > 0.001f;
        g.hittable = visible && blocks && g.raycastTarget;
        drawList.Add(g);
    }
}
