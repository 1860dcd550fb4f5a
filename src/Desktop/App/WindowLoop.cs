using Delve.Desktop.Audio;
using Delve.Desktop.Input;
using Delve.Desktop.Rendering;
using Delve.Desktop.UI;
using Delve.Engine.Audio;
using Delve.Engine.Core;
using Delve.Engine.Hosting;
using Delve.Engine.IO;
using Delve.Engine.UI;
using Stopwatch = System.Diagnostics.Stopwatch;
using Delve.Game.Platform;
using Delve.Game.UI.Preferences;
using Raylib_cs;

namespace Delve.Desktop.App;

/// <summary>
/// The window and its frame: input → Scene.RunFrame → 3D view → interface → present. It keeps
/// running without focus but draws at 15 frames per second then. The frames are paced by
/// <see cref="FramePacer"/> (raylib's own wait is off). F12 saves a screenshot into the
/// data folder. Esc does not close the window (the game uses it for its settings).
/// </summary>
public sealed class WindowLoop : IDisposable
{
    private const int FocusedFps = 60, BackgroundFps = 15;
    /// <summary>The smallest window the interface still fits.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    private readonly DesktopInput input = new();
    private readonly RaylibUiText text;
    private readonly UiDrawer drawer;
    private readonly RaylibAudioDevice? audio;
    private readonly TextRenderer worldText;
    private readonly SceneRenderer renderer;
    private readonly EdgeFilter edges = new();
    private readonly FramePacer pacer = new(FocusedFps);
    private bool focused = true;
    private bool minimised;
    private ShotSeries? shots;
    private FrameStats? stats;
    private RenderStats? drawStats;
    private FrameLog? frameLog;

    private WindowLoop()
    {
        Delve.Engine.Rendering.Sprites.Generate();
        worldText = TextRenderer.main = new TextRenderer();
        renderer = new SceneRenderer(worldText);
        text = new RaylibUiText();
        drawer = new UiDrawer(text) { worldCanvasesInScene = true };
        renderer.drawWorldOverlay = drawer.DrawWorldCanvases;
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
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        PlaceWindow(o);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The loop waits for its frame ticks itself (FramePacer).
        Raylib.SetTargetFPS(0);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return new WindowLoop();
    }

    /// <summary>Back where the last run left the window, and full screen if it ended so; the game's settings reach it through GameWindow.</summary>
    private static void PlaceWindow(RunOptions o)
    {
        var s = GameSettings.current;
        if (!o.windowGiven && s.windowX != int.MinValue && s.windowY != int.MinValue && OnSomeMonitor(s.windowX, s.windowY))
            Raylib.SetWindowPosition(s.windowX, s.windowY);
        GameWindow.isFullScreen = static () => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        GameWindow.setFullScreen = static on =>
        {
            if (on != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        };
        if (s.fullScreen) GameWindow.SetFullScreen(true);
    }

    // A window placed on a monitor that has since gone would open out of sight.
    private static bool OnSomeMonitor(int x, int y)
    {
        int n = Raylib.GetMonitorCount();
        for (int i = 0; i < n; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (x >= p.X - 50 && x < p.X + w - 50 && y >= p.Y - 50 && y < p.Y + h - 50) return true;
        }
        return false;
    }

    /// <summary>F11 / Alt+Enter: full screen on or off, remembered for the next run.</summary>
    private void TrackFullScreenKey()
    {
        if (!input.fullScreenRequested) return;
        bool on = !GameWindow.fullScreen;
        GameWindow.SetFullScreen(on);
        GameSettings.current.fullScreen = on;
        GameSettings.current.Save();
    }

    /// <summary>The window's size and place for the next run (not while full screen, which covers the monitor).</summary>
    private static void RememberWindow()
    {
        var s = GameSettings.current;
        s.fullScreen = GameWindow.fullScreen;
        if (!s.fullScreen)
        {
            var p = Raylib.GetWindowPosition();
            s.windowX = (int)p.X;
            s.windowY = (int)p.Y;
            s.windowWidth = Raylib.GetScreenWidth();
            s.windowHeight = Raylib.GetScreenHeight();
        }
        s.Save();
    }


    /// <param name="frameStats">Receives every frame's simulation, draw and present times (--frame-stats).</param>
    /// <param name="log">Receives every frame's figures as well (--frame-log).</param>
    public void Run(Scene scene, RunClock clock, ShotSeries? series = null, FrameStats? frameStats = null, FrameLog? log = null)
    {
        shots = series;
        stats = frameStats;
        frameLog = log;
        if (frameStats != null) renderer.stats = drawStats = new RenderStats();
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
        TrackFullScreenKey();
        if (Raylib.IsWindowResized()) Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        float dt = pacer.BeginFrame();
        long started = Stopwatch.GetTimestamp();
        scene.RunFrame(dt);
        clock.Tick(dt);
        audio?.Update();
        long simulated = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        DrawView();
        if (input.screenshotRequested) Screenshot.Save(Screenshot.NewName(DataFolder.path));
        shots?.Take(clock.seconds);
        long drawn = Stopwatch.GetTimestamp();
        // Present: the buffer swap, and the wait for the next frame's tick.
        Raylib.EndDrawing();
        long swapped = Stopwatch.GetTimestamp();
        pacer.WaitForTick();
        long waited = Stopwatch.GetTimestamp();
        stats?.Add(Milliseconds(started, simulated), Milliseconds(simulated, drawn), Milliseconds(drawn, waited));
        frameLog?.Add(clock.seconds, Milliseconds(started, simulated), Milliseconds(simulated, drawn), Milliseconds(drawn, swapped), Milliseconds(swapped, waited));
    }

    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    private void DrawView()
    {
        // The layout first: the world pass draws the world canvases that belong to the scene with depth.
        // Then the world (it draws the sky itself) through the edge filter, then the interface on top.
        UILayout.Run();
        edges.enabled = GameSettings.current.smoothEdges;
        edges.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        renderer.Render(Scene.Active);
        edges.End();
        drawStats?.Stage(RenderStats.Filter);
        drawer.Draw();
        if (drawStats == null) return;
        drawStats.Stage(RenderStats.Interface);
        drawStats.EndFrame();
    }

    /// <summary>Writes the frame log (--frame-log); false, with the reason logged, when the file cannot be written.</summary>
    public bool WriteFrameLog(string file)
    {
        if (frameLog == null) return true;
        try
        {
            frameLog.Write(file, drawStats);
            Debug.Log("Frame log written: " + Path.GetFullPath(file) + " (" + frameLog.count + " frames)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Could not write the frame log " + file + ": " + e.Message);
            return false;
        }
    }

    /// <summary>What the window's frames drew (--frame-stats), or null.</summary>
    public string? DrawReport() => drawStats is { frames: > 0 } s ? s.Report() : null;

    private void TrackFocus()
    {
        bool now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        pacer.SetRate(now ? FocusedFps : BackgroundFps);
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
        if (Raylib.IsWindowReady()) RememberWindow();
        GameWindow.isFullScreen = null;
        GameWindow.setFullScreen = null;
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
