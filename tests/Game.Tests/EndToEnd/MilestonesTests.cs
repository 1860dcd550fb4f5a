/*
 * Checks the milestone log that sales and dug layers write to, by calling it directly on bare
 * units and tiles and once through the run summary's JSON. The log is static, so each test resets
 * it before recording, then reads the entries in the order they were made. The fold test also
 * needs a running world, because folding goes by elapsed game time.
 */
namespace Delve.Game.Tests.EndToEnd;

/// <summary>The milestone log keeps the run summary small: one first sale, then sales (folded into counts once many); a tile's first dug layer, then every tenth.</summary>
public class MilestonesTests
{
    [Fact]
    public void TheFirstSaleIsNamedApartAndEverySaleNamesItsTile()
    {
        Scene.Reset();
        GameStatics.Reset();
        var worker = new GameObject("worker").AddComponent<AIUnit>();
        worker.tileId = 2;
        Milestones.Sold(worker);
        Milestones.Sold(worker);
        worker.tileId = 0;
        Milestones.Sold(worker);

        var e = Milestones.entries;
        // The sale on tile 0 is that tile's first and still logs as a plain sale: the first sale
        // is counted per run, not per tile.
        Assert.Equal(new[] { ("firstSale", 2), ("sale", 2), ("sale", 0) }, e.ConvertAll(m => (m.name, m.tile)).ToArray());
        Assert.Equal(1, Milestones.Count(Milestones.FirstSale));
    }

    [Fact]
    public void DugLayersAreKeptForTheFirstAndEveryTenthDepthOfEachTile()
    {
        Scene.Reset();
        GameStatics.Reset();
        var home = new GameObject("home").AddComponent<MapTile>();
        var next = new GameObject("next").AddComponent<MapTile>();
        next.sequence = 1;
        var keptAt = new List<int>();
        for (int depth = 1; depth <= 21; depth++)
        {
            int before = Milestones.entries.Count;
            // The layer count runs two ahead of the logged depth, so the kept depths 1, 10 and 20
            // are layer counts 3, 12 and 22.
            home.layerCount = depth + 2;
            Milestones.LayerDug(home);
            if (Milestones.entries.Count > before) keptAt.Add(depth);
        }
        // Home has logged its first layer by now; this one is still kept because each tile counts
        // its own depths.
        next.layerCount = 3;
        Milestones.LayerDug(next);

        Assert.Equal(new[] { 1, 10, 20 }, keptAt.ToArray());
        var last = Milestones.entries[^1];
        Assert.Equal(("layerCompleted", 1), (last.name, last.tile));
    }

    [Fact]
    public void LaterSalesFoldIntoOneCountedEntryPerTileAndMinuteAndTheSummaryKeepsEveryUnitsTotal()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "never" });
        Milestones.Reset();
        var a = new GameObject("a").AddComponent<AIUnit>();
        var b = new GameObject("b").AddComponent<AIUnit>();
        a.tileId = 1;
        b.tileId = 2;
        // The bound is inclusive: one first sale plus singleSales plain ones, each with an entry
        // of its own.
        for (int i = 0; i <= Milestones.singleSales; i++) Milestones.Sold(a);
        Assert.Equal(Milestones.singleSales + 1, Milestones.entries.Count);

        // Past the single ones: a minute of sales on tile 1 is one entry, tile 2 has its own.
        for (int i = 0; i < 5; i++) Milestones.Sold(a);
        Milestones.Sold(b);
        // Joins tile 1's open entry although tile 2 sold in between, which makes that entry's
        // count 5 + 1 = 6.
        Milestones.Sold(a);
        w.StepSeconds(Milestones.saleFoldSeconds + 1f);
        Milestones.Sold(a);

        var tail = Milestones.entries.GetRange(Milestones.singleSales + 1, Milestones.entries.Count - Milestones.singleSales - 1)
            .FindAll(e => e.name == Milestones.Sale);
        Assert.Equal(new[] { ("sale", 1, 6), ("sale", 2, 1), ("sale", 1, 1) }, tail.ConvertAll(e => (e.name, e.tile, e.count)).ToArray());
        Assert.True(tail[2].seconds - tail[0].seconds > Milestones.saleFoldSeconds);
        // Unit a sold 101 + 5 + 1 + 1 = 108 times and b once, which holds while singleSales is
        // 100.
        Assert.Equal((109, 108, 1), (Milestones.totalSales, a.salesThisRun, b.salesThisRun));

        using var doc = System.Text.Json.JsonDocument.Parse(GameHost.DumpJson(Time.time, 0, 1));
        int counted = 0;
        foreach (var m in doc.RootElement.GetProperty("milestones").EnumerateArray())
        {
            string name = m.GetProperty("name").GetString()!;
            // An entry without a count stands for one sale, so the sum is 101 + 6 + 1 + 1 = 109.
            if (name == "sale" || name == "firstSale") counted += m.TryGetProperty("count", out var c) ? c.GetInt32() : 1;
        }
        Assert.Equal(Milestones.totalSales, counted);
    }
}
