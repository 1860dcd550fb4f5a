/*
 * Measures how long saving and loading take and how big a new game's file is. The first test
 * writes a large set of sample records to memory with WriteWorld, reads them back in the same
 * order, and fails if the mean over 100 runs reaches 16 ms either way. The second saves a real new
 * game to disk, reports the mean time without limiting it, and checks the size.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Delve.Game.Tests.Save;

public sealed class SaveBenchmarkTests(ITestOutputHelper output)
{
    /// <summary>The records of a big world: 20 tiles with 40 shops, 20 monuments, 60 units, 500 nuggets.</summary>
    private static void WriteWorld(NrbfFormatter bf, Stream file, SaveRecord[][] groups)
    {
        // The read loop in the test depends on this order: SaveData, Level, then for each group a
        // count followed by that many records.
        bf.Serialize(file, NrbfSamples.Filled(SaveLayouts.SaveData, 1));
        bf.Serialize(file, NrbfSamples.Filled(SaveLayouts.Level, 1));
        foreach (var g in groups)
        {
            bf.SerializeCount(file, g.Length);
            foreach (var r in g) bf.Serialize(file, r);
        }
    }

    private static SaveRecord[] Many(SaveLayout layout, int n) => Enumerable.Range(0, n).Select(i => NrbfSamples.Filled(layout, i)).ToArray();

    [Fact]
    public void AWorldOfTwentyTilesSixtyUnitsAndFiveHundredNuggetsSavesAndLoadsFarBelowAFrame()
    {
        var groups = new[]
        {
            Many(SaveLayouts.MapTile, 20), Many(SaveLayouts.UnlockableTile, 40), Many(SaveLayouts.MonumentZone, 20),
            Many(SaveLayouts.UnitController, 60), Many(SaveLayouts.Nugget, 500),
        };
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        // An untimed first write keeps one-time costs, such as JIT compilation and growing the
        // stream's buffer, out of the averages.
        WriteWorld(bf, file, groups);
        const int runs = 100;
        long allocated = 0;
        var save = new Stopwatch();
        var load = new Stopwatch();
        for (int run = 0; run < runs; run++)
        {
            // Empties the stream and brings its position back to 0 but keeps its capacity, so the
            // timed write does not pay for growth.
            file.SetLength(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            save.Start();
            WriteWorld(bf, file, groups);
            save.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            file.Position = 0;
            load.Start();
            bf.Deserialize(file, SaveLayouts.SaveData);
            bf.Deserialize(file, SaveLayouts.Level);
            foreach (var g in groups)
            {
                int n = bf.DeserializeCount(file);
                // The group's first record supplies the layout for the rest, so a group must hold
                // at least one record of a single kind.
                for (int i = 0; i < n; i++) bf.Deserialize(file, g[0].layout);
            }
            load.Stop();
        }
        double saveMs = save.Elapsed.TotalMilliseconds / runs, loadMs = load.Elapsed.TotalMilliseconds / runs;
        output.WriteLine($"save {saveMs:F3} ms, load {loadMs:F3} ms, {file.Length} bytes, {allocated / runs} bytes allocated per save");
        // 16 ms is about one frame at 60 frames a second.
        Assert.True(saveMs < 16, "a save takes " + saveMs + " ms");
        Assert.True(loadMs < 16, "a load takes " + loadMs + " ms");
    }

    [Fact]
    public void ANewGamesFileIsSmall()
    {
        using var w = new SaveWorld();
        w.Start();
        // This save runs before the clock starts, so first-use costs stay out of the mean.
        DataManager.Save();
        var clock = Stopwatch.StartNew();
        const int runs = 20;
        for (int i = 0; i < runs; i++) DataManager.Save();
        output.WriteLine($"a whole save of the new game, flushed to disk: {clock.Elapsed.TotalMilliseconds / runs:F3} ms");
        long size = new FileInfo(w.file).Length;
        output.WriteLine($"new game: {size} bytes, {Level.unlockable.Count} shops, {Level.unitCount} units, {Level.nuggets.Count} nuggets");
        // The lower bound catches a nearly empty file; the upper one is 262,144 bytes.
        Assert.InRange(size, 200, 256 * 1024);
    }
}
