namespace Delve.Game.UI.Guides;

/// <summary>
/// The screen-dimming mask of the tutorials: it covers its rectangle except a round (polygonal)
/// hole over the control to press, and pointers pass only through the hole. The hole's centre is
/// <see cref="position"/> in design units from <see cref="anchor"/>; with <see cref="animate"/> it
/// closes in from <see cref="bigRadius"/> to <see cref="radius"/> over <see cref="animationTime"/>.
/// </summary>
public class UIFocus : MeshGraphic
{
    public enum Anchor { Center = 0, TopLeft = 1, TopRight = 2, BottomRight = 3, BottomLeft = 4 }

    public const float animationTime = 1.0f;

    public RectTransform? RectTrans;
    public bool animate;
    public float bigRadius = 900f;
    /// <summary>Final hole radius, design units.</summary>
    public float radius = 120f;
    /// <summary>Hole centre relative to <see cref="anchor"/>, design units.</summary>
    public Vector2 position;
    public Anchor anchor;
    public int circleVertices = 8;
    public int step, vert;
    public Vector2[] circVert = Array.Empty<Vector2>();
    public readonly Vector2[] rectVert = new Vector2[4];
    public int px;
    /// <summary>When set, the hole sits over this control's centre wherever the layout put it (<see cref="position"/> and <see cref="anchor"/> are then not used).</summary>
    public RectTransform? target;

    private Action<float>? onRadius;
    private float builtRadius;
    private Rect builtRect;
    private Vector2 builtTarget;

    protected override void Start() => Restart();

    /// <summary>Builds the mask and its hole now, as its first showing will, so a mask built hidden and kept shows without making anything.</summary>
    public void Prepare()
    {
        RectTrans ??= rectTransform;
        onRadius ??= Closing;
        Build(animate ? bigRadius : radius);
    }

    /// <summary>Shows the mask from its start again: the hole closes in anew when it animates.</summary>
    public void Restart()
    {
        RectTrans ??= rectTransform;
        Tween.Cancel(gameObject);
        if (!animate)
        {
            Build(radius);
            return;
        }
        Build(bigRadius);
        onRadius ??= Closing;
        Tween.Value(gameObject, 0f, 1f, animationTime, onRadius).SetEase(Ease.OutQuad);
    }

    // The hole at share t of its closing in, from the big radius to the final one.
    private void Closing(float t) => Build(bigRadius + (radius - bigRadius) * t);

    /// <summary>Rebuilds the outline and the mask for hole radius <paramref name="r"/> (design units).</summary>
    public void Build(float r)
    {
        builtRadius = r;
        builtRect = (RectTrans ?? rectTransform).rect;
        builtTarget = TargetCentre();
        BuildOutline(r);
        BuildMesh();
    }

    // The rectangle is only known for sure once the layout has placed it (and a window can be
    // resized): the mask follows it.
    protected override void LateUpdate()
    {
        if ((RectTrans ?? rectTransform).rect != builtRect || (target != null && TargetCentre() != builtTarget)) Build(builtRadius);
    }

    private readonly Vector3[] targetCorners = new Vector3[4];

    // The target's centre in the mask's own rectangle space.
    private Vector2 TargetCentre()
    {
        if (target == null) return Vector2.Zero;
        target.GetWorldCorners(targetCorners);
        var mid = (targetCorners[0] + targetCorners[2]) * 0.5f;
        var local = (RectTrans ?? rectTransform).transform.InverseTransformPoint(mid);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The hole outline from straight above its centre, clockwise, and the corners around it.</summary>
    public void BuildOutline(float r)
    {
        step = circleVertices < 4 ? 1 : circleVertices / 4;
        vert = 4 * step;
        if (circVert.Length != vert) circVert = new Vector2[vert];
        var rect = (RectTrans ?? rectTransform).rect;
        rectVert[0] = new Vector2(rect.xMin, rect.yMax);
        rectVert[1] = new Vector2(rect.xMax, rect.yMax);
        rectVert[2] = new Vector2(rect.xMax, rect.yMin);
        rectVert[3] = new Vector2(rect.xMin, rect.yMin);
        float scale = MainUI.designerScale;
        var c = position * scale;
        c += anchor == Anchor.Center ? rect.center : rectVert[(int)anchor - 1];
        if (target != null) c = TargetCentre();
        float minX = rect.xMin, maxX = rect.xMax, minY = rect.yMin, maxY = rect.yMax;
        for (int i = 0; i < vert; i++)
        {
            float a = i * MathF.PI / (2f * step);
            var p = c + scale * r * new Vector2(MathF.Sin(a), MathF.Cos(a));
            circVert[i] = p;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        // A hole reaching past the rectangle widens the mask rather than cutting it open.
        rectVert[0] = new Vector2(minX, maxY);
        rectVert[1] = new Vector2(maxX, maxY);
        rectVert[2] = new Vector2(maxX, minY);
        rectVert[3] = new Vector2(minX, minY);
    }

    /// <summary>Corners first (vertices 0–3), then the outline; per side a triangle to the outline and a fan along its quarter.</summary>
    public void BuildMesh()
    {
        ClearMesh();
        for (int k = 0; k < 4; k++) vertices.Add(rectVert[k]);
        for (int i = 0; i < vert; i++) vertices.Add(circVert[i]);
        px = vertices.Count;
        for (int k = 0; k < 4; k++)
        {
            int next = (k + 1) % 4;
            Triangle(k, 4 + k * step, next);
            for (int j = k * step; j < (k + 1) * step; j++)
                Triangle(4 + j, next, 4 + (j + 1) % vert);
        }
    }

    private void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
