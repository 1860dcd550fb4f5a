/*
 * Maps each engine texture to one GPU texture and uploads it again when its version number has
 * changed. Get does the lookup and replacement, Upload converts the pixels and sets filter and
 * wrap, and Dispose releases what is held. The cache owns the handles it returns: a later Get for
 * a changed texture unloads the earlier one, so callers should ask again for each draw and not
 * unload it themselves.
 */
using Raylib_cs;
using EngineTexture = Delve.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Delve.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's code-made textures (sprites, gradients), uploaded once per version with
/// mipmaps so icons stay clean when drawn small. The UI draws sprites through <see cref="Get"/>.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> entries = new();

    public static TextureCache? main { get; set; }

    /// <summary>raylib's 1×1 white texture, used when a material has none.</summary>
    public static RlTexture white => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public int liveTextureCount => entries.Count;

    public RlTexture Get(EngineTexture? texture)
    {
        if (texture == null) return white;
        if (entries.TryGetValue(texture, out var e) && e.version == texture.version) return e.gpu;
        // A non-null entry here is a stale one; its texture is released before the entry is
        // reused.
        if (e != null) Raylib.UnloadTexture(e.gpu);
        e ??= new Entry();
        e.gpu = Upload(texture);
        e.version = texture.version;
        entries[texture] = e;
        return e.gpu;
    }

    private static unsafe RlTexture Upload(EngineTexture t)
    {
        int w = t.width, h = t.height;
        var img = new Image { Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // UnloadImage below frees this buffer, so it has to come from raylib's own allocator; a
        // 16×16 texture takes 1024 bytes.
        img.Data = Raylib.MemAlloc((uint)(w * h * 4));
        var dst = (byte*)img.Data;
        var px = t.pixels;
        for (int i = 0; i < px.Length; i++)
        {
            var c = px[i];
            dst[i * 4] = B(c.r); dst[i * 4 + 1] = B(c.g); dst[i * 4 + 2] = B(c.b); dst[i * 4 + 3] = B(c.a);
        }
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        if (t.smooth)
        {
            // Mipmaps come first because raylib's trilinear filter needs the mipmap count this
            // call writes into tex.
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(tex, TextureFilter.Point);
        Raylib.SetTextureWrap(tex, t.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 gives 128, and values outside 0 to 1 are clamped.
    /// </summary>
    private static byte B(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        foreach (var kv in entries) Raylib.UnloadTexture(kv.Value.gpu);
        entries.Clear();
    }

    private sealed class Entry
    {
        public RlTexture gpu;
        public int version;
    }
}
