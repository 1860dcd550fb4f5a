/*
 * Checks the signs a tile posts at every fiftieth layer, both while it is dug and when it is
 * restored from saved data. Digging crosses the marks one at a time, while restoring has to post
 * the signs for the marks already passed in one go. Both must leave nextSign at the next mark.
 */
namespace Delve.Game.Tests.Map;

public class DepthSignTests
{
    [Fact]
    public void TheFiftySignIsPostedWhenTheTileReachesFiftyLayers()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        // A fresh tile already counts 2 layers, so 47 more stop one short of the mark.
        MapTestKit.DigLayers(tile, 47);
        Assert.Equal(49, tile.layerCount);
        Assert.Empty(tile.signs);

        MapTestKit.ClearDiggableLayer(tile);
        Assert.Equal(50, tile.layerCount);
        Assert.Equal(48, tile.displayedDepth);
        var sign = Assert.Single(tile.signs);
        Assert.Equal(50, sign.level);
        Assert.Equal(tile.depth - 0.3f, sign.transform.localPosition.Y, 4);
        Assert.Equal(100, tile.nextSign);

        MapTestKit.DigLayers(tile, 50);
        Assert.Equal(new[] { 50, 100 }, tile.signs.Select(s => s.level));
    }

    [Fact]
    public void ARestoredTilePostsOneSignPerFiftyLayers()
    {
        using var world = new WorldFixture();
        var tile = world.level.AddTile(7)!;
        tile.RestoreFromData(new MapTile.DataFile { id = 7, layerCount = 120, payed = tile.cost });

        Assert.Equal(120, tile.layerCount);
        Assert.Equal(-0.3f * 119, tile.depth, 3);
        Assert.Equal(new[] { 50, 100 }, tile.signs.Select(s => s.level));
        // The two signs lie 15 apart, which is 50 layers of 0.3.
        Assert.Equal(new[] { -15.3f, -30.3f }, tile.signs.Select(s => MathF.Round(s.transform.localPosition.Y, 3)));
        Assert.Equal(150, tile.nextSign);
        Assert.False(tile.loading);
    }
}
