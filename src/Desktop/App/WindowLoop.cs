using Delve.Desktop.Audio;
using Delve.Desktop.Input;
using Delve.Desktop.Rendering;
using Delve.Desktop.UI;
using Delve.Engine.Audio;
using Delve.Engine.Core;
using Delve.Engine.Hosting;
using Delve.Engine.IO;
using Delve.Engine.UI;
using Raylib_cs;

namespace Delve.Desktop.App;

/// <summary>
/// The window and its frame: input → Scene.RunFrame → 3D view → interface → present. It keeps
/// running without focus but draws at 15 frames per second then. F12 saves a screenshot into the
/// data folder. Esc does not close the window (the game uses it for its settings).
/// </summary>
public sealed class WindowLoop : IDisposable
{
    private const int FocusedFps = 60, BackgroundFps = 15;

    private readonly DesktopInput input = new();
    private readonly RaylibUiText text;
    private readonly UiDrawer drawer;
    private readonly RaylibAudioDevice? audio;
    private readonly TextRenderer worldText;
    private readonly SceneRenderer renderer;
    private readonly EdgeFilter edges = new();
    private bool focused = true;
    private bool minimised;
    private ShotSeries? shots;

    private WindowLoop()
    {
        Delve.Engine.Rendering.Sprites.Generate();
        worldText = TextRenderer.main = new TextRenderer();
        renderer = new SceneRenderer(worldText);
        text = new RaylibUiText();
        drawer = new UiDrawer(text);
        audio = RaylibAudioDevice.TryCreate();
        AudioHub.device = audio;
    }

    /// <summary>Opens the window, or prints why it cannot and returns null.</summary>
    public static WindowLoop? Open(RunOptions o)
    {
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Delve needs a display to open its window. Run under a virtual screen (xvfb-run) or use --headless.");
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(SceneRenderer.WindowFlags);
        Raylib.InitWindow(o.windowWidth, o.windowHeight, "Delve");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Delve: the window could not be opened (OpenGL 3.3 is needed).");
            return null;
        }
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FocusedFps);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new WindowLoop();
    }

    public void Run(Scene scene, RunClock clock, ShotSeries? series = null)
    {
        shots = series;
        scene.inputHook = input.Poll;
        // A window's frames are paced by the machine's clock; real-time waits follow it.
        Time.useMachineClock = true;
        while (!clock.done)
        {
            if (Raylib.WindowShouldClose()) break;
            Frame(scene, clock);
        }
    }

    private void Frame(Scene scene, RunClock clock)
    {
        TrackFocus();
        TrackMinimised(scene);
        if (Raylib.IsWindowResized()) Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A stall (dragging the window, a breakpoint) must not turn into one huge step.
        float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
        scene.RunFrame(dt);
        clock.Tick(dt);
        audio?.Update();
        Raylib.BeginDrawing();
        DrawView();
        if (input.screenshotRequested) Screenshot.Save(Screenshot.NewName(DataFolder.path));
        shots?.Take(clock.seconds);
        Raylib.EndDrawing();
    }

    private void DrawView()
    {
        // The world first (it draws the sky itself) through the edge filter, then the interface on top.
        edges.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        renderer.Render(Scene.Active);
        edges.End();
        UILayout.Run();
        drawer.Draw();
    }

    private void TrackFocus()
    {
        bool now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        Raylib.SetTargetFPS(now ? FocusedFps : BackgroundFps);
        if (!now) input.Release();
        EventSystem.current.ApplicationFocus(now);
    }

    /// <summary>A minimised window pauses the game (and resumes it when restored), as a phone app in the background would.</summary>
    private void TrackMinimised(Scene scene)
    {
        bool now = Raylib.IsWindowMinimized();
        if (now == minimised) return;
        minimised = now;
        scene.SendApplicationPause(now);
    }

    /// <summary>Draws the current state once more and saves it.</summary>
    public bool FinalScreenshot(string file)
    {
        Raylib.BeginDrawing();
        DrawView();
        bool ok = Screenshot.Save(file);
        Raylib.EndDrawing();
        return ok;
    }

    /// <summary>Builds the interface test card, shows it for a few frames and saves it.</summary>
    public int RunFixture(string file)
    {
        UiFixture.Build();
        var scene = Scene.Active;
        long before = 0;
        for (int i = 0; i < 120 && !Raylib.WindowShouldClose(); i++)
        {
            // The second half measures what an unchanged interface costs to lay out and draw.
            if (i == 60) before = GC.GetAllocatedBytesForCurrentThread();
            scene.RunFrame(1f / 60f);
            Raylib.BeginDrawing();
            DrawView();
            Raylib.EndDrawing();
        }
        Debug.Log("Interface test card: " + (GC.GetAllocatedBytesForCurrentThread() - before) + " bytes allocated over 60 unchanged frames.");
        return FinalScreenshot(file) ? 0 : 1;
    }

    public void Dispose()
    {
        AudioHub.device = null;
        audio?.Dispose();
        drawer.Dispose();
        text.Dispose();
        edges.Dispose();
        renderer.Dispose();
        worldText.Dispose();
        if (TextRenderer.main == worldText) TextRenderer.main = null;
        Raylib.CloseWindow();
    }
}
