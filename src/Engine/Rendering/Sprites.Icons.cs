/*
 * Draws each icon as a stack of filled signed-distance shapes, painted back to front so that later
 * fills cover earlier ones. Make picks the method by sprite name and passes a painter on a new 96
 * px texture with its centre (48, 48); Get then keeps the finished texture. Offsets are pixels
 * from that centre with y pointing down, so a negative y is higher up. MathF.Min of two distances
 * joins shapes, MathF.Max keeps their overlap, and subtracting a number grows a shape.
 */
using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

// The HUD icons: bold silhouettes with a dark outline so they read at 48 px over any background.
public static partial class Sprites
{
    private static readonly Color Outline = new(0.18f, 0.13f, 0.12f);

    private static void Coin(SpritePainter p, Vector2 c)
    {
        p.Fill(q => SpritePainter.Circle(q, c, 44), Outline);
        p.Fill(q => SpritePainter.Circle(q, c, 39), Color.Html("#E8A317"));
        // Moved up 3 px, this disc meets the 39 px one at the top (36 + 3) and leaves a 6 px
        // darker crescent at the bottom.
        p.Fill(q => SpritePainter.Circle(q, c + new Vector2(0, -3), 36), Color.Html("#FFD23F"));
        p.Fill(q => SpritePainter.Ring(q, c, 26, 5), Color.Html("#E8A317"));
        // a star-like shine
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, c + new Vector2(0, -14), c + new Vector2(0, 14), 5),
                               SpritePainter.Segment(q, c + new Vector2(-9, 0), c + new Vector2(9, 0), 5)), Color.Html("#FFF3B0"));
    }

    private static void Gem(SpritePainter p, Vector2 c)
    {
        Func<Vector2, float> body = q => Diamond(q, c + new Vector2(0, 2), 34, 42);
        p.Fill(q => body(q) - 5, Outline);
        p.Fill(body, Color.Html("#29C6E8"));
        // The Max keeps only the part of the body above c.Y - 4, giving a lighter upper facet.
        p.Fill(q => MathF.Max(body(q), q.Y - (c.Y - 4)), Color.Html("#7FE6FF"));
        p.Fill(q => SpritePainter.Segment(q, c + new Vector2(-14, -18), c + new Vector2(-6, -26), 3), Color.white);
    }

    /// <summary>
    /// Approximate distance, negative inside. The scale keeps its slope near 1 per pixel, which the
    /// edge smoothing in Fill relies on: for 34 by 42 the factor is 27.2 and the slope about 1.03.
    /// Both half-sizes must be above zero.
    /// </summary>
    private static float Diamond(Vector2 q, Vector2 c, float hx, float hy)
    {
        var d = Vector2.Abs(q - c);
        return (d.X / hx + d.Y / hy - 1f) * MathF.Min(hx, hy) * 0.8f;
    }

    private static void Elevator(SpritePainter p, Vector2 c)
    {
        p.Fill(q => SpritePainter.RoundBox(q, c, new Vector2(38, 44), 10), Outline);
        p.Fill(q => SpritePainter.RoundBox(q, c, new Vector2(33, 39), 7), Color.Html("#8C9BB0"));
        p.Fill(q => SpritePainter.RoundBox(q, c + new Vector2(0, 6), new Vector2(25, 28), 3), Color.Html("#3A4A5E"));
        p.Fill(q => SpritePainter.Segment(q, c + new Vector2(0, -14), c + new Vector2(0, 26), 2), Color.Html("#8C9BB0"));
        p.Fill(q => Triangle(q, c + new Vector2(-16, -30), c + new Vector2(-4, -30), c + new Vector2(-10, -38)), Color.Html("#7CFC8A"));
        p.Fill(q => Triangle(q, c + new Vector2(4, -38), c + new Vector2(16, -38), c + new Vector2(10, -30)), Color.Html("#FFB347"));
    }

    private static void Portal(SpritePainter p, Vector2 c)
    {
        // The glow goes first so the rings cover its middle. It fades out at 32 + 7 + 8 = 47 px,
        // just inside the 48 px half-width.
        p.FillSoft(q => SpritePainter.Ring(q, c, 32, 14), new Color(0.6f, 0.4f, 1f, 0.7f), 8);
        p.Fill(q => SpritePainter.Ring(q, c, 32, 16), Outline);
        p.Fill(q => SpritePainter.Ring(q, c, 32, 10), Color.Html("#A070FF"));
        p.Fill(q => SpritePainter.Ring(q, c, 32, 4), Color.Html("#E3D4FF"));
        p.Fill(q => SpritePainter.Circle(q, c, 20), new Color(0.55f, 0.85f, 1f, 0.8f));
    }

    private static void Lock(SpritePainter p, Vector2 c)
    {
        var body = c + new Vector2(0, 14);
        p.Fill(q => SpritePainter.Ring(q, c + new Vector2(0, -10), 20, 16) , Outline);
        p.Fill(q => SpritePainter.Ring(q, c + new Vector2(0, -10), 20, 8), Color.Html("#B8C2CC"));
        // Painted after the ring, the body hides its lower part and leaves an arch as the shackle.
        p.Fill(q => SpritePainter.RoundBox(q, body, new Vector2(36, 28), 8), Outline);
        p.Fill(q => SpritePainter.RoundBox(q, body, new Vector2(31, 23), 5), Color.Html("#FFC93C"));
        p.Fill(q => MathF.Min(SpritePainter.Circle(q, body + new Vector2(0, -5), 7),
                               SpritePainter.Segment(q, body + new Vector2(0, -4), body + new Vector2(0, 10), 3.5f)), Outline);
    }

    private static void Video(SpritePainter p, Vector2 c)
    {
        p.Fill(q => SpritePainter.RoundBox(q, c, new Vector2(44, 34), 14), Outline);
        p.Fill(q => SpritePainter.RoundBox(q, c, new Vector2(39, 29), 10), Color.Html("#2DBE60"));
        p.Fill(q => Triangle(q, c + new Vector2(-11, -17), c + new Vector2(-11, 17), c + new Vector2(18, 0)) - 2, Color.white);
    }

    private static void Paw(SpritePainter p, Vector2 c)
    {
        Func<Vector2, float> paw = q =>
        {
            float pad = SpritePainter.RoundBox(q, c + new Vector2(0, 16), new Vector2(20, 15), 13);
            float t1 = SpritePainter.Circle(q, c + new Vector2(-26, -6), 9);
            float t2 = SpritePainter.Circle(q, c + new Vector2(-10, -22), 10);
            float t3 = SpritePainter.Circle(q, c + new Vector2(10, -22), 10);
            float t4 = SpritePainter.Circle(q, c + new Vector2(26, -6), 9);
            return MathF.Min(pad, MathF.Min(MathF.Min(t1, t2), MathF.Min(t3, t4)));
        };
        // Growing the joined shape, not each pad, gives one outline in a single blend.
        p.Fill(q => paw(q) - 4, Outline);
        p.Fill(paw, Color.Html("#FF8FA3"));
    }

    private static void Cog(SpritePainter p, Vector2 c)
    {
        Func<Vector2, float> cog = q =>
        {
            var d = q - c;
            float body = d.Length() - 28f;
            for (int k = 0; k < 8; k++)
            {
                // each tooth is a rounded box standing out from the rim, turned to its angle
                float a = k * MathF.PI / 4f, ca = MathF.Cos(a), sa = MathF.Sin(a);
                // Turns the point back by the tooth's angle, so one box on the +X axis serves all
                // eight. For k = 2, the offset (0, 32) becomes (32, 0), the box's centre.
                var local = new Vector2(d.X * ca + d.Y * sa, -d.X * sa + d.Y * ca);
                body = MathF.Min(body, SpritePainter.RoundBox(local, new Vector2(32f, 0f), new Vector2(8f, 7f), 2.5f));
            }
            // The negated circle cuts the hole; growing the cog by 4 for the outline narrows that
            // hole from 11 to 7 px.
            return MathF.Max(body, -(d.Length() - 11f));
        };
        p.Fill(q => cog(q) - 4, Outline);
        p.Fill(cog, Color.Html("#C9D1DA"));
        p.Fill(q => MathF.Max(SpritePainter.Ring(q, c, 19, 4), cog(q)), Color.Html("#8C96A3"));
    }

    private static float Triangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
    {
        float e0 = Edge(q, a, b), e1 = Edge(q, b, c), e2 = Edge(q, c, a);
        float inside = MathF.Max(MathF.Max(e0, e1), e2);
        // The third corner shows which side is inside, so either winding works. Elevator's up
        // arrow gives +8 here and is negated; its down arrow gives -8 and is kept.
        float sign = Edge(c, a, b) < 0 ? 1f : -1f;
        if (sign < 0) inside = MathF.Max(MathF.Max(-e0, -e1), -e2);
        return inside;
    }

    /// <summary>
    /// Signed distance to the endless line through a and b, which must differ or the normal is NaN.
    /// From (0, 0) to (10, 0), the point (5, 3) gives -3.
    /// </summary>
    private static float Edge(Vector2 q, Vector2 a, Vector2 b)
    {
        var n = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        return Vector2.Dot(q - a, n);
    }
}
