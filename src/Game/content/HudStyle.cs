namespace Delve.Game.Content;

/// <summary>
/// The interface's look in one place: rounded panels with a soft shadow, one accent per purpose
/// (coins gold, gems cyan), bold white numbers with a dark outline. Sizes are design pixels (1080 × 2400).
/// </summary>
public static class HudStyle
{
    public static readonly Color Panel = new(0.11f, 0.13f, 0.22f, 0.78f);
    public static readonly Color PanelLight = new(1f, 1f, 1f, 0.94f);
    public static readonly Color Shadow = new(0.02f, 0.03f, 0.08f, 0.16f);
    public static readonly Color Outline = new(0.08f, 0.07f, 0.12f, 1f);
    public static readonly Color Coin = new(1f, 0.78f, 0.2f);
    public static readonly Color Gem = new(0.25f, 0.85f, 1f);
    public static readonly Color Good = new(0.36f, 0.86f, 0.42f);
    public static readonly Color Full = new(1f, 0.36f, 0.3f);
    public static readonly Color BarBack = new(0.16f, 0.18f, 0.26f, 0.9f);

    public static Sprite Rounded => Sprite.Named("rounded");
    public static Sprite Circle => Sprite.Named("circle");

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name) { layer = MainUI.layerUI };
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    /// <summary>A child filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rt = Rect(name, parent, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2 * inset, -2 * inset));
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        return rt;
    }

    public static Image Image(RectTransform rt, Sprite? sprite, Color color, bool raycast = false)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        img.raycastTarget = raycast;
        return img;
    }

    public static Text Label(RectTransform rt, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter, float outline = 0f)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.bold = true;
        t.alignment = align;
        t.overflow = TextOverflow.Shrink;
        t.outlineColor = Outline;
        t.outlineWidth = outline;
        return t;
    }

    /// <summary>A rounded panel over a two-step soft shadow; returns the panel's image.</summary>
    public static Image RoundedPanel(Transform parent, Color color, float drop = 8f)
    {
        for (int i = 2; i >= 1; i--)
        {
            var s = Fill("Shadow" + i, parent, -3f * i);
            s.anchoredPosition = new Vector2(0, -drop * i * 0.6f);
            Image(s, Rounded, Shadow);
        }
        return Image(Fill("Panel", parent), Rounded, color);
    }
}
