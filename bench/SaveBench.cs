/*
 * Measures saving, loading and decoding of made-up records held in memory, then the game's own
 * save of a world that it builds and plays briefly. Run fills the records, writes them once to get
 * the bytes that loading and decoding share, and passes each job to Measure. WorldSave returns the
 * in-memory figures, while those for the disk come back through the static field onDisk, so it has
 * to run before the report is printed. Write and Read must agree on the order of the records.
 */
using System.Diagnostics;
using Delve.Game.Lifecycle;
using Delve.Game.Lifecycle.Save;

namespace Delve.Bench;

/// <summary>
/// The save format on a big world's records (20 tiles, 40 shops, 20 monuments, 60 units, 500
/// nuggets): time and allocation per save and per load, and System.Formats.Nrbf's decoder on the
/// same bytes for comparison. Every path first runs for a couple of seconds so that the JIT's
/// optimised tier is in place; the figures are medians of the rounds after that, against one frame at 60 fps.
/// </summary>
public static class SaveBench
{
    private const double WarmSeconds = 2.0, MeasureSeconds = 2.0;
    private const int MinRounds = 50;

    public static void Register() => Program.Register("save", Run);

    private static int Run(string[] args)
    {
        var groups = new[]
        {
            Many(SaveLayouts.MapTile, 20), Many(SaveLayouts.UnlockableTile, 40), Many(SaveLayouts.MonumentZone, 20),
            Many(SaveLayouts.UnitController, 60), Many(SaveLayouts.Nugget, 500),
        };
        var heads = new[] { Filled(SaveLayouts.SaveData, 1), Filled(SaveLayouts.Level, 1) };
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        Write(bf, file, heads, groups);
        // ToArray copies, so the later rounds of Save, which overwrite the stream, leave the input
        // of Load and Decode alone.
        var bytes = file.ToArray();
        var input = new MemoryStream(bytes, 0, bytes.Length, false, true);

        // Cutting the length to zero also brings the position back to the start and keeps the
        // buffer, so warmed-up rounds don't pay for growing it.
        void Save() { file.SetLength(0); Write(bf, file, heads, groups); }
        void Load() { input.Position = 0; Read(bf, input, groups); }
        void Decode()
        {
            // The bytes hold many payloads end to end and each call decodes one, so the stream has
            // to stay open and the loop goes on to its end.
            input.Position = 0;
            while (input.Position < input.Length) System.Formats.Nrbf.NrbfDecoder.Decode(input, leaveOpen: true);
        }

        var save = Measure(Save);
        var load = Measure(Load);
        var decode = Measure(Decode);
        var world = WorldSave(out string made, out long worldBytes);
        const double frameMs = 1000.0 / 60.0;
        Console.WriteLine($"save file: {bytes.Length} bytes; median of {save.rounds}/{load.rounds}/{decode.rounds} rounds after {WarmSeconds:F0} s of warm-up each");
        Console.WriteLine($"  save          {save.ms,7:F3} ms ({save.ms / frameMs,6:P1} of a frame), {save.bytes,9} B allocated");
        Console.WriteLine($"  load          {load.ms,7:F3} ms ({load.ms / frameMs,6:P1} of a frame), {load.bytes,9} B allocated ({(double)load.bytes / bytes.Length:F2}x the file; target <= 2x)");
        Console.WriteLine($"  NrbfDecoder   {decode.ms,7:F3} ms ({decode.ms / frameMs,6:P1} of a frame), {decode.bytes,9} B allocated");
        Console.WriteLine($"  load is {decode.ms / load.ms:F1}x faster than the decoder (target >= 3x)");
        Console.WriteLine($"  world save    {world.ms,7:F3} ms ({world.ms / frameMs,6:P1} of a frame), {world.bytes,9} B allocated: the game's own save of {made} ({worldBytes} bytes) into memory, median of {world.rounds}");
        Console.WriteLine($"  world to disk {onDisk.ms,7:F3} ms ({onDisk.ms / frameMs,6:P1} of a frame), {onDisk.bytes,9} B allocated: the whole periodic save of that world (written beside, flushed to the disk, renamed over), median of {onDisk.rounds}");
        // The targets above are only printed, so the exit code doesn't depend on the figures.
        return 0;
    }

    private readonly record struct Figures(double ms, long bytes, int rounds);

    /// <summary>Warms <paramref name="work"/> up for <see cref="WarmSeconds"/>, then runs it for <see cref="MeasureSeconds"/>: median time and allocation of a round.</summary>
    private static Figures Measure(Action work)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmSeconds) work();
        var times = new List<double>();
        var allocs = new List<long>();
        clock.Restart();
        // Both limits must be met: a job of 100 ms still gets its 50 rounds, about 5 s, while one
        // of 1 ms runs for the full 2 s, about 2,000 rounds.
        while (times.Count < MinRounds || clock.Elapsed.TotalSeconds < MeasureSeconds)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            work();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            allocs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        times.Sort();
        allocs.Sort();
        // Times and allocations are sorted apart, so the two medians can come from different
        // rounds. With 50 rounds index 25 is taken, the upper of the two middle values.
        return new Figures(times[times.Count / 2], allocs[allocs.Count / 2], times.Count);
    }

    private static Figures onDisk;

    /// <summary>
    /// A big world made through the game's code (twenty tiles, four workers on each, the nuggets of
    /// their blocks) written the way a periodic save writes it, records and bytes, into memory; then the
    /// whole periodic save of it to the bench's data folder (<see cref="onDisk"/>).
    /// </summary>
    private static Figures WorldSave(out string made, out long bytes)
    {
        // The console flag is kept and put back in the finally block, which also deletes the
        // folder when a step in between throws.
        bool console = Delve.Engine.Core.Debug.console;
        Delve.Engine.Core.Debug.console = false;
        var scene = BenchWorld.Boot("delve-bench-save-", out string dir);
        try
        {
            for (int i = 0; i < 5; i++) scene.RunFrame(1f / 60f);
            BenchWorld.BuyTiles(20, () => scene.RunFrame(1f / 60f));
            int workers = 0;
            for (int t = 0; t < Level.tileCount; t++) workers += GameBench.HireFour(Level.tiles[t]);
            for (int i = 0; i < 60; i++) scene.RunFrame(1f / 60f);
            var level = World.level!;
            var image = new MemoryStream();
            void Save()
            {
                image.SetLength(0);
                DataManager.formatter.Serialize(image, pd.saveData.ToRecord(DataManager.formatter.Scratch(SaveLayouts.SaveData)));
                level.SaveToFile(DataManager.formatter, image);
            }
            // No frame runs while the two jobs are measured, so the world doesn't play on between
            // rounds.
            var figures = Measure(Save);
            var disk = Measure(DataManager.Save);
            made = $"{Level.tileCount} tiles, {workers} workers, {Level.nuggets.Count} nuggets";
            onDisk = disk;
            bytes = image.Length;
            return figures;
        }
        finally
        {
            BenchWorld.Delete(dir);
            Delve.Engine.Core.Debug.console = console;
        }
    }

    private static void Write(NrbfFormatter bf, Stream file, SaveRecord[] heads, SaveRecord[][] groups)
    {
        foreach (var r in heads) bf.Serialize(file, r);
        foreach (var g in groups)
        {
            // The count goes ahead of the records, since Read learns only from it how many follow.
            bf.SerializeCount(file, g.Length);
            foreach (var r in g) bf.Serialize(file, r);
        }
    }

    private static void Read(NrbfFormatter bf, Stream file, SaveRecord[][] groups)
    {
        // The two leading records have no count, so their layouts are named here in the order of
        // heads in Run.
        bf.Deserialize(file, SaveLayouts.SaveData);
        bf.Deserialize(file, SaveLayouts.Level);
        foreach (var g in groups)
        {
            int n = bf.DeserializeCount(file);
            // The layout comes from the group's first record, so a group must not be empty.
            for (int i = 0; i < n; i++) bf.Deserialize(file, g[0].layout);
        }
    }

    private static SaveRecord[] Many(SaveLayout layout, int n)
    {
        var r = new SaveRecord[n];
        for (int i = 0; i < n; i++) r[i] = Filled(layout, i);
        return r;
    }

    /// <summary>A record with every member set to a value of its type (nested records filled too).</summary>
    private static SaveRecord Filled(SaveLayout layout, int seed)
    {
        var r = new SaveRecord(layout);
        for (int i = 0; i < layout.memberCount; i++)
        {
            var m = layout.members[i];
            // Values depend on seed and position, so that records differ: seed 3 and member 4 give
            // k = 304, hence 304 as an Int32, 318,767,104 as an Int64, true as a Boolean and 152
            // as a Single.
            int k = seed * 100 + i;
            switch (m.type)
            {
                case SaveType.Int32: r.Set(m.name, k); break;
                case SaveType.Int64: r.Set(m.name, (long)k << 20); break;
                case SaveType.UInt32: r.Set(m.name, (uint)k); break;
                case SaveType.Boolean: r.Set(m.name, (k & 1) == 0); break;
                case SaveType.Single: r.Set(m.name, k * 0.5f); break;
                case SaveType.DateTime: r.Set(m.name, new DateTime(2026, 1, 1).AddHours(seed)); break;
                // The character takes three bytes in UTF-8, so text length and byte length differ.
                case SaveType.String: r.Set(m.name, "矿" + seed); break;
                case SaveType.Int32Array: r.Set(m.name, new[] { k, k + 1, k + 2 }); break;
                case SaveType.SingleArray: r.Set(m.name, new[] { 1f, 2f, 3f, 4f, 5f, 6f }); break;
                case SaveType.BooleanArray: r.Set(m.name, new[] { true, false, true }); break;
                case SaveType.Enum: r.SetEnum(m.name, seed % 3); break;
                // Nested records all get the layout of UnlockableItemInfo and are filled by
                // recursion; members of a system class keep what the constructor gave them.
                case SaveType.Record when !m.systemClass: r.Set(m.name, Filled(SaveLayouts.UnlockableItemInfo, seed + 1)); break;
            }
        }
        return r;
    }
}
