/*
 * Registers the runtime benchmark with Program directly and calls the Register method of the other
 * benchmark classes for theirs.
 */
namespace Delve.Bench;

/// <summary>Every benchmark adds one line here.</summary>
public static partial class BenchRegistry
{
    public static void RegisterAll()
    {
        Program.Register("runtime", RuntimeBench.Run);
        PhysicsBench.Register();
        GameBench.Register();
        SaveBench.Register();
        MonumentBench.Register();
        SaveFuzzBench.Register();
        SleepBench.Register();
    }
}
