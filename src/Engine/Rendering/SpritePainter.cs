using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>
/// Paints anti-aliased shapes into a <see cref="Texture2D"/> from signed distances (pixels; negative
/// inside). Coordinates are in pixels with (0, 0) at the top left, as the texture stores rows.
/// </summary>
public sealed class SpritePainter
{
    public readonly Texture2D texture;

    public SpritePainter(Texture2D texture) => this.texture = texture;

    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float RoundBox(Vector2 p, Vector2 c, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a; var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    public static float Ring(Vector2 p, Vector2 c, float r, float thickness) => MathF.Abs(Vector2.Distance(p, c) - r) - thickness * 0.5f;

    /// <summary>Fills every pixel where <paramref name="sdf"/> is negative, blending over what is there.</summary>
    public void Fill(Func<Vector2, float> sdf, Color color)
    {
        int w = texture.width, h = texture.height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float d = sdf(new Vector2(x + 0.5f, y + 0.5f));
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;
                Blend(x, y, color, cover);
            }
    }

    /// <summary>A blurred fill: coverage falls off over <paramref name="softness"/> pixels outside the shape.</summary>
    public void FillSoft(Func<Vector2, float> sdf, Color color, float softness)
    {
        int w = texture.width, h = texture.height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float d = sdf(new Vector2(x + 0.5f, y + 0.5f));
                float t = Math.Clamp(1f - (d + softness) / (2f * softness), 0f, 1f);
                float cover = t * t * (3f - 2f * t);
                if (cover > 0f) Blend(x, y, color, cover);
            }
    }

    private void Blend(int x, int y, Color c, float cover)
    {
        var dst = texture.GetPixel(x, y);
        float a = c.a * cover;
        float outA = a + dst.a * (1f - a);
        if (outA <= 0f) return;
        var rgb = (new Vector3(c.r, c.g, c.b) * a + new Vector3(dst.r, dst.g, dst.b) * dst.a * (1f - a)) / outA;
        texture.SetPixel(x, y, new Color(rgb.X, rgb.Y, rgb.Z, outA));
    }
}
