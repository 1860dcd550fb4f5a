using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>
/// The layout of a user-interface element, beside its <see cref="Transform"/>. Units are canvas
/// units: window pixels on a screen-space canvas, the canvas's own units on a world-space one.
/// The element's pivot sits at <see cref="anchoredPosition3D"/> from the anchor reference point (the
/// point of the anchor box at the pivot's fraction) inside the parent's rectangle. The layout pass
/// writes the result into the transform's local position, so the transform's world pose is always
/// the element's pose; scale and rotation are the transform's own.
/// Moving the transform directly (a tween, a world placement) moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f), anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector3 anchored;
    private Vector2 sizeDeltaValue = new(100, 100);
    private Rect rectValue = new(-50, -50, 100, 100);
    // The local position the layout last wrote; a difference means someone moved the transform.
    private Vector3 written;
    private bool wroteOnce;

    public Vector2 anchorMin { get => anchorMinValue; set => anchorMinValue = value; }
    public Vector2 anchorMax { get => anchorMaxValue; set => anchorMaxValue = value; }
    /// <summary>0..1 within the element's own rectangle; (0.5, 0.5) is the centre.</summary>
    public Vector2 pivot { get => pivotValue; set => pivotValue = value; }
    /// <summary>Size minus the anchor box's size (the plain size when both anchors coincide).</summary>
    public Vector2 sizeDelta { get => sizeDeltaValue; set => sizeDeltaValue = value; }

    public Vector2 anchoredPosition
    {
        get { SyncFromTransform(); return new Vector2(anchored.X, anchored.Y); }
        set { SyncFromTransform(); anchored = new Vector3(value, anchored.Z); Apply(); }
    }

    /// <summary>With z: the distance the element stands in front of (negative) or behind its parent plane.</summary>
    public Vector3 anchoredPosition3D
    {
        get { SyncFromTransform(); return anchored; }
        set { SyncFromTransform(); anchored = value; Apply(); }
    }

    public Vector3 localScale { get => transform.localScale; set => transform.localScale = value; }
    public Quaternion localRotation { get => transform.localRotation; set => transform.localRotation = value; }
    /// <summary>Degrees.</summary>
    public Vector3 localEulerAngles { get => transform.localEulerAngles; set => transform.localEulerAngles = value; }

    /// <summary>The element's rectangle in its own units, relative to its pivot (valid after the layout pass or a setter).</summary>
    public Rect rect { get { Refresh(); return rectValue; } }

    /// <summary>Lower-left corner relative to the anchor box's lower-left corner.</summary>
    public Vector2 offsetMin
    {
        get { var p = anchoredPosition; return p - sizeDeltaValue * pivotValue; }
        set
        {
            var max = offsetMax;
            sizeDeltaValue = max - value;
            anchoredPosition = value + sizeDeltaValue * pivotValue;
        }
    }

    /// <summary>Upper-right corner relative to the anchor box's upper-right corner.</summary>
    public Vector2 offsetMax
    {
        get { var p = anchoredPosition; return p + sizeDeltaValue * (Vector2.One - pivotValue); }
        set
        {
            var min = offsetMin;
            sizeDeltaValue = value - min;
            anchoredPosition = min + sizeDeltaValue * pivotValue;
        }
    }

    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().size;
        if (axis == 0) sizeDeltaValue.X = size - (anchorMaxValue.X - anchorMinValue.X) * parentSize.X;
        else sizeDeltaValue.Y = size - (anchorMaxValue.Y - anchorMinValue.Y) * parentSize.Y;
        Apply();
    }

    /// <summary>Lower-left, upper-left, upper-right, lower-right corners in world space.</summary>
    public void GetWorldCorners(Span<Vector3> corners) => CornersOf(rect, corners);

    /// <summary>The corners of the rectangle as laid out, without recomputing it (the layout pass).</summary>
    internal void GetLaidOutCorners(Span<Vector3> corners) => CornersOf(rectValue, corners);

    private void CornersOf(Rect r, Span<Vector3> corners)
    {
        var m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    /// <summary>The rectangle as the last layout step left it (no recomputation).</summary>
    internal Rect laidOutRect => rectValue;

    /// <summary>Recomputes the rectangle from the parent and writes the transform's local position.</summary>
    public void Refresh()
    {
        SyncFromTransform();
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.isRootCanvas)
        {
            canvas.LayOutRoot(this);
            return;
        }
        Apply();
    }

    /// <summary>A root canvas sets its own rectangle (screen space: the window).</summary>
    internal void SetRootRect(Vector2 size, Vector2 rootPivot)
    {
        sizeDeltaValue = size;
        pivotValue = rootPivot;
        anchorMinValue = anchorMaxValue = new Vector2(0.5f, 0.5f);
        rectValue = new Rect(-rootPivot.X * size.X, -rootPivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>A root canvas keeps its transform where the game put it; only the rectangle follows the size.</summary>
    internal void SetFreeRootRect()
    {
        var s = sizeDeltaValue;
        rectValue = new Rect(-pivotValue.X * s.X, -pivotValue.Y * s.Y, s.X, s.Y);
    }

    private Rect ParentRect()
    {
        var p = parentRect;
        if (p != null) return p.rectValue;
        return new Rect(0, 0, Screen.width, Screen.height);
    }

    private void Apply()
    {
        if (owner == null) return;
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.isRootCanvas) { canvas.LayOutRoot(this); return; }
        ApplyElement();
    }

    /// <summary>The layout pass's step for an element below a root canvas (parents are laid out first).</summary>
    internal void LayOutElement()
    {
        SyncFromTransform();
        ApplyElement();
    }

    private void ApplyElement()
    {
        var pr = ParentRect();
        var boxMin = new Vector2(pr.x + anchorMinValue.X * pr.width, pr.y + anchorMinValue.Y * pr.height);
        var boxMax = new Vector2(pr.x + anchorMaxValue.X * pr.width, pr.y + anchorMaxValue.Y * pr.height);
        var size = boxMax - boxMin + sizeDeltaValue;
        rectValue = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        var reference = boxMin + (boxMax - boxMin) * pivotValue;
        var local = new Vector3(reference.X + anchored.X, reference.Y + anchored.Y, anchored.Z);
        if (!wroteOnce || local != written)
        {
            written = local;
            wroteOnce = true;
            transform.localPosition = local;
        }
    }

    private void SyncFromTransform()
    {
        if (owner == null || !wroteOnce) return;
        var now = transform.localPosition;
        if (now == written) return;
        anchored += now - written;
        written = now;
    }
}
