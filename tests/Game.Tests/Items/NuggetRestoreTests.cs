/*
 * Checks how saved nugget records turn back into nuggets when a game is loaded. Restore creates a
 * pooled ball and applies a record to it; the record's ids and flags decide whether it goes into a
 * block, into a unit's basket or loose into the world. A record whose place no longer exists ends
 * with the nugget in the pool. Loose nuggets need further frames after loading before their
 * resting place is settled. The last test writes a nugget through the save format and reads it
 * back.
 */
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

public class NuggetRestoreTests
{
    /// <summary>
    /// The same id names a block in the current layer and in the previous one, which the layer
    /// fallback tests rely on.
    /// </summary>
    private const int BlockId = 37;

    /// <summary>Restores a record as the loader does, before play begins: a pooled ball at the saved position, then the record with its colour.</summary>
    private static Nugget Restore(Level level, Nugget.DataFile data)
    {
        // Play is switched off just for the restore and on again afterwards, so later steps run as
        // in a normal game.
        level.isReady = false;
        var n = level.CreateNugget(data.worldPosition, false, NuggetType.Ball, false)!;
        n.RestoreFromData(data, data.color);
        level.isReady = true;
        return n;
    }

    private static Nugget.DataFile InBlockRecord(MapTile tile, bool currentLayer, NuggetType kind)
    {
        var layer = currentLayer ? tile.currentLayer : tile.previousLayer;
        // Reads the position from the standing block, so a test must build its record before it
        // disables that block. The nugget sits 0.1 above the block's position.
        var p = layer.FindDestructable(BlockId)!.transform.position + new Vector3(0, 0.1f, 0);
        return new Nugget.DataFile
        {
            tileId = tile.id, destructableId = BlockId, currentLayer = currentLayer, type = kind, value = 99,
            position = new[] { p.X, p.Y, p.Z, 0.1f, 0.2f, 0.3f, 1f },
        };
    }

    [Theory]
    [InlineData(false, NuggetType.Ball)]
    [InlineData(true, NuggetType.Gem)]
    [InlineData(true, NuggetType.Coin)]
    public void ANuggetSavedInABlockComesBackInsideItAsABallInTheDigColour(bool currentLayer, NuggetType kind)
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var n = Restore(w.level, InBlockRecord(tile, currentLayer, kind));
        var block = tile.FindDestructable(BlockId, currentLayer)!;
        Assert.False(InPool(n));
        // Whatever kind was saved, a hidden nugget returns as a ball; the tile's value and dig
        // colour replace the saved 99 and the saved colour.
        Assert.Equal(NuggetType.Ball, n.type);
        Assert.Contains(n, block.nuggets);
        Assert.Same(block.mapLayer, n.layer);
        Assert.Same(tile, n.tile);
        Assert.Equal(tile.nuggetValue, n.value);
        Assert.Equal(tile.digColor, n.ballMaterial.color);
        Assert.False(n.collectable);
        // It leaves the block like any hidden nugget.
        Assert.NotNull(n.Release(false));
        Assert.Equal(tile.nuggetColor, n.ballMaterial.color);
    }

    [Fact]
    public void ABlockThatMovedToTheOtherLayerStillTakesItsNuggetBack()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var data = InBlockRecord(tile, true, NuggetType.Ball);
        // Since the save the waiting layer's block is gone and the layers have leapfrogged.
        tile.FindDestructable(BlockId, true)!.Disable();
        var n = Restore(w.level, data);
        Assert.False(InPool(n));
        Assert.Contains(n, tile.FindDestructable(BlockId, false)!.nuggets);
        Assert.Same(tile.previousLayer, n.layer);
    }

    [Fact]
    public void ANuggetOfABlockGoneFromBothLayersGoesBackToThePool()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var data = InBlockRecord(tile, false, NuggetType.Ball);
        // With the block disabled in both layers the fallback finds nothing either, and the nugget
        // is given up.
        tile.FindDestructable(BlockId, true)!.Disable();
        tile.FindDestructable(BlockId, false)!.Disable();
        Assert.True(InPool(Restore(w.level, data)));
    }

    [Fact]
    public void ANuggetOfATileNotFullyBoughtOrOfAMissingTileGoesBackToThePool()
    {
        using var w = new WorldFixture();
        var forSale = Level.tiles[1];
        // A remaining debt is what marks the tile as not fully bought.
        Assert.True(forSale.debt > 0);
        var data = InBlockRecord(forSale, false, NuggetType.Ball);
        Assert.True(InPool(Restore(w.level, data)));
        // The same record with an id that no tile has.
        data.tileId = 999;
        Assert.True(InPool(Restore(w.level, data)));
    }

    [Fact]
    public void ANuggetSavedAboveThePitOrBesideItIsNotPutIntoABlock()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var data = InBlockRecord(tile, false, NuggetType.Ball);
        data.position[1] = 1.5f;
        Assert.True(InPool(Restore(w.level, data)));
        // Starts from a fresh record so that just one coordinate is wrong in each case: first the
        // height, now x, one unit past the pit's edge.
        data = InBlockRecord(tile, false, NuggetType.Ball);
        data.position[0] = tile.pitRect.xMax + 1f;
        Assert.True(InPool(Restore(w.level, data)));
    }

    [Fact]
    public void ACarriedBallComesBackIntoItsUnitsBasketWithItsValueAndColour()
    {
        using var w = new WorldFixture();
        var player = w.level.player!;
        // Must match the record's unitId, by which the carrier is found.
        player.id = 1;
        var data = new Nugget.DataFile
        {
            unitId = 1, collected = true, value = 5, type = NuggetType.Ball,
            position = new[] { 0f, 0.5f, 0f, 0.9f, 0.1f, 0.2f, 1f },
        };
        var n = Restore(w.level, data);
        Assert.Same(player, n.unit);
        Assert.Contains(n, player.nuggets);
        Assert.Equal(1, player.collected);
        // Unlike a hidden nugget, a carried ball keeps its saved value and colour.
        Assert.Equal(5, n.value);
        Assert.Equal(new Color(0.9f, 0.1f, 0.2f, 1f), n.ballMaterial.color);
        Assert.Same(player.collector, n.transform.parent);

        // A carrier that is gone takes nothing back.
        data.unitId = 42;
        Assert.True(InPool(Restore(w.level, data)));
    }

    [Fact]
    public void ALooseNuggetOverEmptySpaceGoesBackToThePoolOneFrameAfterLoading()
    {
        using var w = new WorldFixture();
        var data = new Nugget.DataFile
        {
            collectable = true, type = NuggetType.Gem, value = 3,
            position = new[] { -500f, 0.2f, 0f, 0.1f, 0.8f, 0.9f, 1f },
        };
        var n = Restore(w.level, data);
        // Straight after loading the nugget is loose, physical and collectable even with nothing
        // beneath it; the check for ground comes in the frames that follow, and two steps are
        // enough to pool it.
        Assert.True(n.collectable);
        Assert.False(n.body!.isKinematic);
        Assert.False(InPool(n));
        w.Step(2);
        Assert.True(InPool(n));
    }

    [Fact]
    public void ALooseNuggetRestsOnTheBlockBelowItOneFrameAfterLoading()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var block = tile.FindDestructable(BlockId, false)!;
        var p = block.transform.position + new Vector3(0, 0.6f, 0);
        var data = new Nugget.DataFile { collectable = true, value = 1, position = new[] { p.X, p.Y, p.Z, 1f, 1f, 0f, 1f } };
        var n = Restore(w.level, data);
        w.Step(1);
        Assert.False(InPool(n));
        // A resting nugget's centre lies one radius above the top face of the block's collider,
        // here within 0.03 after a single step from 0.6 above the block's position.
        float top = block.GetComponent<BoxCollider>()!.bounds.max.Y;
        Assert.InRange(n.transform.position.Y, top + n.radius - 0.03f, top + n.radius + 0.03f);
        Assert.True(n.collectable);
    }

    [Fact]
    public void AMonumentNuggetWithoutAVoxelOrAMonumentGoesBackToThePool()
    {
        using var w = new WorldFixture();
        // Voxel 0 counts as no voxel. The second case has a voxel number but a monument id that
        // matches nothing.
        var data = new Nugget.DataFile { monumentId = 3, voxelNo = 0, position = new[] { 0f, 0f, 0f, 1f, 1f, 1f, 1f } };
        Assert.True(InPool(Restore(w.level, data)));
        data.voxelNo = 12;
        data.monumentId = 999;
        Assert.True(InPool(Restore(w.level, data)));
    }

    [Fact]
    public void TheRecordCarriesEveryFieldThroughTheSaveFormat()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var n = InBlock(w.level, tile, NuggetType.Coin, BlockId);
        // Set by hand on a nugget that is still hidden: the record has no separate flag for this
        // waiting state, so it must come back as collectable.
        n.willBeCollectable = true;
        var bf = new NrbfFormatter();
        using var stream = new MemoryStream();
        n.SaveToFile(bf, stream);
        // Rewinds the stream; without this, reading would start after the data just written.
        stream.Position = 0;
        var back = Nugget.DataFile.FromRecord(bf.Deserialize(stream, SaveLayouts.Nugget));
        // The -1 stands for no carrier, and the first false says that the block is in the previous
        // layer.
        Assert.Equal((tile.id, -1, BlockId, false, true, false, NuggetType.Coin, n.value),
            (back.tileId, back.unitId, back.destructableId, back.currentLayer, back.collectable, back.collected, back.type, back.value));
        Assert.Equal(n.transform.position, back.worldPosition);
        Assert.Equal(n.originalColor, back.color);
    }
}
