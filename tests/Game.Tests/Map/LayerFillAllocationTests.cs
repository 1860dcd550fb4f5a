namespace Delve.Game.Tests.Map;

public class LayerFillAllocationTests
{
    /// <summary>
    /// The layer's list of broken blocks (what a save writes) has room for the whole fill from the
    /// start and is emptied, not replaced, when the fill is finished: two fills broken block by block
    /// record every break and allocate nothing for it.
    /// </summary>
    [Fact]
    public void BreakingTwoWholeFillsRecordsEveryBlockWithoutAllocating()
    {
        using var w = new WorldFixture();
        var tile = w.level.firstTile;
        var layer = tile.previousLayer!;
        int blocks = layer.blockCount;
        Assert.True(blocks > 10);
        var first = layer;
        var list = layer.removedTiles;

        long bytes = 0;
        for (int fill = 0; fill < 2; fill++)
        {
            for (int i = 0; i < blocks - 1; i++)
            {
                int id = layer.blocks[i].id;
                long before = GC.GetAllocatedBytesForCurrentThread();
                layer.ChildRemoved(id);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.Equal(blocks - 1, layer.removedTiles.Count);
            Assert.Equal(1, layer.children);
            // The same block twice counts once.
            layer.ChildRemoved(layer.blocks[0].id);
            Assert.Equal(1, layer.children);
            // The last block finishes the fill: the list starts empty for the next one.
            layer.ChildRemoved(layer.blocks[blocks - 1].id);
            Assert.Empty(layer.removedTiles);
            Assert.Equal(blocks, layer.children);
            w.Step(30);
            layer = tile.previousLayer!;
        }
        Assert.Same(list, first.removedTiles);
        Assert.Equal(0, bytes);
    }
}
