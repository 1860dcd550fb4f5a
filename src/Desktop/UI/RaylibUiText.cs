/*
 * Measures and draws interface text through one raylib font chosen in the constructor, which needs
 * raylib's window to be open already. Strings are turned into zero-terminated UTF-8 once and kept
 * in a weak table, and both Measure and Draw take their bytes from there. Both also use the same
 * Spacing, so measured widths match what is drawn.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;

namespace Delve.Desktop.UI;

/// <summary>
/// Draws interface text with a raylib font: the project's font file when one is found
/// (assets/fonts/delve-ui.ttf with its codepoints.txt, or the file named by DELVE_FONT), else
/// raylib's built-in font (Latin only; other characters show as '?').
/// </summary>
public sealed unsafe class RaylibUiText : IUiText, IDisposable
{
    private const int AtlasSize = 48;
    private readonly Font font;
    /// <summary>
    /// True only when the constructor loaded a font of its own; it decides both the letter spacing
    /// and whether Dispose unloads.
    /// </summary>
    private readonly bool owned;
    // UTF-8 copies per layout string, so drawing an unchanged text allocates nothing.
    private readonly ConditionalWeakTable<string, byte[]> utf8 = new();

    public RaylibUiText()
    {
        font = Raylib.GetFontDefault();
        var path = FindFontFile();
        if (path == null) return;
        // The list is looked for beside the chosen font, also for one named by DELVE_FONT; without
        // it only printable ASCII is rasterised.
        var listPath = Path.Combine(Path.GetDirectoryName(path)!, "codepoints.txt");
        var chars = File.Exists(listPath) ? File.ReadAllText(listPath) : "";
        var codepoints = Codepoints(chars);
        var loaded = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        // Any other glyph count than requested is treated as a failed load: the built-in font
        // stays in use and fontFile stays null.
        if (loaded.GlyphCount != codepoints.Length || loaded.Texture.Id == 0)
        {
            Delve.Engine.Core.Debug.LogWarning("Interface font " + path + " did not load; using the built-in font.");
            return;
        }
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        font = loaded;
        owned = true;
        fontFile = path;
    }

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? fontFile { get; }

    public Vector2 Measure(string text, float size) => MeasureBytes(Bytes(text), size);

    public void Draw(string text, Vector2 topLeft, float size, Color color)
    {
        fixed (byte* p = Bytes(text)) Raylib.DrawTextEx(font, (sbyte*)p, topLeft, size, Spacing(size), color);
    }

    /// <summary>
    /// The built-in font needs a gap between letters, 2 pixels at size 20; a loaded font's advances
    /// already include theirs.
    /// </summary>
    private float Spacing(float size) => owned ? 0f : size / 10f;

    /// <summary>
    /// The table compares strings by reference, so an equal text in a new object is encoded again,
    /// and an entry can be collected along with its string.
    /// </summary>
    private byte[] Bytes(string text)
    {
        if (utf8.TryGetValue(text, out var b)) return b;
        // The extra byte stays zero and ends the C string: "é" takes two bytes in an array of
        // three.
        b = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, b, 0);
        utf8.AddOrUpdate(text, b);
        return b;
    }

    private Vector2 MeasureBytes(byte[] b, float size)
    {
        fixed (byte* p = b) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }

    /// <summary>
    /// The set removes duplicates, which matters because the constructor compares the glyph count
    /// with this array's length. Runes join surrogate pairs into one code point, and line breaks in
    /// the list fall below 32 and are dropped.
    /// </summary>
    private static int[] Codepoints(string chars)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var r in chars.EnumerateRunes()) if (r.Value >= 32) set.Add(r.Value);
        var a = new int[set.Count];
        set.CopyTo(a);
        return a;
    }

    private static string? FindFontFile()
    {
        var env = Environment.GetEnvironmentVariable("DELVE_FONT");
        if (!string.IsNullOrEmpty(env) && File.Exists(env)) return env;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            // Climbs from the program's folder to the root, then does the same from the working
            // directory, so a build folder deep inside the project still finds its assets.
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            {
                var candidate = Path.Combine(d.FullName, "assets", "fonts", "delve-ui.ttf");
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    public void Dispose()
    {
        // The built-in font belongs to raylib and must not be unloaded here.
        if (owned) Raylib.UnloadFont(font);
    }
}
