namespace Delve.Game.Tests.EndToEnd;

/// <summary>The milestone log keeps the run summary small: one first sale, then sales; a tile's first dug layer, then every tenth.</summary>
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
            home.layerCount = depth + 2;
            Milestones.LayerDug(home);
            if (Milestones.entries.Count > before) keptAt.Add(depth);
        }
        next.layerCount = 3;
        Milestones.LayerDug(next);

        Assert.Equal(new[] { 1, 10, 20 }, keptAt.ToArray());
        var last = Milestones.entries[^1];
        Assert.Equal(("layerCompleted", 1), (last.name, last.tile));
    }
}
