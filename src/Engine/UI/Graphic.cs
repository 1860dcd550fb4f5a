using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;

namespace Delve.Engine.UI;

/// <summary>
/// Something a canvas draws and pointers can hit. The layout pass fills the drawing state
/// (<see cref="screenCorners"/>, <see cref="drawColor"/>) once per frame; the desktop reads it.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The material that draws a graphic in grey (the "disabled" look).</summary>
    public static readonly Material greyMaterial = new("UI/Grey");

    private RectTransform? rt;

    public Color color = Color.white;
    /// <summary>Pointers stop at this graphic (and go to its handlers) when set.</summary>
    public bool raycastTarget = true;
    /// <summary>Null draws normally; <see cref="greyMaterial"/> draws desaturated.</summary>
    public Material? material;

    /// <summary>Set by a selectable (press, disabled); multiplies <see cref="color"/> when drawn.</summary>
    public Color tint { get; internal set; } = Color.white;

    public RectTransform rectTransform => rt ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas this graphic was drawn under in the last layout pass.</summary>
    public Canvas? canvas { get; internal set; }

    /// <summary>Drawn grey: the grey material is set.</summary>
    public bool isGrey => material == greyMaterial;

    // ---- drawing state of the last layout pass (window pixels, (0, 0) bottom left)

    /// <summary>Lower-left, upper-left, upper-right, lower-right corners in window pixels.</summary>
    public Vector2 corner0, corner1, corner2, corner3;
    /// <summary>On a world-space canvas: the lower-left, upper-left and lower-right corners in the world.</summary>
    public Vector3 worldCorner0 { get; internal set; }
    public Vector3 worldCorner1 { get; internal set; }
    public Vector3 worldCorner3 { get; internal set; }
    /// <summary>Colour × tint × the canvas groups' alpha.</summary>
    public Color drawColor { get; internal set; }
    /// <summary>False when the pass found it off screen, behind the camera or fully transparent.</summary>
    public bool drawn { get; internal set; }
    /// <summary>Pointers may hit it (raycast target, every canvas group above blocks raycasts).</summary>
    internal bool hittable;
    /// <summary>Canvas units to window pixels along the element's x and y axes.</summary>
    public Vector2 pixelScale { get; internal set; }
    /// <summary>Degrees the element's x axis is turned counter-clockwise on screen.</summary>
    public float screenAngle { get; internal set; }

    internal override void OnAttached()
    {
        base.OnAttached();
        _ = rectTransform;
    }

    /// <summary>Whether a window point (pixels, bottom left) is inside the drawn quad.</summary>
    public virtual bool ContainsScreenPoint(Vector2 p)
    {
        // A collapsed quad (zero size or scale) covers nothing.
        if (MathF.Abs(Cross(corner2 - corner0, corner1 - corner3)) < 1e-6f) return false;
        return InTriangle(p, corner0, corner1, corner2) || InTriangle(p, corner0, corner2, corner3);
    }

    protected static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    protected static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
