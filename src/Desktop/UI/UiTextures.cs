/*
 * Caches one GPU texture per engine texture and compares version numbers on each Get, so pixels
 * are converted and uploaded only on first use or after a change.
 */
using Raylib_cs;
using EngineTexture = Delve.Engine.Rendering.Texture2D;

namespace Delve.Desktop.UI;

/// <summary>GPU copies of the textures the interface draws, uploaded again when a texture's version changes.</summary>
public sealed class UiTextures : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D gpu, int version)> cache = new();

    public Texture2D Get(EngineTexture t)
    {
        if (cache.TryGetValue(t, out var e) && e.version == t.version) return e.gpu;
        // On a first request e is the default with Id 0, so only an outdated copy is unloaded.
        if (e.gpu.Id != 0) Raylib.UnloadTexture(e.gpu);
        var bytes = new byte[t.width * t.height * 4];
        for (int i = 0; i < t.pixels.Length; i++)
        {
            var c = t.pixels[i];
            bytes[4 * i] = B(c.r); bytes[4 * i + 1] = B(c.g); bytes[4 * i + 2] = B(c.b); bytes[4 * i + 3] = B(c.a);
        }
        // The blank image only gives the GPU texture its size and four-byte format; UpdateTexture
        // then fills it with the real pixels.
        var img = Raylib.GenImageColor(t.width, t.height, Color.Blank);
        var gpu = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.UpdateTexture(gpu, bytes);
        Raylib.SetTextureFilter(gpu, t.smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        cache[t] = (gpu, t.version);
        return gpu;
    }

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var e in cache.Values) Raylib.UnloadTexture(e.gpu);
        cache.Clear();
    }
}
