/*
 * Offers the arguments to the render tools, then to the option check; either may supply the exit
 * code before the game runs.
 */
using Delve.Desktop.App;
using Delve.Engine.Hosting;

namespace Delve.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (RenderCheck.RenderTools.TryRun(args, out int renderExit)) return renderExit;
        int? exit = CommandLine.Check(args, Console.Out, Console.Error, out var options);
        if (exit.HasValue) return exit.Value;
        return GameApp.Run(options);
    }
}
