using System.Globalization;

namespace Delve.Game.Tests.EndToEnd;

/// <summary>
/// The test assembly's own entry point, so that a test can play a run in a fresh process (hash
/// seeds, static counters and the runtime's start-up differ between processes, not between runs in
/// one): <c>dotnet exec Delve.Game.Tests.dll --replay SEED SECONDS SUMMARY</c> plays the demo and
/// writes the summary. The test runner loads the assembly as a library and never calls this.
/// </summary>
internal static class ReplayProgram
{
    public static int Main(string[] args)
    {
        if (args.Length != 4 || args[0] != "--replay") return 2;
        int seed = int.Parse(args[1], CultureInfo.InvariantCulture);
        float seconds = float.Parse(args[2], CultureInfo.InvariantCulture);
        using var run = new DemoRun(demo: true, seed: seed);
        try
        {
            run.StepSeconds(seconds);
            File.WriteAllText(args[3], GameHost.DumpJson(run.seconds, 0, seed));
            return run.exceptions == 0 ? 0 : 1;
        }
        finally
        {
            DemoRun.DeleteFolder(run.folder);
        }
    }
}
