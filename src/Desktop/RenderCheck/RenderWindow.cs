/*
 * Opens a raylib window, sets up text and scene rendering in it, and draws the active scene on
 * demand. Frame only shows the result, while Capture draws the same way and also returns the
 * pixels. Everything here needs the window's GL context, so the constructor opens the window first
 * and Dispose closes it last.
 */
using Delve.Desktop.Rendering;
using Delve.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Delve.Desktop.RenderCheck;

/// <summary>A window plus the render services, for the renderer's tools; reads the screen back.</summary>
internal sealed class RenderWindow : IDisposable
{
    public readonly TextRenderer text;
    public readonly SceneRenderer renderer;
    public readonly int width, height;

    public RenderWindow(int width, int height, string title, bool msaa = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Window flags such as multisampling take effect only when set before InitWindow; without
        // msaa that one bit is cleared and the rest stay.
        Raylib.SetConfigFlags(msaa ? SceneRenderer.WindowFlags : SceneRenderer.WindowFlags & ~ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        // Zero means no frame cap, so benchmarks are not held back.
        Raylib.SetTargetFPS(0);
        // The size is read back because the desktop may grant another than the one asked for.
        this.width = Raylib.GetScreenWidth();
        this.height = Raylib.GetScreenHeight();
        Sprites.Generate();
        text = new TextRenderer();
        TextRenderer.main = text;
        renderer = new SceneRenderer(text);
    }

    /// <summary>One frame: the scene, then <paramref name="overlay"/> in screen space.</summary>
    public void Frame(Action? overlay = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        renderer.Render(Engine.Core.Scene.Active);
        overlay?.Invoke();
        Raylib.EndDrawing();
    }

    /// <summary>Draws a frame and returns its pixels (row 0 at the top).</summary>
    public unsafe RlColor[] Capture(Action? overlay = null, string? savePath = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        renderer.Render(Engine.Core.Scene.Active);
        overlay?.Invoke();
        // raylib batches its 2D draws; unless they are flushed here, the overlay could be missing
        // from the pixels read next.
        Rlgl.DrawRenderBatchActive();
        // Read before EndDrawing, which swaps the buffers and may leave the back buffer undefined.
        var img = Raylib.LoadImageFromScreen();
        // The copy below reads four bytes per pixel, so any other format must be converted first.
        if (img.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        var result = new RlColor[img.Width * img.Height];
        var src = (RlColor*)img.Data;
        // Copied into a managed array, as UnloadImage frees the native pixels; pixel (x, y) is at
        // y * img.Width + x.
        for (int i = 0; i < result.Length; i++) result[i] = src[i];
        if (savePath != null) Raylib.ExportImage(img, savePath);
        Raylib.UnloadImage(img);
        Raylib.EndDrawing();
        return result;
    }

    public void Dispose()
    {
        renderer.Dispose();
        text.Dispose();
        Raylib.CloseWindow();
    }
}
