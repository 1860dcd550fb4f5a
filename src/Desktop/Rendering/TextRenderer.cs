using System.Numerics;
using Delve.Engine.Core;
using Raylib_cs;
using EngineColor = Delve.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Delve.Desktop.Rendering;

/// <summary>
/// The game's text: one font (assets/fonts/delve-ui.ttf) rasterised for exactly the code points the
/// game can show, at two sizes so both small labels and big numbers stay crisp. Screen text is in
/// window pixels, origin top left (raylib's frame). A character outside the set is skipped and
/// logged once, never drawn as a placeholder. Measuring and drawing do not allocate.
/// </summary>
public sealed partial class TextRenderer : IDisposable
{
    public const int SmallBase = 40, LargeBase = 96;

    public static TextRenderer? main { get; set; }

    private readonly Font small, large;
    private readonly Dictionary<int, int> smallIndex = new(), largeIndex = new();
    private readonly HashSet<int> loggedMissing = new();

    /// <summary>True when the game's font loaded (otherwise raylib's built-in Latin font is used).</summary>
    public bool loaded { get; }
    public int glyphCount => smallIndex.Count;
    /// <summary>Missing characters asked for so far (each logged once).</summary>
    public int missingCount => loggedMissing.Count;

    public TextRenderer()
    {
        var fontPath = AssetPaths.Find("fonts/delve-ui.ttf");
        var listPath = AssetPaths.Find("fonts/codepoints.txt");
        int[] codepoints = listPath != null ? ReadCodepoints(File.ReadAllText(listPath)) : Array.Empty<int>();
        if (fontPath == null || codepoints.Length == 0)
        {
            Debug.LogError("Text: assets/fonts/delve-ui.ttf or its code-point list is missing; falling back to raylib's font.");
            small = large = Raylib.GetFontDefault();
        }
        else
        {
            small = Raylib.LoadFontEx(fontPath, SmallBase, codepoints, codepoints.Length);
            large = Raylib.LoadFontEx(fontPath, LargeBase, codepoints, codepoints.Length);
            loaded = small.GlyphCount == codepoints.Length;
            Prepare(small);
            Prepare(large);
        }
        Index(small, smallIndex);
        Index(large, largeIndex);
    }

    private static int[] ReadCodepoints(string text)
    {
        var list = new List<int>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            if (cp >= 32 && !list.Contains(cp)) list.Add(cp);
        }
        return list.ToArray();
    }

    private static void Prepare(Font f)
    {
        var tex = f.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
    }

    private static unsafe void Index(Font f, Dictionary<int, int> map)
    {
        for (int i = 0; i < f.GlyphCount; i++) map[f.Glyphs[i].Value] = i;
    }

    /// <summary>True when the font has a glyph for <paramref name="codepoint"/>.</summary>
    public bool HasGlyph(int codepoint) => smallIndex.ContainsKey(codepoint);

    private Font FontFor(float size, out Dictionary<int, int> index)
    {
        if (size > SmallBase * 1.15f) { index = largeIndex; return large; }
        index = smallIndex;
        return small;
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="size"/> pixels (line height = size).</summary>
    public Vector2 Measure(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var font = FontFor(size, out var index);
        float widest = 0f;
        int lines = 1;
        int i = 0;
        while (i < text.Length)
        {
            float w = LineWidth(text, i, size, font, index, out int next);
            widest = MathF.Max(widest, w);
            if (next < text.Length) lines++;
            i = next;
        }
        return new Vector2(widest, size + (lines - 1) * size * LineSpacing);
    }

    /// <summary>Gap between lines as a factor of the size.</summary>
    public const float LineSpacing = 1.2f;

    private unsafe float LineWidth(string text, int start, float size, Font font, Dictionary<int, int> index, out int next)
    {
        float scale = size / font.BaseSize, w = 0f;
        int i = start;
        while (i < text.Length)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n') { next = i; return w; }
            if (!Lookup(cp, index, out int g)) continue;
            w += Advance(font, g, scale);
        }
        next = i;
        return w;
    }

    private static unsafe float Advance(Font font, int g, float scale)
    {
        int adv = font.Glyphs[g].AdvanceX;
        return (adv == 0 ? font.Recs[g].Width : adv) * scale;
    }

    private static int NextCodepoint(string s, ref int i)
    {
        char c = s[i++];
        if (char.IsHighSurrogate(c) && i < s.Length && char.IsLowSurrogate(s[i])) return char.ConvertToUtf32(c, s[i++]);
        return c;
    }

    private bool Lookup(int cp, Dictionary<int, int> index, out int glyph)
    {
        if (index.TryGetValue(cp, out glyph)) return true;
        if (cp != '\r' && loggedMissing.Add(cp))
            Debug.LogWarning("Text: the font has no glyph for U+" + cp.ToString("X4", System.Globalization.CultureInfo.InvariantCulture) + "; it is left out.");
        return false;
    }

    internal static RlColor ToRl(EngineColor c) => new(B(c.r), B(c.g), B(c.b), B(c.a));
    private static byte B(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        if (!loaded) return;
        Raylib.UnloadFont(small);
        Raylib.UnloadFont(large);
    }
}
