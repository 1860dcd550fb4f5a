/*
 * Maps benchmark names to functions and runs the one named by the first argument, passing it the
 * rest and returning its exit code; registration has to come before the lookup.
 */
namespace Delve.Bench;

/// <summary>Benchmarks: run `dotnet run -c Release --project bench -- NAME` (no name lists them).</summary>
public static class Program
{
    private static readonly Dictionary<string, Func<string[], int>> benches = new();

    /// <summary>
    /// Registering a name twice keeps the later function.
    /// </summary>
    public static void Register(string name, Func<string[], int> run) => benches[name] = run;

    public static int Main(string[] args)
    {
        BenchRegistry.RegisterAll();
        if (args.Length == 0 || !benches.TryGetValue(args[0], out var run))
        {
            Console.WriteLine("usage: Delve.Bench <name> [options]; benchmarks: " + string.Join(", ", benches.Keys.Order()));
            return args.Length == 0 ? 0 : 2;
        }
        return run(args[1..]);
    }
}
