/*
 * Paints the upgrade icons from distance functions and caches one Sprite per name. Get is the way
 * in: on a miss it makes a texture, runs the painter for that name, applies the pixels and stores
 * the sprite. The painters work from back to front through SpritePainter.Fill, mostly a wider
 * shape in Ink and then a narrower one in colour, so the order of the Fill calls decides what
 * covers what. The distances are negative inside a shape: Min joins two shapes, Max keeps their
 * overlap, and subtracting a number grows the outline.
 */
using Delve.Engine.Rendering;

namespace Delve.Game.Content.Shops;

/// <summary>
/// The upgrade rows' icons, painted once in the style of the interface's own icons: bold shapes in
/// their own colours inside a dark outline. Pixel (0, 0) is the top left.
/// </summary>
public static class UpgradeIcons
{
    /// <summary>
    /// The painters place their shapes by fixed pixel offsets, mostly from the centre at (48, 48).
    /// A different size moves that centre but does not scale the shapes.
    /// </summary>
    public const int Size = 96;
    public const string Speed = "upgradeSpeed", Pickup = "upgradePickup", Luck = "upgradeLuck", Shovel = "upgradeShovel",
        HoleShovel = "upgradeHoleShovel", BallCount = "upgradeBallCount", SpecialLayer = "upgradeSpecialLayer";

    private static readonly Color Ink = new(0.18f, 0.13f, 0.12f);
    /// <summary>
    /// Filled by Get alone and never emptied, so a painted sprite stays for as long as the program
    /// runs.
    /// </summary>
    private static readonly Dictionary<string, Sprite> made = new();

    /// <summary>The icon of this name, painted on first use.</summary>
    public static Sprite Get(string name)
    {
        if (made.TryGetValue(name, out var s)) return s;
        var tex = new Texture2D(Size, Size, name);
        var p = new SpritePainter(tex);
        var c = new Vector2(Size * 0.5f);
        switch (name)
        {
            case Speed: PaintSpeed(p, c); break;
            case Pickup: PaintPickup(p, c); break;
            case Luck: PaintLuck(p, c); break;
            case Shovel: PaintShovel(p, c, Color.Html("#B8C4D0"), Color.Html("#A86B3C"), 0f); break;
            case HoleShovel: PaintHoleShovel(p, c); break;
            case BallCount: PaintBalls(p, c); break;
            // SpecialLayer has no case of its own and lands here. So does an unknown name, which
            // gets the layers picture and is cached under that name.
            default: PaintLayers(p, c); break;
        }
        // Has to follow the last Fill, so that the sprite is made from a texture holding the
        // finished pixels.
        tex.Apply();
        s = Sprite.Create(tex);
        made[name] = s;
        return s;
    }

    // Two bold chevrons pointing ahead, with motion streaks.
    private static void PaintSpeed(SpritePainter p, Vector2 c)
    {
        // The tips lie at x = 46 and x = 70. The front chevron is painted second, so its outline
        // covers part of the one behind.
        for (int i = 0; i < 2; i++)
        {
            var tip = c + new Vector2(-2 + 24 * i, 0);
            Chevron(p, tip, 11, Ink);
            Chevron(p, tip, 6.5f, Color.Html(i == 0 ? "#FFB347" : "#FF7A3D"));
        }
        for (int i = -1; i <= 1; i++)
        {
            // The streaks start at x = 10 on y = 34, 48 and 62. The outer two end at x = 20 and
            // the middle one at 26, so the middle one is longest.
            float y = c.Y + i * 14;
            p.Fill(q => SpritePainter.Segment(q, new Vector2(10, y), new Vector2(26 - 6 * MathF.Abs(i), y), 3.5f), Color.Html("#FFE08A"));
        }
    }

    private static void Chevron(SpritePainter p, Vector2 tip, float r, Color col)
    {
        // Both arms start 20 behind the tip, 24 above and below it. Min joins them into one shape,
        // so a single Fill paints both without a seam.
        var a = tip + new Vector2(-20, -24);
        var b = tip + new Vector2(-20, 24);
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, a, tip, r), SpritePainter.Segment(q, b, tip, r)), col);
    }

    // A ball with the reach of the pickup around it.
    private static void PaintPickup(SpritePainter p, Vector2 c)
    {
        p.Fill(q => SpritePainter.Ring(q, c, 40, 7), Ink);
        p.Fill(q => SpritePainter.Ring(q, c, 40, 3.5f), Color.Html("#7FE6FF"));
        p.Fill(q => SpritePainter.Ring(q, c, 27, 7), Ink);
        p.Fill(q => SpritePainter.Ring(q, c, 27, 3.5f), Color.Html("#4FC3F7"));
        p.Fill(q => SpritePainter.Circle(q, c, 16), Ink);
        p.Fill(q => SpritePainter.Circle(q, c, 12.5f), Color.Html("#FF6FA8"));
        // Y grows downward, so two negative offsets put the highlight up and to the left, at (44,
        // 44).
        p.Fill(q => SpritePainter.Circle(q, c + new Vector2(-4, -4), 3.5f), Color.white);
    }

    // A four-leaf clover on a short stem.
    private static void PaintLuck(SpritePainter p, Vector2 c)
    {
        var centre = c + new Vector2(0, -6);
        // The stem goes first, so the leaves cover its upper end.
        p.Fill(q => SpritePainter.Segment(q, centre, c + new Vector2(12, 40), 6), Ink);
        p.Fill(q => SpritePainter.Segment(q, centre, c + new Vector2(12, 40), 3), Color.Html("#2E9E4F"));
        // All outlines are painted before any leaf colour. Neighbouring leaf centres are about 21
        // apart, less than an outline's 17 plus a face's 13, so in a single loop each new outline
        // would cut into the leaf painted before it.
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * 0.25f + i * MathF.PI * 0.5f;
            var leaf = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 15;
            p.Fill(q => SpritePainter.Circle(q, leaf, 17), Ink);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * 0.25f + i * MathF.PI * 0.5f;
            var leaf = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 15;
            // Leaves 0 and 2 lie opposite each other, as do 1 and 3, so the two greens alternate
            // round the clover.
            p.Fill(q => SpritePainter.Circle(q, leaf, 13), Color.Html(i % 2 == 0 ? "#4CD964" : "#3CC457"));
        }
        p.Fill(q => SpritePainter.Circle(q, centre + new Vector2(-12, -14), 4), new Color(1f, 1f, 1f, 0.7f));
    }

    // A shovel lying corner to corner: the blade at the bottom left, the handle with its grip up right.
    private static void PaintShovel(SpritePainter p, Vector2 c, Color blade, Color handle, float shift)
    {
        var o = new Vector2(shift, 0);
        // With no shift, grip (78, 18), neck (42, 54) and blade centre (30, 66) all have x + y =
        // 96, which keeps the shovel on the icon's diagonal. Move one and the others must follow
        // along that line.
        var grip = c + new Vector2(30, -30) + o;
        var neck = c + new Vector2(-6, 6) + o;
        p.Fill(q => SpritePainter.Segment(q, grip, neck, 8), Ink);
        p.Fill(q => SpritePainter.Segment(q, grip, neck, 4.5f), handle);
        // The offset (8, 8) is at right angles to the handle, which makes this the crossbar of the
        // grip.
        p.Fill(q => SpritePainter.Segment(q, grip + new Vector2(-8, -8), grip + new Vector2(8, 8), 8), Ink);
        p.Fill(q => SpritePainter.Segment(q, grip + new Vector2(-8, -8), grip + new Vector2(8, 8), 4.5f), handle);
        var bladeCentre = c + new Vector2(-18, 18) + o;
        // Subtracting 5 pushes the blade's edge out by 5 pixels for the outline. The blade comes
        // after the handle so that it hides the neck.
        p.Fill(q => Blade(q, bladeCentre) - 5, Ink);
        p.Fill(q => Blade(q, bladeCentre), blade);
        // Max keeps only the part of the blade where dx + dy is below -6, its upper left side, and
        // lightens it with 45% white.
        p.Fill(q => MathF.Max(Blade(q, bladeCentre), (q.X - bladeCentre.X) + (q.Y - bladeCentre.Y) + 6), new Color(1f, 1f, 1f, 0.45f));
    }

    // A rounded blade turned 45 degrees.
    private static float Blade(Vector2 q, Vector2 centre)
    {
        // Turns the point instead of the box; k is the sine and cosine of 45 degrees, so lengths
        // stay in pixels. A step (12, -12) along the handle becomes about (17, 0), so the half
        // size 13 runs along the handle and 18 across it.
        var d = q - centre;
        const float k = 0.7071f;
        var r = new Vector2(d.X * k - d.Y * k, d.X * k + d.Y * k);
        return SpritePainter.RoundBox(r, Vector2.Zero, new Vector2(13, 18), 9);
    }

    // The pit's shovel: golden, over the mouth of a pit.
    private static void PaintHoleShovel(SpritePainter p, Vector2 c)
    {
        // The pit's mouth is painted first and the shovel is raised by 8, so the blade overlaps
        // the mouth from above.
        p.Fill(q => SpritePainter.RoundBox(q, c + new Vector2(0, 30), new Vector2(40, 12), 10), Ink);
        p.Fill(q => SpritePainter.RoundBox(q, c + new Vector2(0, 30), new Vector2(36, 8), 7), Color.Html("#6B4A2E"));
        PaintShovel(p, c + new Vector2(0, -8), Color.Html("#FFD54A"), Color.Html("#A86B3C"), 0f);
    }

    // Three balls stacked in a little pyramid.
    private static void PaintBalls(SpritePainter p, Vector2 c)
    {
        Vector2[] at = { c + new Vector2(-17, 16), c + new Vector2(17, 16), c + new Vector2(0, -13) };
        string[] col = { "#FF6FA8", "#FF8FC0", "#FF5A96" };
        // Each ball is finished before the next is begun, unlike the clover's leaves: the later
        // outline is meant to cut into the earlier ball. The top ball comes last in the array and
        // so lies in front.
        for (int i = 0; i < 3; i++)
        {
            var b = at[i];
            p.Fill(q => SpritePainter.Circle(q, b, 21), Ink);
            p.Fill(q => SpritePainter.Circle(q, b, 17), Color.Html(col[i]));
            p.Fill(q => SpritePainter.Circle(q, b + new Vector2(-6, -6), 4.5f), Color.white);
        }
    }

    // Layers of a pit, the middle one a glowing special band with a sparkle.
    private static void PaintLayers(SpritePainter p, Vector2 c)
    {
        string[] col = { "#C98A55", "#A36CFF", "#B07444" };
        for (int i = 0; i < 3; i++)
        {
            // The centres are at y = 22, 48 and 74. A step of 26 is twice the outline's half
            // height of 13, so the outlines just meet and leave 8 dark pixels between the coloured
            // bands.
            var m = c + new Vector2(0, (i - 1) * 26);
            p.Fill(q => SpritePainter.RoundBox(q, m, new Vector2(40, 13), 7), Ink);
            p.Fill(q => SpritePainter.RoundBox(q, m, new Vector2(36, 9), 5), Color.Html(col[i]));
        }
        var s = c + new Vector2(20, -2);
        // Two crossed strokes, 24 long between their end points, joined by Min into one sparkle
        // centred at (68, 46).
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, s + new Vector2(0, -12), s + new Vector2(0, 12), 2.5f),
            SpritePainter.Segment(q, s + new Vector2(-12, 0), s + new Vector2(12, 0), 2.5f)), Color.white);
        p.Fill(q => SpritePainter.Circle(q, c + new Vector2(-18, -2), 4), Color.Html("#E6D4FF"));
    }
}
