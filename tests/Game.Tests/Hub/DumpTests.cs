/*
 * Runs a game for a while, has GameHost produce its run summary as JSON and parses that back, so
 * the checks see what a reader of the summary would see. WriteDump goes through a file, while
 * DumpJson gives the text directly. AssertFields compares whole sets of field names, so a field
 * added to or removed from a checked object fails until the lists here are changed too. Fields
 * that do not apply are expected to be absent, not null or zero. The frame figures come from a
 * static on GameHost, which the test that sets it has to clear again.
 */
using System.Text.Json;

namespace Delve.Game.Tests.Hub;

public class DumpTests
{
    [Fact]
    public void TheRunSummaryListsBalancesTilesAnalyticsAndLogCounts()
    {
        using var w = new WorldFixture();
        w.level.earnedCoins = 12;
        w.StepSeconds(31f);
        var path = Path.Combine(w.dataDir, "dump.json");
        // The 1860 frames are 31 s at 60 a second; both figures are handed in here and must come
        // back unchanged.
        GameHost.WriteDump(path, 31f, 1860, 1);

        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        Assert.Equal(31.0, root.GetProperty("seconds").GetDouble(), 3);
        Assert.Equal(1860, root.GetProperty("frames").GetInt32());
        Assert.Equal(12, root.GetProperty("coins").GetInt32());
        var tiles = root.GetProperty("tiles");
        Assert.Equal(2, tiles.GetArrayLength());
        Assert.Equal("Tile001", tiles[1].GetProperty("name").GetString());
        // The second tile has index 1, name Tile001 and id 2, so none of these can stand in for
        // another.
        Assert.Equal(2, tiles[1].GetProperty("id").GetInt32());
        Assert.Equal(-0.3, tiles[0].GetProperty("depth").GetDouble(), 3);
        Assert.Equal("missionStarted", root.GetProperty("analytics")[0].GetProperty("event").GetString());
        Assert.True(root.TryGetProperty("log", out _));
        Assert.Equal(DataManager.FileName, root.GetProperty("saveFile").GetString());
        // The count of nuggets in monuments belongs inside the nuggets object, as inMonuments, and
        // must not appear at the top level.
        Assert.False(root.TryGetProperty("nuggetsInMonuments", out _));
    }

    // The fields every summary of a started game has; later systems only add to these sets.
    private static readonly string[] topFields = { "seconds", "frames", "seed", "coins", "gems", "tiles", "units", "nuggets", "analytics", "log", "milestones", "ads", "saveFile", "boosts", "adverts", "travelingSets", "playerTile", "monuments", "pets", "language" };
    private static readonly string[] tileFields = { "name", "id", "sequence", "cost", "payed", "layerCount", "depth", "sleeping", "workers", "nuggets" };
    private static readonly string[] playerFields = { "id", "kind", "player", "tileId", "position", "collected", "maxNuggets", "level", "levelProgress", "status", "upgrades" };
    private static readonly string[] nuggetFields = { "total", "loose", "carried", "inBlocks", "inMonuments", "sold" };

    [Fact]
    public void TheSummaryReadsBackWithEveryFieldAndTheNuggetsAddUp()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "never" });
        w.StepSeconds(31f);
        // Three milestones, each with a different optional field, are added after the run so that
        // they are the last three in the list, whatever the game has recorded before them.
        Milestones.Add(Milestones.Sale, 0, unit: 1);
        Milestones.Add("purchase", 1, what: "tile");
        Milestones.Add("tileSlept", 1, layers: 7);

        using var doc = JsonDocument.Parse(GameHost.DumpJson(31f, 1860, 1));
        var root = doc.RootElement;
        AssertFields(root, topFields);
        AssertFields(root.GetProperty("tiles")[0], tileFields);
        var player = root.GetProperty("units")[0];
        AssertFields(player, playerFields);
        Assert.Equal("player", player.GetProperty("kind").GetString());
        // The player belongs to no tile, which is written as -1.
        Assert.Equal(-1, player.GetProperty("tileId").GetInt32());
        Assert.Equal(3, player.GetProperty("position").GetArrayLength());
        AssertFields(player.GetProperty("upgrades"), new[] { "speed", "pickup", "luck", "shovel" });
        Assert.Equal("never", root.GetProperty("ads").GetString());
        var home = root.GetProperty("monuments")[0];
        AssertFields(home, new[] { "tile", "payed", "cost", "filled", "voxelCount", "completed" });
        Assert.Equal(0, home.GetProperty("tile").GetInt32());
        Assert.Equal(Level.tiles[0].monument!.voxelCount, home.GetProperty("voxelCount").GetInt32());
        AssertFields(root.GetProperty("boosts"), new[] { "active", "taken" });
        AssertFields(root.GetProperty("pets"), new[] { "owned", "equipped", "boost", "eggs" });
        Assert.Equal(3, root.GetProperty("pets").GetProperty("equipped").GetArrayLength());

        var nuggets = root.GetProperty("nuggets");
        AssertFields(nuggets, nuggetFields);
        // The five places must not overlap: a nugget counted in two of them, or in none, makes the
        // sum differ from the total.
        int parts = nuggets.GetProperty("loose").GetInt32() + nuggets.GetProperty("carried").GetInt32()
            + nuggets.GetProperty("inBlocks").GetInt32() + nuggets.GetProperty("inMonuments").GetInt32()
            + nuggets.GetProperty("sold").GetInt32();
        Assert.Equal(nuggets.GetProperty("total").GetInt32(), parts);
        // Without nuggets in the blocks, the comparison with the tiles' own counts below could
        // pass as zero against zero.
        Assert.True(nuggets.GetProperty("inBlocks").GetInt32() > 0, "the first layer's blocks hold nuggets");
        int byTile = 0;
        foreach (var t in root.GetProperty("tiles").EnumerateArray()) byTile += t.GetProperty("nuggets").GetInt32();
        Assert.Equal(nuggets.GetProperty("inBlocks").GetInt32(), byTile);

        // Optional milestone fields appear exactly where they were set.
        var m = root.GetProperty("milestones");
        // Counted from the end, the sale is at n - 3, the purchase at n - 2 and the tile put to
        // sleep at n - 1.
        int n = m.GetArrayLength();
        AssertFields(m[n - 3], new[] { "name", "tile", "seconds", "unit" });
        AssertFields(m[n - 2], new[] { "name", "tile", "seconds", "what" });
        Assert.Equal("tile", m[n - 2].GetProperty("what").GetString());
        AssertFields(m[n - 1], new[] { "name", "tile", "seconds", "layers" });
    }

    /// <summary>
    /// Order in the JSON does not matter, as both lists are sorted, but a missing, extra or
    /// repeated name fails.
    /// </summary>
    private static void AssertFields(JsonElement e, string[] expected)
    {
        var names = new List<string>();
        foreach (var p in e.EnumerateObject()) names.Add(p.Name);
        names.Sort(StringComparer.Ordinal);
        // Sorting a copy leaves the shared static field lists in the order they were written.
        var want = new List<string>(expected);
        want.Sort(StringComparer.Ordinal);
        Assert.Equal(want, names);
    }

    [Fact]
    public void MeasuredFramesAddTheirFiguresPerPart()
    {
        using var w = new WorldFixture();
        var stats = new Delve.Engine.Hosting.FrameStats();
        // The third figure runs from 0 to 9, so its median is 4.5, halfway between 4 and 5. The
        // mean total is 1 + 2 + 4.5 = 7.5.
        for (int i = 0; i < 10; i++) stats.Add(1, 2, i);
        GameHost.frameStats = stats;
        try
        {
            using var doc = JsonDocument.Parse(GameHost.DumpJson(1f, 10, 1));
            var frames = doc.RootElement.GetProperty("frameMs");
            AssertFields(frames, new[] { "frames", "total", "simulation", "draw", "present" });
            AssertFields(frames.GetProperty("present"), new[] { "mean", "median", "p95", "p99" });
            Assert.Equal(4.5, frames.GetProperty("present").GetProperty("median").GetDouble(), 6);
            Assert.Equal(7.5, frames.GetProperty("total").GetProperty("mean").GetDouble(), 6);
        }
        finally
        {
            // The static outlives this test, so it is cleared even when an assertion fails;
            // otherwise later summaries would carry frame figures as well.
            GameHost.frameStats = null;
        }
        using var plain = JsonDocument.Parse(GameHost.DumpJson(1f, 10, 1));
        Assert.False(plain.RootElement.TryGetProperty("frameMs", out _));
    }

    [Fact]
    public void BeforeTheStartTheSummaryHasNoWorldFields()
    {
        // The host is set up but no game is started; the summary must still be valid JSON, only
        // without the world's fields.
        using var w = new WorldFixture(start: false);
        using var doc = JsonDocument.Parse(GameHost.DumpJson(0f, 0, 1));
        Assert.False(doc.RootElement.TryGetProperty("coins", out _));
        Assert.False(doc.RootElement.TryGetProperty("saveFile", out _));
    }
}
