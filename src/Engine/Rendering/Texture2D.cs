using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>An RGBA image made in code (icons, sprites, gradients); the renderer uploads it once per version.</summary>
public sealed class Texture2D
{
    private static int nextId;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color[width * height];
        id = Interlocked.Increment(ref nextId);
    }

    public string name;
    public int id { get; }
    public int width { get; }
    public int height { get; }
    public int version { get; private set; }
    /// <summary>Row-major pixels, row 0 at the top.</summary>
    public readonly Color[] pixels;
    /// <summary>Bilinear filtering (true) or nearest (false).</summary>
    public bool smooth = true;
    /// <summary>Repeat outside 0..1 (scrolling textures need it).</summary>
    public bool repeat;

    public Color GetPixel(int x, int y) => pixels[y * width + x];
    public void SetPixel(int x, int y, Color c) => pixels[y * width + x] = c;
    /// <summary>Call after editing pixels so the renderer uploads again.</summary>
    public void Apply() => version++;
}
