namespace Delve.Engine.Tests;

/// <summary>
/// Bytes that a piece of steady-state work allocates on the test thread, read as the least of a
/// few runs of it. Now and then the runtime charges the test thread a few kilobytes at a random
/// moment (2.6–7.5 KB, less than one allocation chunk, seen with tiered compilation off and with no
/// collection in the window, and never twice in one run) although the code measured allocates
/// nothing; work that does allocate does so on every run, so the least reading tells them apart.
/// </summary>
internal static class AllocationMeter
{
    public static long Least(Action work, int runs = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs && least != 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
