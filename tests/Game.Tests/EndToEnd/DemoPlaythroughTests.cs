using System.Text.Json;

namespace Delve.Game.Tests.EndToEnd;

/// <summary>
/// The demo player plays a new game through the pad alone, headless with a fixed seed; the run
/// summary must show the core loop really reached: sales, a dug-out home pit, the next tile bought
/// on its spot, and a save that a fresh start gives back unchanged.
/// </summary>
public class DemoPlaythroughTests
{
    private static float FourthHire(JsonElement milestones)
    {
        int n = 0;
        foreach (var m in milestones.EnumerateArray())
            if (m.GetProperty("name").GetString() == "workerHired" && m.GetProperty("tile").GetInt32() == 0 && ++n == 4)
                return (float)m.GetProperty("seconds").GetDouble();
        return float.PositiveInfinity;
    }

    private static bool AfterPurchaseShown(JsonElement root) =>
        root.GetProperty("tiles")[1].GetProperty("layerCount").GetInt32() > 2 &&
        HomeWokeDeeper(root.GetProperty("milestones")) && MonumentFilled(root);

    // The home tile's sleeps and wakes in order: a wake deeper than the sleep before it.
    private static bool HomeWokeDeeper(JsonElement milestones)
    {
        int slept = -1;
        bool deeper = false;
        foreach (var m in milestones.EnumerateArray())
        {
            if (m.GetProperty("tile").GetInt32() != 0) continue;
            string name = m.GetProperty("name").GetString()!;
            if (name == "tileSlept") slept = m.GetProperty("layers").GetInt32();
            if (name == "tileWoke")
            {
                Assert.True(slept >= 0, "the home tile woke without having slept");
                if (m.GetProperty("layers").GetInt32() > slept) deeper = true;
            }
        }
        return deeper;
    }

    // The bought tiles' monuments took the demo's loads.
    private static bool MonumentFilled(JsonElement root)
    {
        int filled = 0;
        foreach (var mo in root.GetProperty("monuments").EnumerateArray())
            if (mo.GetProperty("tile").GetInt32() >= 1) filled += mo.GetProperty("filled").GetInt32();
        return filled > 0;
    }

    [Fact]
    public void TwelveMinutesOfTheDemoSellDigTheHomePitAndBuyTheNextTile()
    {
        using var run = new DemoRun(demo: true);
        try
        {
            // The second tile is paced for 8 to 12 minutes: twelve minutes leave room for the run's spread.
            run.StepSeconds(720f);
            using var dump = run.Dump();
            var root = dump.RootElement;
            var milestones = root.GetProperty("milestones");

            float firstSale = Find(milestones, "firstSale", 0);
            Assert.InRange(firstSale, 0f, 60f);
            Assert.True(Count(milestones, "sale") >= 10, "the demo kept selling after its first sale");
            Assert.InRange(Find(milestones, "layerCompleted", 0), 0f, firstSale);
            float bought = Find(milestones, "tileBought", 1);
            Assert.InRange(bought, firstSale, 720f);

            var tiles = root.GetProperty("tiles");
            var home = tiles[0];
            Assert.True(home.GetProperty("layerCount").GetInt32() - 2 >= 5, "several layers of the home pit dug");
            var next = tiles[1];
            Assert.Equal(next.GetProperty("cost").GetInt32(), next.GetProperty("payed").GetInt32());

            // Workers are hired through the worker shop's window: the first after one to three
            // minutes (with a margin, as the run varies; the rating prompt's coin gift after the first
            // sale brings it forward), all four of the home tile before the second tile, and at least
            // two of them sell on their own.
            Assert.InRange(Find(milestones, "workerHired", 0), 45f, 240f);
            Assert.True(FourthHire(milestones) < bought, "the fourth home worker came before the second tile");
            int selling = 0;
            foreach (var u in root.GetProperty("units").EnumerateArray())
                if (u.GetProperty("kind").GetString() == "worker" && u.GetProperty("hired").GetBoolean() && u.GetProperty("sales").GetInt32() > 0) selling++;
            Assert.True(selling >= 2, selling + " workers sold on their own");

            // After the purchase the demo crosses the bridge, digs the new tile and feeds its
            // monument, and comes back to the home tile (its upgrade shop, or its workers' progress),
            // which slept meanwhile and wakes deeper than it fell asleep. The purchase may come late
            // in the twelve minutes, so the run gets up to four minutes more to show all of it.
            var later = run.Dump();
            for (float extra = 0f; extra < 240f && !AfterPurchaseShown(later.RootElement); extra += 15f)
            {
                later.Dispose();
                run.StepSeconds(15f);
                later = run.Dump();
            }
            using var laterDump = later;
            Assert.True(later.RootElement.GetProperty("tiles")[1].GetProperty("layerCount").GetInt32() > 2, "the bought tile was dug");
            Assert.True(HomeWokeDeeper(later.RootElement.GetProperty("milestones")), "the home tile never woke deeper than it slept");
            // Waking puts the workers' part loads back in their baskets without upsetting the ball pool.
            Assert.Equal(0, later.RootElement.GetProperty("log").GetProperty("breaks").GetInt32());
            Assert.True(MonumentFilled(later.RootElement), "no monument voxel filled on a bought tile");
            var playerTile = later.RootElement.GetProperty("playerTile").GetInt32();
            foreach (var t in later.RootElement.GetProperty("tiles").EnumerateArray())
                if (t.GetProperty("sequence").GetInt32() != playerTile && t.GetProperty("workers").GetInt32() > 0)
                    Assert.True(t.GetProperty("sleeping").GetBoolean(), t.GetProperty("name").GetString() + " is awake with the player elsewhere");

            Assert.Empty(run.diagnostics);
            Assert.Equal(0, run.exceptions);
            Assert.Equal(0, root.GetProperty("log").GetProperty("exceptions").GetInt32());
        }
        finally
        {
            DemoRun.DeleteFolder(run.folder);
        }
    }

    [Fact]
    public void ASaveMadeDuringTheDemoLoadsBackTheSameBalancesAndDepths()
    {
        string folder;
        int coins, gems;
        var depths = new List<(int layers, float depth, int payed)>();
        using (var first = new DemoRun(demo: true))
        {
            folder = first.folder;
            first.StepSeconds(150f);
            var level = World.level!;
            // The coins may just have gone on a worker: a sale and a dug pit show the demo got somewhere.
            Assert.True(Milestones.entries.Exists(m => m.name == Milestones.FirstSale) && Level.tiles[0].layerCount > 3, "the demo got somewhere before the save");
            DataManager.Save();
            coins = level.earnedCoins;
            gems = level.earnedGems;
            for (int i = 0; i < Level.tileCount; i++) depths.Add((Level.tiles[i].layerCount, Level.tiles[i].depth, Level.tiles[i].payed));
            Assert.Empty(first.diagnostics);
            Assert.Equal(0, first.exceptions);
        }
        try
        {
            using var second = new DemoRun(demo: false, folder: folder);
            var loaded = second.Started();
            Assert.Equal((coins, gems), (loaded.earnedCoins, loaded.earnedGems));
            Assert.Equal(depths.Count, Level.tileCount);
            for (int i = 0; i < depths.Count; i++)
            {
                var t = Level.tiles[i];
                Assert.Equal(depths[i].layers, t.layerCount);
                Assert.Equal(depths[i].depth, t.depth, 4);
                Assert.Equal(depths[i].payed, t.payed);
            }
            Assert.Empty(second.diagnostics);
            Assert.Equal(0, second.exceptions);
        }
        finally
        {
            DemoRun.DeleteFolder(folder);
        }
    }

    /// <summary>Game seconds of the first milestone <paramref name="name"/> on tile <paramref name="tile"/>; fails when there is none.</summary>
    private static float Find(JsonElement milestones, string name, int tile)
    {
        foreach (var m in milestones.EnumerateArray())
            if (m.GetProperty("name").GetString() == name && m.GetProperty("tile").GetInt32() == tile)
                return (float)m.GetProperty("seconds").GetDouble();
        Assert.Fail("no " + name + " milestone on tile " + tile);
        return -1f;
    }

    private static int Count(JsonElement milestones, string name)
    {
        int n = 0;
        foreach (var m in milestones.EnumerateArray()) if (m.GetProperty("name").GetString() == name) n++;
        return n;
    }
}
