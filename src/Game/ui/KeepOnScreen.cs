namespace Delve.Game.UI;

/// <summary>
/// Keeps a panel of a world-space canvas (a speech bubble) inside the window: when its figure stands
/// near a side of the screen, the panel slides sideways along its canvas until it is whole again, and
/// back over the figure when there is room; near the top it comes down until it clears the HUD's top
/// band. A figure well outside the window takes its bubble along.
/// </summary>
public sealed class KeepOnScreen : Behaviour
{
    /// <summary>The panel kept inside; its anchored position at build time is where it rests.</summary>
    public RectTransform? panel;
    /// <summary>Window pixels kept free at each side.</summary>
    public float margin = 10f;
    /// <summary>Design pixels at the top of the window the bubble keeps clear of (the banner's band).</summary>
    public float topBand = 100f;

    private Vector2 rest;
    private bool captured;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (panel == null || cam == null) return;
        if (!captured) { rest = panel.anchoredPosition; captured = true; }
        float half = panel.sizeDelta.X * 0.5f, halfHeight = panel.sizeDelta.Y * 0.5f;
        var t = transform;
        // The panel at rest and at full size (its popping scale must not move it); seen from above,
        // its top edge spreads wider on screen than its bottom one, so both count.
        var topLeft = cam.WorldToScreenPoint(t.TransformPoint(new Vector3(rest.X - half, rest.Y + halfHeight, 0)));
        var topRight = cam.WorldToScreenPoint(t.TransformPoint(new Vector3(rest.X + half, rest.Y + halfHeight, 0)));
        var bottomLeft = cam.WorldToScreenPoint(t.TransformPoint(new Vector3(rest.X - half, rest.Y - halfHeight, 0)));
        var bottomRight = cam.WorldToScreenPoint(t.TransformPoint(new Vector3(rest.X + half, rest.Y - halfHeight, 0)));
        float shift = 0f, drop = 0f;
        float near = cam.nearClipPlane;
        if (topLeft.Z > near && topRight.Z > near && bottomLeft.Z > near && bottomRight.Z > near && topRight.X > topLeft.X)
        {
            float left = MathF.Min(topLeft.X, bottomLeft.X), right = MathF.Max(topRight.X, bottomRight.X);
            float width = Camera.screenWidth;
            // Canvas units to pixels along the wider edge, so a slide never falls short.
            float pixelsPerUnit = MathF.Max(topRight.X - topLeft.X, bottomRight.X - bottomLeft.X) / (half * 2f);
            if (right - left > width - margin * 2f) shift = (width * 0.5f - (left + right) * 0.5f) / pixelsPerUnit;
            else if (left < margin) shift = (margin - left) / pixelsPerUnit;
            else if (right > width - margin) shift = (width - margin - right) / pixelsPerUnit;
            // Screen y grows upwards: the bubble's top edge stays under the top band.
            float top = MathF.Max(topLeft.Y, topRight.Y), bottom = MathF.Min(bottomLeft.Y, bottomRight.Y);
            float ceiling = Camera.screenHeight - topBand * MathF.Min(1f, MainUI.designerScale);
            if (top > ceiling && top > bottom) drop = (top - ceiling) / ((top - bottom) / (halfHeight * 2f));
        }
        // A figure far outside the window keeps its bubble with it: the slide is at most one bubble, the
        // drop two (at the very top the bubble may cover its figure, but it reads whole).
        shift = Math.Clamp(shift, -half * 2f, half * 2f);
        drop = MathF.Min(drop, halfHeight * 4f);
        var at = new Vector2(rest.X + shift, rest.Y - drop);
        if (panel.anchoredPosition != at) panel.anchoredPosition = at;
    }
}
