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

    /// <summary>Metres per canvas unit of the caption: its 360 units make a 2.2 m plate, its text a quarter metre high, enough for the smallest window.</summary>
    private const float CaptionScale = 0.0062f;

    /// <summary>A one-line world label the arrow carries just ahead of the player, for a first-time hint.</summary>
    private static void BuildCaption(ArrowPath arrow, Transform root)
    {
        var go = new GameObject("Caption") { layer = MainUI.layerUI };
        go.transform.SetParent(root, false);
        go.transform.localScale = new Vector3(CaptionScale, CaptionScale, CaptionScale);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(360, 72);
        HudStyle.Image(HudStyle.Fill("Back", go.transform), HudStyle.Rounded, HudStyle.Panel);
        arrow.caption = HudStyle.Label(HudStyle.Fill("Text", go.transform, 6f), "", 40f, Color.white, TextAnchor.MiddleCenter, 3f);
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
