using Delve.Desktop.App;
using Delve.Engine.Hosting;

namespace Delve.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        int? exit = CommandLine.Check(args, Console.Out, Console.Error, out var options);
        if (exit.HasValue) return exit.Value;
        return GameApp.Run(options);
    }
}
