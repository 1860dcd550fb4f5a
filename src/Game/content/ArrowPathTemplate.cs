using Delve.Game.UI.Guides;

namespace Delve.Game.Content;

/// <summary>
/// The guide arrow's ribbon: a world-space mesh object at the origin whose unlit, see-through
/// material repeats a strip of bright chevrons; the arrow scrolls the texture towards the goal.
/// </summary>
public static class ArrowPathTemplate
{
    /// <summary>Texture pixels; one texture length is one metre of ribbon (three chevrons).</summary>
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

    /// <summary>Golden chevrons with a white core on a clear ground, pointing along +v (towards the goal).</summary>
    public static Texture2D Chevrons()
    {
        if (chevrons != null) return chevrons;
        var tex = new Texture2D(TextureSize, TextureSize, "ArrowChevrons") { repeat = true };
        var gold = new Color(1f, 0.78f, 0.18f, 1f);
        var core = new Color(1f, 0.97f, 0.82f, 1f);
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
            {
                // Three chevrons a texture length; each a V opening backwards, its tip ahead.
                float u = (x + 0.5f) / TextureSize - 0.5f;
                float v = ((y + 0.5f) / TextureSize * 3f) % 1f;
                float d = MathF.Abs(v + MathF.Abs(u) * 1.2f - 0.62f);
                var c = d < 0.07f ? core : d < 0.16f ? gold : Color.clear;
                // The ribbon's edges stay clear so it reads as a path of arrows, not a strip.
                if (MathF.Abs(u) > 0.22f) c = Color.clear;
                tex.pixels[y * TextureSize + x] = c;
            }
        tex.Apply();
        return chevrons = tex;
    }
}
