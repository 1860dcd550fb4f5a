using Delve.Engine.Core;
using Delve.Engine.IO;
using Delve.Engine.Physics;
using Delve.Game.Lifecycle;
using Delve.Game.Map;
using Delve.Game.Platform;
using Delve.Game.Items;
using Delve.Game.Units.Workers;

namespace Delve.Bench;

// A big world made the way a player makes one: a fresh game with twenty tiles bought, the worker
// shop of each bought and its four workers hired, every tile but the player's home tile asleep,
// loose nuggets thrown into the home pit until 500 nuggets are out (in blocks and loose), the HUD up.
// The player stands at home while its four workers dig, climb and sell.
public static partial class GameBench
{
    private const int BigTiles = 20, BigNuggets = 500;
    private const float BigWarmUp = 30f, BigSeconds = 60f;

    /// <summary>`game --big-world`: only the big world, built and played twice (the second reported) unless `--once`.</summary>
    private static int BigWorldOnly(bool once, AllocationTypes? types)
    {
        if (!once) BigWorld(out _);
        types?.Start();
        sites?.Start();
        var big = BigWorld(out string made);
        types?.Stop();
        sites?.Stop();
        Debug.console = true;
        Console.WriteLine($"game --big-world: {made}, HUD up, player idle at home");
        Console.WriteLine($"  {big.frames} frames, mean {big.meanNs:F0} ns ({big.meanNs / 16_666_667.0 * 100:F2} % of a 16.7 ms frame), p99 {big.P99Ns():F0} ns, {big.meanBytes:F1} B/frame, worst {big.worstBytes} B, {big.allocatingFrames} frames allocating");
        types?.Print();
        sites?.Name(big, "big world");
        sites?.Print(p => ((Stats)p).frames);
        return 0;
    }

    private static Stats BigWorld(out string made)
    {
        var stats = new Stats();
        var scene = BenchWorld.Boot("delve-bench-big-", out string dir);
        try
        {
            var discard = new Stats();
            for (int i = 0; i < 5; i++) Frame(scene, discard);
            BenchWorld.BuyTiles(BigTiles, () => Frame(scene, discard));
            int workers = 0;
            for (int t = 0; t < BigTiles && t < Level.tileCount; t++) workers += HireFour(Level.tiles[t]);
            for (int i = 0; i < 60; i++) Frame(scene, discard);
            for (int t = 1; t < BigTiles && t < Level.tileCount; t++) Level.tiles[t].GoToSleep(false);
            int loose = ThrowNuggets(Level.tiles[0]);
            for (int i = 0; i < (int)(BigWarmUp * 60); i++) Frame(scene, discard);
            for (int i = 0; i < (int)(BigSeconds * 60); i++) Frame(scene, stats);
            int asleep = 0;
            for (int t = 0; t < Level.tileCount; t++) if (Level.tiles[t].sleeping) asleep++;
            made = $"{Math.Min(BigTiles, Level.tileCount)} tiles ({asleep} asleep), {workers} workers, {Level.nuggets.Count} nuggets ({loose} thrown in)";
        }
        finally
        {
            BenchWorld.Delete(dir);
        }
        return stats;
    }

    internal static int HireFour(MapTile tile)
    {
        var shop = tile.unitShop;
        if (shop == null) return 0;
        if (shop.debt > 0)
        {
            shop.Pay(shop.debt);
            shop.Unlock(0);
        }
        var vendor = shop.vendor;
        if (vendor == null) return 0;
        int hired = 0;
        for (int i = 0; i < vendor.units.Length && hired < 4; i++)
        {
            AIUnit w = vendor.units[i];
            if (w.payed < w.cost)
            {
                w.Pay(w.cost);
                w.Unlock(0);
            }
            hired++;
        }
        return hired;
    }

    // Loose balls over the home pit's floor, a few centimetres apart so they settle and sleep.
    private static int ThrowNuggets(MapTile home)
    {
        var level = World.level;
        if (level == null) return 0;
        var centre = home.transform.position;
        int thrown = 0;
        for (int i = 0; Level.nuggets.Count < BigNuggets && i < BigNuggets; i++)
        {
            var at = centre + new System.Numerics.Vector3(-3f + (i % 20) * 0.3f, 0.5f + i / 100 * 0.3f, -3f + (i / 20 % 5) * 0.3f);
            if (level.CreateNugget(at, false, NuggetType.Ball, false) != null) thrown++;
        }
        return thrown;
    }
}
