namespace Delve.Game.Content;

/// <summary>
/// The portal's editor data on the tile template: a glowing ring on the pit floor against the far wall,
/// the point units walk to, the point sold nuggets fly into and the trigger that follows the model down.
/// </summary>
/// <remarks>The portal's object sits at the tile's origin; its model is placed by <see cref="Portal.SetBottom"/>.</remarks>
public static partial class PortalTemplate
{
    public const string Model = "PortalModel", Target = "PortalTarget", Vanish = "PortalVanish";
    /// <summary>Ring radius and tube radius, world units; the ring's centre height above the floor.</summary>
    public const float RingRadius = 0.4f, TubeRadius = 0.07f, RingHeight = 0.55f;
    public static readonly Color RingColor = new(0.55f, 0.35f, 1f), GlowColor = new(0.45f, 0.25f, 0.9f), InnerColor = new(0.75f, 0.9f, 1f);

    public static void Dress(Portal portal, MapTile? tile)
    {
        var holder = portal.transform;
        portal.tile = tile;
        portal.deliverTime = 1f;
        var root = TileTemplate.Child(Model, holder, Vector3.Zero);
        portal.root = root;
        var ring = TileTemplate.Child("Ring", root, new Vector3(0, RingHeight, -0.15f));
        var glow = TileTemplate.Lit("PortalRing", RingColor);
        glow.SetColor(Material.EmissionColor, GlowColor);
        TileTemplate.Visual(ring, Ring(RingRadius, TubeRadius, 24, 8), glow);
        var inner = TileTemplate.Child("Inner", ring, new Vector3(0, 0, 0.02f));
        var swirl = TileTemplate.Lit("PortalInner", InnerColor);
        swirl.SetColor(Material.EmissionColor, new Color(0.5f, 0.6f, 0.9f));
        TileTemplate.Visual(inner, Disc(RingRadius - TubeRadius * 0.5f, 24), swirl);

        portal.targetPoint = TileTemplate.Child(Target, root, new Vector3(0, 0, -0.6f));
        portal.vanishPoint = TileTemplate.Child(Vanish, root, new Vector3(0, RingHeight, -0.15f));
        portal.trigger = LadderTemplate.Trigger(holder, Vector3.Zero, new Vector3(0.9f, 1.2f, 0.7f));
        portal.SetBottom(0);
    }

    /// <summary>A torus standing in the XY plane, facing −Z.</summary>
    public static Mesh Ring(float radius, float tube, int segments, int sides)
    {
        var verts = new Vector3[(segments + 1) * (sides + 1)];
        var uvs = new Vector2[verts.Length];
        var tris = new int[segments * sides * 6];
        int v = 0;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            for (int j = 0; j <= sides; j++)
            {
                float b = MathF.Tau * j / sides;
                verts[v] = dir * (radius + tube * MathF.Cos(b)) + new Vector3(0, 0, tube * MathF.Sin(b));
                uvs[v] = new Vector2((float)i / segments, (float)j / sides);
                v++;
            }
        }
        int t = 0;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int p = i * (sides + 1) + j, q = p + sides + 1;
                // Front faces point away from the ring's core.
                tris[t++] = p; tris[t++] = q; tris[t++] = p + 1;
                tris[t++] = q; tris[t++] = q + 1; tris[t++] = p + 1;
            }
        return Build("PortalRing", verts, uvs, tris);
    }

    /// <summary>A flat disc in the XY plane facing −Z.</summary>
    public static Mesh Disc(float radius, int segments)
    {
        var verts = new Vector3[segments + 1];
        var uvs = new Vector2[verts.Length];
        var tris = new int[segments * 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            verts[i + 1] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
            uvs[i + 1] = new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
            // Counter-clockwise seen from −Z: the cross product points to the camera.
            tris[i * 3] = 0;
            tris[i * 3 + 1] = (i + 1) % segments + 1;
            tris[i * 3 + 2] = i + 1;
        }
        return Build("PortalInner", verts, uvs, tris);
    }

    private static Mesh Build(string name, Vector3[] verts, Vector2[] uvs, int[] tris)
    {
        var mesh = new Mesh(name) { vertices = verts, uv = uvs, triangles = tris };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
