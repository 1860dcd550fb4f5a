/*
 * Loads a damaged save into a freshly started game and judges what comes of it. Try drives one
 * mutant: a refused save must leave the same state as a new game, while an accepted one must give
 * a sane world, stay sane over some frames and come through saving, loading and saving again
 * nearly unchanged. Findings go into the Tally. Boot resets global state, namely the scene, the
 * game's statics and the data folder, so one game is alive at a time and a Level from an earlier
 * boot is stale. ReadSaves and MakeSaves supply whole saves.
 */
using Stopwatch = System.Diagnostics.Stopwatch;
using Delve.Engine.Core;
using Delve.Engine.IO;
using Delve.Engine.Physics;
using Delve.Game.Lifecycle;
using Delve.Game.Lifecycle.Save;
using Delve.Game.Platform;
using Delve.Game.Units;

namespace Delve.Bench;

public static partial class SaveFuzzBench
{
    /// <summary>
    /// The file name is repeated as a search pattern in ReadSaves, so the two have to change
    /// together.
    /// </summary>
    private static string SaveFile(string dir) => Path.Combine(dir, "coreSave.gd2");

    /// <summary>A fresh run of the game in <paramref name="dir"/> loading <paramref name="file"/> (none: a new game).</summary>
    private static Level Boot(string dir, byte[]? file, out bool refused)
    {
        // Emptying the folder first matters twice: without a file the game must find no old save,
        // and a log folder found below must stem from this boot.
        foreach (var d in Directory.GetDirectories(dir)) Directory.Delete(d, true);
        foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
        if (file != null) File.WriteAllBytes(SaveFile(dir), file);
        var scene = Scene.Reset();
        PhysicsWorld.Attach(scene);
        GameStatics.Reset();
        // The folder has to be set before the game boots, since the game reads its save from there
        // while starting.
        DataFolder.Use(dir);
        GameHost.Boot(new HostOptions { seed = 1, writeAnalytics = false, ads = "off" });
        // Frames run until the level is ready, five at most. A level that is still null afterwards
        // makes the method throw, which Try counts as a crash.
        for (int i = 0; i < 5 && (World.level == null || !World.level.isReady); i++) scene.RunFrame(1f / 60f);
        refused = Directory.GetDirectories(dir, "log*").Length > 0;
        return World.level ?? throw new InvalidOperationException("no level after boot");
    }

    private static void Try(string dir, int i, byte[] mutant, string how, string fresh, Tally t)
    {
        t.mutants++;
        // Exceptions that are only logged show in this counter alone, so its start value is kept
        // for the finally block, which runs after the early returns too.
        int exceptions = Debug.exceptionCount;
        var watch = Stopwatch.StartNew();
        try
        {
            var level = Boot(dir, mutant, out bool refused);
            double took = watch.Elapsed.TotalSeconds;
            t.slowest = Math.Max(t.slowest, took);
            // A slow load is counted, yet the mutant still goes through the remaining checks.
            if (took > HangSeconds) { t.hangs++; t.Fault("hang", i, how + $" ({took:F1} s)"); }
            if (refused)
            {
                t.refused++;
                string got = Fingerprint(level, nuggets: false);
                if (got != fresh) { t.halfLoaded++; t.Fault("half-loaded", i, how + ": " + got); }
                return;
            }
            t.accepted++;
            string? wrong = Insane(level);
            if (wrong != null) { t.nonsense++; t.Fault("nonsense", i, how + ": " + wrong); return; }

            DataManager.Save();
            // Saved before the 30 frames below, so first holds the world as Boot left it, without
            // the half second of play that follows.
            var first = File.ReadAllBytes(SaveFile(dir));
            var scene = Scene.Active;
            var frames = Stopwatch.StartNew();
            for (int f = 0; f < 30; f++) scene.RunFrame(1f / 60f);
            if (frames.Elapsed.TotalSeconds > HangSeconds) { t.hangs++; t.Fault("hang", i, how + " (frames after loading)"); }
            wrong = Insane(level);
            if (wrong != null) { t.nonsense++; t.Fault("nonsense after frames", i, how + ": " + wrong); return; }

            Boot(dir, first, out bool resaveRefused);
            if (resaveRefused) { t.refusedResaves++; t.Fault("refused re-save", i, how + ": " + RefusalReason(dir)); return; }
            DataManager.Save();
            var second = File.ReadAllBytes(SaveFile(dir));
            // Equal bytes settle it cheaply; otherwise both files are parsed, and null comes back
            // when only float rounding differs.
            string? diff = first.AsSpan().SequenceEqual(second) ? null : FirstDifference(first, second);
            if (diff != null)
            {
                t.changedResaves++;
                t.Fault("changed re-save", i, how + ": " + diff);
            }
        }
        catch (Exception e)
        {
            t.crashes++;
            t.Fault("crash", i, how + ": " + e.GetType().Name + " " + e.Message);
        }
        finally
        {
            if (Debug.exceptionCount > exceptions) { t.crashes++; t.Fault("logged exception", i, how); }
        }
    }

    /// <summary>The first record member that differs between two saves, for the report.</summary>
    private static string? FirstDifference(byte[] a, byte[] b)
    {
        var x = SaveFileImage.Read(a);
        var y = SaveFileImage.Read(b);
        var left = new List<SaveRecord> { x.settings, x.level };
        var right = new List<SaveRecord> { y.settings, y.level };
        // Groups are appended in the same order on both sides, so after the count check index i
        // names matching records.
        foreach (var (records, _) in x.groups) left.AddRange(records);
        foreach (var (records, _) in y.groups) right.AddRange(records);
        if (left.Count != right.Count) return "record count " + left.Count + " then " + right.Count;
        for (int i = 0; i < left.Count; i++)
            for (int k = 0; k < left[i].values.Length; k++)
                if (!Same(left[i].values[k], right[i].values[k]))
                    return left[i].className + " " + left[i].layout.members[k].name + ": " + Show(left[i].values[k]) + " then " + Show(right[i].values[k]);
        // Only the last digits of a float moved: a pose turned into angles and back, a carried nugget through its carrier's frame.
        return null;
    }

    private static bool Same(SaveValue a, SaveValue b)
    {
        if (a.kind != b.kind) return false;
        // Float arrays and nested records are compared element by element to allow for rounding;
        // what remains goes through the text of Show, where arrays are joined so that their
        // contents count, not their references.
        switch (a.obj)
        {
            case float[] f:
                var g = (float[])b.obj!;
                if (f.Length != g.Length) return false;
                for (int i = 0; i < f.Length; i++) if (!Close(f[i], g[i])) return false;
                return true;
            case SaveRecord r:
                var q = (SaveRecord)b.obj!;
                for (int i = 0; i < r.values.Length; i++) if (!Same(r.values[i], q.values[i])) return false;
                return true;
        }
        if (a.kind == SaveType.Single) return Close(BitConverter.Int32BitsToSingle((int)a.bits), BitConverter.Int32BitsToSingle((int)b.bits));
        return Show(a) == Show(b);
    }

    /// <summary>
    /// The margin is 1e-5, scaled by the larger magnitude once that exceeds 1: 200 and 200.001
    /// match with a margin of about 0.002, while 0 and 0.00002 don't. Equality is tested first
    /// because subtracting equal infinities gives NaN.
    /// </summary>
    private static bool Close(float x, float y) => x == y || MathF.Abs(x - y) <= 1e-5f * MathF.Max(1f, MathF.Max(MathF.Abs(x), MathF.Abs(y)));

    private static string RefusalReason(string dir)
    {
        var folder = Directory.GetDirectories(dir, "log*").FirstOrDefault();
        if (folder == null) return "?";
        var text = File.ReadAllText(Path.Combine(folder, "exception.txt"));
        // The first line of the file is the reason; a text without a line break is returned whole,
        // and a missing folder has already given a question mark.
        int end = text.IndexOf('\n');
        return end > 0 ? text[..end] : text;
    }

    private static string Show(SaveValue v) => v.obj switch
    {
        float[] f => string.Join(",", f),
        int[] n => string.Join(",", n),
        bool[] b => string.Join(",", b),
        SaveRecord r => string.Join(";", r.values.Select(Show)),
        _ => v.ToString(),
    };

    /// <summary>What a load leaves behind, in one comparable line (the nuggets' number depends on the draw).</summary>
    private static string Fingerprint(Level level, bool nuggets)
    {
        var p = level.player!;
        var sb = new System.Text.StringBuilder();
        sb.Append("coins ").Append(level.earnedCoins).Append(" gems ").Append(level.earnedGems).Append(" tiles");
        // One tile reads as id:layerCount:payed:shovelLevel, such as 1:4:0:2.
        foreach (var tile in Level.tiles) sb.Append(' ').Append(tile.id).Append(':').Append(tile.layerCount).Append(':').Append(tile.payed).Append(':').Append(tile.shovelLevel);
        sb.Append(" units ").Append(Level.unitCount).Append(" player ").Append(p.GetLevel()).Append('/').Append(p.levelProgress)
          .Append(' ').Append(p.shovelLevel).Append(' ').Append(p.speedLevel).Append(' ').Append(p.pickupLevel).Append(' ').Append(p.luckLevel)
          .Append(" at ").Append(p.transform.position).Append(" pets ").Append(level.ownedPets).Append(" rated ").Append(level.rated);
        if (nuggets) sb.Append(" nuggets ").Append(Level.nuggets.Count);
        return sb.ToString();
    }

    /// <summary>
    /// The world checked on its own terms, independently of the loader's checks: null when sane,
    /// else what is wrong. Levels and balances within what play can reach, tiles numbered in a row,
    /// every unit and nugget at a finite place near the row.
    /// </summary>
    private static string? Insane(Level level)
    {
        if (level.earnedCoins < 0 || level.earnedGems < 0) return "negative balance";
        for (int i = 0; i < Level.tileCount; i++)
        {
            var tile = Level.tiles[i];
            // Ids count from 1 while the list counts from 0, so tile 0 must have id 1.
            if (tile.id != i + 1) return "tile " + i + " has id " + tile.id;
            if (tile.layerCount < 0 || tile.layerCount > SaveLimits.maxLayerCount) return "tile " + i + " layerCount " + tile.layerCount;
            if (tile.shovelLevel is < 0 or > 100 || tile.ballCountLevel is < 0 or > 100 || tile.specialLayerLevel is < 0 or > 100)
                return "tile " + i + " upgrade levels";
        }
        // The bound grows with the row: 20 tiles give 23 * 20 + 100 = 560.
        float reach = (Level.tileCount + 3) * 20f + 100f;
        foreach (var u in Level.units)
        {
            if (u.GetLevel() is < 0 or > 200) return "unit level " + u.GetLevel();
            if (u.levelProgress < 0) return "unit level progress " + u.levelProgress;
            if (u.shovelLevel is < 0 or > 100 || u.speedLevel is < 0 or > 100 || u.pickupLevel is < 0 or > 100 || u.luckLevel is < 0 or > 100)
                return "unit upgrade levels";
            if (!Near(u.transform.position, reach)) return "unit at " + u.transform.position;
        }
        // Inactive nuggets are skipped, so their positions don't count.
        foreach (var n in Level.nuggets)
            if (n.gameObject.activeInHierarchy && !Near(n.transform.position, reach)) return "nugget at " + n.transform.position;
        return null;
    }

    /// <summary>
    /// X is held to reach on both sides and Z to 200. Y is lopsided: below 200 upwards, but
    /// downwards 0.3 for each possible layer and 200 more.
    /// </summary>
    private static bool Near(System.Numerics.Vector3 p, float reach) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z) &&
        MathF.Abs(p.X) < reach && MathF.Abs(p.Z) < 200f && p.Y < 200f && p.Y > -SaveLimits.maxLayerCount * 0.3f - 200f;

    private static byte[][] ReadSaves(string dir)
    {
        // Subfolders are searched too; finding no save throws rather than returning an empty set.
        var files = Directory.GetFiles(dir, "coreSave.gd2", SearchOption.AllDirectories);
        if (files.Length == 0) throw new FileNotFoundException("no coreSave.gd2 under " + dir);
        return files.Select(File.ReadAllBytes).ToArray();
    }

    /// <summary>Three real saves: the demo player's game after 2, 10 and 25 minutes (seeds 1, 2, 3).</summary>
    private static byte[][] MakeSaves(string work)
    {
        var saves = new byte[3][];
        float[] minutes = { 2, 10, 25 };
        for (int s = 0; s < 3; s++)
        {
            // Each game has a folder of its own, so no play starts from the save of another.
            string dir = Path.Combine(work, "play" + s);
            Directory.CreateDirectory(dir);
            var scene = Scene.Reset();
            PhysicsWorld.Attach(scene);
            GameStatics.Reset();
            DataFolder.Use(dir);
            GameHost.Boot(new HostOptions { seed = s + 1, demo = true, writeAnalytics = false });
            // Minutes become frames at 60 per second: 2 minutes are 7,200 frames, 25 are 90,000.
            int frames = (int)(minutes[s] * 60 * 60);
            for (int f = 0; f < frames; f++) scene.RunFrame(1f / 60f);
            DataManager.Save();
            saves[s] = File.ReadAllBytes(SaveFile(dir));
            Console.WriteLine($"  real save {s + 1}: {minutes[s]} min of demo play, {saves[s].Length} bytes, {Level.tileCount} tiles, {Level.nuggets.Count} nuggets");
        }
        return saves;
    }
}
