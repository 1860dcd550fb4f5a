using Raylib_cs;

namespace Delve.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (RenderCheck.RenderTools.TryRun(args, out int renderExit)) return renderExit;
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Delve needs a display to open its window. Run under a virtual screen (xvfb-run) or use --headless.");
            return 3;
        }
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 1200, "Delve");
        Raylib.SetTargetFPS(60);
        double end = Raylib.GetTime() + 2;
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() < end)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(150, 200, 240, 255));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        return 0;
    }
}
