using System.Diagnostics;
using Delve.Game.Lifecycle;
using Delve.Game.Lifecycle.Save;

namespace Delve.Bench;

/// <summary>
/// The save format on a big world's records (20 tiles, 40 shops, 20 monuments, 60 units, 500
/// nuggets): time per save and per load, bytes per file and bytes allocated per save, over 100
/// rounds after a warm-up, against one frame at 60 fps.
/// </summary>
public static class SaveBench
{
    private const int Rounds = 100;

    public static void Register() => Program.Register("save", Run);

    private static int Run(string[] args)
    {
        var groups = new[]
        {
            Many(SaveLayouts.MapTile, 20), Many(SaveLayouts.UnlockableTile, 40), Many(SaveLayouts.MonumentZone, 20),
            Many(SaveLayouts.UnitController, 60), Many(SaveLayouts.Nugget, 500),
        };
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        for (int i = 0; i < 10; i++) { file.SetLength(0); Write(bf, file, groups); file.Position = 0; Read(bf, file, groups); }

        long allocated = 0;
        var save = new Stopwatch();
        var load = new Stopwatch();
        for (int run = 0; run < Rounds; run++)
        {
            file.SetLength(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            save.Start();
            Write(bf, file, groups);
            save.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            file.Position = 0;
            load.Start();
            Read(bf, file, groups);
            load.Stop();
        }
        double saveMs = save.Elapsed.TotalMilliseconds / Rounds, loadMs = load.Elapsed.TotalMilliseconds / Rounds;
        const double frameMs = 1000.0 / 60.0;
        Console.WriteLine($"save: {file.Length} bytes per file; save {saveMs:F3} ms ({saveMs / frameMs:P1} of a frame), " +
                          $"load {loadMs:F3} ms ({loadMs / frameMs:P1} of a frame), {allocated / Rounds} bytes allocated per save");
        return 0;
    }

    private static void Write(NrbfFormatter bf, Stream file, SaveRecord[][] groups)
    {
        bf.Serialize(file, Filled(SaveLayouts.SaveData, 1));
        bf.Serialize(file, Filled(SaveLayouts.Level, 1));
        foreach (var g in groups)
        {
            bf.SerializeCount(file, g.Length);
            foreach (var r in g) bf.Serialize(file, r);
        }
    }

    private static void Read(NrbfFormatter bf, Stream file, SaveRecord[][] groups)
    {
        bf.Deserialize(file, SaveLayouts.SaveData);
        bf.Deserialize(file, SaveLayouts.Level);
        foreach (var g in groups)
        {
            int n = bf.DeserializeCount(file);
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
            int k = seed * 100 + i;
            switch (m.type)
            {
                case SaveType.Int32: r.Set(m.name, k); break;
                case SaveType.Int64: r.Set(m.name, (long)k << 20); break;
                case SaveType.UInt32: r.Set(m.name, (uint)k); break;
                case SaveType.Boolean: r.Set(m.name, (k & 1) == 0); break;
                case SaveType.Single: r.Set(m.name, k * 0.5f); break;
                case SaveType.DateTime: r.Set(m.name, new DateTime(2026, 1, 1).AddHours(seed)); break;
                case SaveType.String: r.Set(m.name, "矿" + seed); break;
                case SaveType.Int32Array: r.Set(m.name, new[] { k, k + 1, k + 2 }); break;
                case SaveType.SingleArray: r.Set(m.name, new[] { 1f, 2f, 3f, 4f, 5f, 6f }); break;
                case SaveType.BooleanArray: r.Set(m.name, new[] { true, false, true }); break;
                case SaveType.Enum: r.SetEnum(m.name, seed % 3); break;
                case SaveType.Record when !m.systemClass: r.Set(m.name, Filled(SaveLayouts.UnlockableItemInfo, seed + 1)); break;
            }
        }
        return r;
    }
}
