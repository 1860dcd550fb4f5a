namespace Delve.Desktop.RenderCheck;

/// <summary>
/// The renderer's own command-line modes: <c>--render-check</c> (self-test, exit 0 when every check
/// holds), <c>--render-fixture out.png</c> (a sample scene saved as a screenshot) and
/// <c>--bench-render [frames] [--no-msaa]</c> (instanced against one draw call per object).
/// </summary>
public static class RenderTools
{
    /// <summary>Runs a renderer mode when <paramref name="args"/> asks for one; false otherwise.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int i = Array.IndexOf(args, "--render-check");
        int f = Array.IndexOf(args, "--render-fixture");
        int b = Array.IndexOf(args, "--bench-render");
        if (i < 0 && f < 0 && b < 0) return false;
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Delve needs a display to open its window. Run under a virtual screen (xvfb-run -a -s \"-screen 0 1280x1400x24\" ...) or use --headless.");
            exitCode = 3;
            return true;
        }
        try
        {
            if (i >= 0) exitCode = RenderSelfCheck.Run();
            else if (f >= 0) exitCode = RenderFixture.Run(f + 1 < args.Length ? args[f + 1] : "render-fixture.png");
            else exitCode = RenderBench.Run(b + 1 < args.Length && int.TryParse(args[b + 1], out var n) ? n : 300, Array.IndexOf(args, "--no-msaa") < 0);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("Render tool failed: " + e);
            exitCode = 1;
        }
        return true;
    }
}
