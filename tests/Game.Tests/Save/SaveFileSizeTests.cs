/*
 * Checks that a new game's save file has between 200 and 262,144 bytes, and reports the mean time
 * of 20 saves without limiting it.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Delve.Game.Tests.Save;

public sealed class SaveFileSizeTests(ITestOutputHelper output)
{
    [Fact]
    public void ANewGamesFileIsSmall()
    {
        using var w = new SaveWorld();
        w.Start();
        // Saved once before the clock starts, so first-use costs stay out of the mean.
        DataManager.Save();
        var clock = Stopwatch.StartNew();
        const int runs = 20;
        for (int i = 0; i < runs; i++) DataManager.Save();
        output.WriteLine($"a whole save of the new game, flushed to disk: {clock.Elapsed.TotalMilliseconds / runs:F3} ms");
        long size = new FileInfo(w.file).Length;
        output.WriteLine($"new game: {size} bytes, {Level.unlockable.Count} shops, {Level.unitCount} units, {Level.nuggets.Count} nuggets");
        Assert.InRange(size, 200, 256 * 1024);
    }
}
