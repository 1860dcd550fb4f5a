using Delve.Game.UI.Guides;

namespace Delve.Game.Content;

/// <summary>
/// The guide arrow's ribbon: a world-space mesh object at the origin whose unlit, see-through
/// material repeats a strip of bright chevrons; the arrow scrolls the texture towards the goal.
/// </summary>
public static class ArrowPathTemplate
{
    /// <summary>Texture pixels; one texture length is one metre of ribbon (two chevrons).</summary>
    private const int TextureSize = 64;
    private static Texture2D? chevrons;

    public static Template Create() => new("ArrowPath", parent =>
    {
        var go = new GameObject("ArrowPath");
        go.transform.SetParent(parent, false);
        var filter = go.AddComponent<MeshFilter>();
        var rend = go.AddComponent<MeshRenderer>();
        rend.sharedMaterial = new Material("ArrowPath")
        {
            color = new Color(1f, 1f, 1f, 0.92f),
            mainTexture = Chevrons(),
            unlit = true,
            renderQueue = 3000,
        };
        var arrow = go.AddComponent<ArrowPath>();
        arrow.filter = filter;
        arrow.renderer = rend;
        BuildCaption(arrow, go.transform);
        BuildGoalMarker(arrow, go.transform);
        go.SetActive(false);
        return go;
    });

    /// <summary>A one-line hint plate the arrow carries just ahead of the player, for a first-time hint.</summary>
    private static void BuildCaption(ArrowPath arrow, Transform root)
    {
        var go = GuideHintTemplate.Plate("Caption", root, out var label);
        arrow.caption = label;
        arrow.captionRoot = go.transform;
        go.SetActive(false);
    }

    /// <summary>
    /// A gold arrowhead bobbing over the goal, pointing down at it: it tells where the ribbon ends
    /// when the goal is close and the ribbon is hidden under the digger, or far and the ribbon thin.
    /// </summary>
    private static void BuildGoalMarker(ArrowPath arrow, Transform root)
    {
        var go = new GameObject("GoalMarker");
        go.transform.SetParent(root, false);
        go.AddComponent<MeshFilter>().sharedMesh = GoalMarkerMesh();
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("GoalMarker")
        {
            color = new Color(1f, 0.78f, 0.18f, 1f),
        };
        arrow.goalMarker = go.transform;
    }

    /// <summary>An eight-sided cone with its tip at the origin and its base 0.5 m up, 0.22 m round.</summary>
    private static Mesh GoalMarkerMesh()
    {
        const int sides = 8;
        const float r = 0.22f, h = 0.5f;
        var v = new Vector3[sides + 2];
        var tris = new int[sides * 6];
        v[0] = Vector3.Zero;
        v[sides + 1] = new Vector3(0, h, 0);
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.PI * 2f / sides;
            v[i + 1] = new Vector3(MathF.Cos(a) * r, h, MathF.Sin(a) * r);
            int j = i + 1, k = (i + 1) % sides + 1, t = i * 6;
            tris[t] = 0; tris[t + 1] = k; tris[t + 2] = j;
            tris[t + 3] = sides + 1; tris[t + 4] = j; tris[t + 5] = k;
        }
        var mesh = new Mesh("GoalMarker") { vertices = v };
        mesh.SetTriangles(tris, 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Golden chevrons with a white core and a dark rim (they read on grass and on dirt), pointing along +v (towards the goal).</summary>
    public static Texture2D Chevrons()
    {
        if (chevrons != null) return chevrons;
        var tex = new Texture2D(TextureSize, TextureSize, "ArrowChevrons") { repeat = true };
        var gold = new Color(1f, 0.78f, 0.18f, 1f);
        var core = new Color(1f, 0.97f, 0.82f, 1f);
        var rim = new Color(0.45f, 0.25f, 0.05f, 1f);
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
            {
                // Two chevrons a texture length; each a V opening backwards, its tip ahead.
                float u = (x + 0.5f) / TextureSize - 0.5f;
                float v = ((y + 0.5f) / TextureSize * 2f) % 1f;
                float d = MathF.Abs(v + MathF.Abs(u) * 1.2f - 0.6f);
                var c = d < 0.08f ? core : d < 0.2f ? gold : d < 0.26f ? rim : Color.clear;
                // The ribbon's edges stay clear so it reads as a path of arrows, not a strip.
                if (MathF.Abs(u) > 0.22f) c = Color.clear;
                tex.pixels[y * TextureSize + x] = c;
            }
        tex.Apply();
        return chevrons = tex;
    }
}
