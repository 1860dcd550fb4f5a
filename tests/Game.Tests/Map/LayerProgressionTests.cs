/*
 * Checks how a tile's two layers take turns as the pit deepens: the emptied one refills and moves
 * below the other, which becomes diggable. Each test builds its own world and reads the tiles
 * through the static Level.tiles, so the fixture must exist first. Layers are emptied through
 * MapTestKit, whose last destroyed block triggers the swap immediately, so the tests assert
 * without stepping the world.
 */
namespace Delve.Game.Tests.Map;

public class LayerProgressionTests
{
    [Fact]
    public void NewGameShowsAFreshFirstTileAndATileForSale()
    {
        using var world = new WorldFixture();
        Assert.Equal(2, Level.tileCount);
        var tile = Level.tiles[0];
        Assert.Equal("Tile000", tile.name);
        // The count includes both starting layers, so an undug tile has 2 layers, displayed depth
        // 0 and depth -0.3 * (2 - 1) = -0.3.
        Assert.Equal(2, tile.layerCount);
        Assert.Equal(0, tile.displayedDepth);
        Assert.Equal(-0.3f, tile.depth, 5);
        Assert.True(tile.isNew);
        Assert.False(tile.gemsUnlocked || tile.elevatorUnlocked || tile.portalUnlocked);
        // previousLayer is the upper layer, being dug; currentLayer is the one waiting beneath it.
        Assert.Same(tile.surface, tile.previousLayer);
        Assert.Same(tile.firstLayer, tile.currentLayer);
        Assert.True(tile.surface.destroyable);
        Assert.False(tile.firstLayer.destroyable);
        Assert.Equal(-0.3f, tile.firstLayer.transform.localPosition.Y, 5);
        Assert.Equal(100, tile.surface.children);
        Assert.Equal(19.5f, Level.tiles[1].transform.position.X, 4);
        Assert.True(Level.tiles[0].holeUpgradeInfo!.locked);
        Assert.False(Level.tiles[1].holeUpgradeInfo!.locked);
    }

    [Fact]
    public void EachEmptiedLayerMovesBelowTheOtherAndDeepensThePit()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        for (int step = 1; step <= 12; step++)
        {
            // Both references are taken before clearing, because the swap exchanges what the two
            // properties return.
            var dug = tile.previousLayer;
            var waiting = tile.currentLayer;
            MapTestKit.ClearDiggableLayer(tile);

            Assert.Equal(2 + step, tile.layerCount);
            // After the first step layerCount is 3 and depth is -0.6: the refilled layer lies
            // there and the diggable one at -0.3.
            Assert.Equal(-0.3f * (tile.layerCount - 1), tile.depth, 4);
            Assert.Same(dug, tile.currentLayer);
            Assert.Same(waiting, tile.previousLayer);
            Assert.Equal(tile.depth, dug.transform.localPosition.Y, 4);
            Assert.Equal(tile.depth + 0.3f, waiting.transform.localPosition.Y, 4);
            Assert.True(waiting.destroyable);
            Assert.False(dug.destroyable);
            // The emptied layer is whole again as soon as it has moved, with its list of removed
            // blocks cleared for the next dig.
            Assert.Equal(dug.blockCount, dug.children);
            Assert.Empty(dug.removedTiles);
            Assert.All(dug.blocks, b => Assert.True(b.active));
        }
        Assert.True(tile.gemsUnlocked);
        Assert.Equal(-0.3f * (tile.layerCount - 1), tile.nuggetContainer!.position.Y, 4);
        Assert.Equal(tile.depth, tile.depthSign!.localPosition.Y, 4);
        // The sign shows layers dug, not layerCount: 12 here, while the count is 14.
        Assert.Equal("深度12", tile.depthSignValueText);
    }

    [Fact]
    public void EvenAndOddLayersAlternateThePaletteColours()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        var palette = tile.mapData!;
        for (int i = 0; i < 4; i++)
        {
            // The colour follows the parity of the count before the layer is finished: the first
            // clear starts from 2 and gives evenColor, the next from 3 and gives oddColor.
            int before = tile.layerCount;
            MapTestKit.ClearDiggableLayer(tile);
            var expected = before % 2 == 1 ? palette.oddColor : palette.evenColor;
            Assert.Equal(expected, tile.currentLayer.color);
            Assert.Equal(expected, tile.currentLayer.sharedBlockMaterial!.color);
            // The layer being dug shows the dig colour, the waiting one its own.
            Assert.Equal(palette.digColor, tile.previousLayer.color);
            // The two layers need separate material instances, since a shared one could not hold
            // the dig colour and the waiting colour at once.
            Assert.NotSame(tile.currentLayer.sharedBlockMaterial, tile.previousLayer.sharedBlockMaterial);
        }
    }

    [Fact]
    public void NeighbouringTilesUseDifferentPalettes()
    {
        using var world = new WorldFixture();
        Assert.NotEqual(Level.tiles[0].mapData!.surfaceColor, Level.tiles[1].mapData!.surfaceColor);
        Assert.True(Palettes.All().Length >= 4);
    }
}
