using System.Numerics;
using Delve.Engine.UI;
using Raylib_cs;
using Image = Delve.Engine.UI.Image;

namespace Delve.Desktop.UI;

public sealed partial class UiDrawer
{
    private const int Steps = 64;
    // The outline in the element's unit square (u right, v up), and the filled part of it.
    private readonly Vector2[] outline = new Vector2[Steps + 2];
    private readonly Vector2[] clipped = new Vector2[Steps * 2 + 8];

    private enum Shape { Quad, Rounded, Ellipse }

    private void DrawImage(Image img)
    {
        var sprite = img.sprite;
        Shape shape = Shape.Quad;
        uint texId = Rlgl.GetTextureIdDefault();
        if (sprite != null)
        {
            if (sprite.texture != null) texId = textures.Get(sprite.texture).Id;
            else if (sprite.name == "circle") shape = Shape.Ellipse;
            else if (sprite.name == "rounded") shape = Shape.Rounded;
            else if (Delve.Engine.Rendering.Sprites.Has(sprite.name)) texId = textures.Get(Delve.Engine.Rendering.Sprites.Get(sprite.name)).Id;
        }
        int n = Outline(img, shape);
        var pts = outline;
        if (img.type == Image.Type.Filled)
        {
            float f = img.fillAmount;
            if (f <= 0) return;
            if (img.fillMethod == Image.FillMethod.Radial360)
            {
                if (f < 1)
                {
                    n = RadialOutline(img, shape, f);
                    pts = clipped;
                }
            }
            else if (f < 1)
            {
                bool horizontal = img.fillMethod == Image.FillMethod.Horizontal;
                n = ClipLinear(n, horizontal, img.fillOrigin == 1, f);
                pts = clipped;
            }
        }
        if (n < 3) return;
        var color = ToRaylib(img.drawColor, img.isGrey);
        Emit(img, pts, n, texId, color);
    }

    /// <summary>Points around the shape, counter-clockwise, in the unit square.</summary>
    private int Outline(Image img, Shape shape)
    {
        if (shape == Shape.Quad)
        {
            // The plain rectangle needs only its corners; the radial wedge still walks its edge.
            outline[0] = new Vector2(0, 0);
            outline[1] = new Vector2(1, 0);
            outline[2] = new Vector2(1, 1);
            outline[3] = new Vector2(0, 1);
            return 4;
        }
        if (shape != Shape.Rounded)
        {
            for (int i = 0; i < Steps; i++) outline[i] = Boundary(img, shape, i * MathF.Tau / Steps);
            return Steps;
        }
        // Four quarter arcs, so each corner gets the same number of points however big the panel is.
        Radii(img, out float rx, out float ry);
        const int perCorner = Steps / 4;
        int n = 0;
        for (int c = 0; c < 4; c++)
        {
            float cx = c is 0 or 3 ? 1 - rx : rx, cy = c < 2 ? 1 - ry : ry;
            for (int k = 0; k < perCorner; k++)
            {
                float a = (c + k / (float)(perCorner - 1)) * MathF.PI / 2;
                outline[n++] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
            }
        }
        return n;
    }

    /// <summary>Corner radius of a rounded sprite in the unit square: 24 canvas units, at most half the shorter side.</summary>
    private static void Radii(Image img, out float rx, out float ry)
    {
        var size = img.rectTransform.rect.size;
        float r = MathF.Min(24f, MathF.Min(size.X, size.Y) * 0.5f);
        rx = size.X > 0 ? r / size.X : 0;
        ry = size.Y > 0 ? r / size.Y : 0;
    }

    /// <summary>The wedge swept from the top by <paramref name="f"/> of a turn, clockwise unless the image says otherwise.</summary>
    private int RadialOutline(Image img, Shape shape, float f)
    {
        int n = 0;
        clipped[n++] = new Vector2(0.5f, 0.5f);
        int steps = Math.Max(2, (int)MathF.Ceiling(Steps * f));
        float dir = img.fillClockwise ? -1f : 1f;
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI / 2 + dir * MathF.Tau * f * i / steps;
            clipped[n++] = Boundary(img, shape, a);
        }
        return n;
    }

    private Vector2 Boundary(Image img, Shape shape, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (shape == Shape.Ellipse) return new Vector2(0.5f, 0.5f) + d * 0.5f;
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var p = new Vector2(0.5f, 0.5f) + d * t;
        if (shape != Shape.Rounded) return p;
        Radii(img, out float rx, out float ry);
        if (rx <= 0 || ry <= 0) return p;
        float cx = Math.Clamp(p.X, rx, 1 - rx), cy = Math.Clamp(p.Y, ry, 1 - ry);
        if (cx == p.X || cy == p.Y) return p;
        var off = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        off = Vector2.Normalize(off);
        return new Vector2(cx + off.X * rx, cy + off.Y * ry);
    }

    /// <summary>Keeps the part of the outline up to the fill line (Sutherland–Hodgman against one edge).</summary>
    private int ClipLinear(int n, bool horizontal, bool fromFarEnd, float f)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            float da = Side(a, horizontal, fromFarEnd, f), db = Side(b, horizontal, fromFarEnd, f);
            if (da >= 0) clipped[m++] = a;
            if (da >= 0 != db >= 0) clipped[m++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return m;
    }

    private static float Side(Vector2 p, bool horizontal, bool fromFarEnd, float f)
    {
        float c = horizontal ? p.X : p.Y;
        return fromFarEnd ? c - (1 - f) : f - c;
    }

    /// <summary>
    /// The polygon as a fan of triangles from its first point: every outline here is convex, and a
    /// wedge starts at its centre. Two neighbouring triangles of the fan go as one quad (raylib splits
    /// a quad along its first diagonal), so a plain rectangle is a single quad and every shape draws
    /// with as few triangles as it has.
    /// </summary>
    private void Emit(Image img, Vector2[] pts, int n, uint texId, Color color)
    {
        var c0 = ToRaylib(img.corner0);
        var ex = ToRaylib(img.corner3) - c0;
        var ey = ToRaylib(img.corner1) - c0;
        if (img.preserveAspect && img.sprite?.texture is { } tex) Letterbox(img, tex.width / (float)tex.height, ref c0, ref ex, ref ey);
        // The batch stays in quads, as raylib's own textured draws do (switching it to triangles mixed
        // up texture coordinates here); a lone last triangle doubles its last corner.
        Rlgl.CheckRenderBatchLimit(n * 2 + 4);
        Rlgl.SetTexture(texId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var first = pts[0];
        for (int i = 1; i + 1 < n; i += 2)
        {
            var b = pts[i + 1];
            Vertex(first, c0, ex, ey);
            Vertex(pts[i], c0, ex, ey);
            Vertex(b, c0, ex, ey);
            Vertex(i + 2 < n ? pts[i + 2] : b, c0, ex, ey);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Shrinks the quad to the sprite's proportions, centred in the element's rectangle.</summary>
    private static void Letterbox(Image img, float spriteAspect, ref Vector2 c0, ref Vector2 ex, ref Vector2 ey)
    {
        var size = img.rectTransform.rect.size;
        if (size.X <= 0 || size.Y <= 0 || spriteAspect <= 0) return;
        float rectAspect = size.X / size.Y;
        if (spriteAspect < rectAspect)
        {
            float k = spriteAspect / rectAspect;
            c0 += ex * (1 - k) * 0.5f;
            ex *= k;
        }
        else
        {
            float k = rectAspect / spriteAspect;
            c0 += ey * (1 - k) * 0.5f;
            ey *= k;
        }
    }

    private static void Vertex(Vector2 uv, Vector2 c0, Vector2 ex, Vector2 ey)
    {
        var p = c0 + ex * uv.X + ey * uv.Y;
        Rlgl.TexCoord2f(uv.X, 1 - uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
