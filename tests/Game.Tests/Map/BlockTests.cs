/*
 * Covers the blocks of a pit from the ball draw and hardness rules up to layer completion, saving
 * and the pit's outline. Some tests build a small loose layer to control block count and hardness,
 * others use the two layers a fresh tile starts with. There, previousLayer is the one being dug
 * and currentLayer waits filled below it. Breaking a block reports its id to its layer, and the
 * last one makes the tile move on to a new layer.
 */
namespace Delve.Game.Tests.Map;

public class BlockTests
{
    /// <summary>A layer of <paramref name="count"/> loose blocks owned by <paramref name="tile"/>.</summary>
    private static MapLayer SmallLayer(MapTile tile, int count)
    {
        var go = new GameObject("SmallLayer");
        var layer = go.AddComponent<MapLayer>();
        layer.blocks = new MapDestructable[count];
        layer.renderers = new MeshRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var b = new GameObject("B" + i) { tag = "Destructable", layer = 6 };
            b.transform.SetParent(go.transform, false);
            b.transform.localPosition = new Vector3(i * 0.5f, -0.15f, 0);
            b.AddComponent<MeshFilter>().sharedMesh = TileTemplate.BlockMesh(0.5f);
            layer.renderers[i] = b.AddComponent<MeshRenderer>();
            var block = b.AddComponent<MapDestructable>();
            block.mapLayer = layer;
            // The id equals the index in the array, so the ids in removedTiles can be read as
            // positions in this layer.
            block.id = i;
            layer.blocks[i] = block;
        }
        // Runs last, once both arrays are filled and every block knows its layer and id.
        layer.Initialize(tile, null);
        return layer;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ExtraBallsAreSharedOutInOrderUntilTheLayerHasThemAll(int seed)
    {
        using var world = new WorldFixture();
        // With the random draw at zero, the only balls come from the 15 extra ones passed to
        // Prepare.
        world.level.nuggetProbablilty = 0f;
        Random.InitState(seed);
        var layer = SmallLayer(Level.tiles[0], 10);
        layer.Prepare(-0.3f, false, new Material("m"), Color.white, true, NuggetType.Ball, 15);

        int handed = 0;
        foreach (var block in layer.blocks)
        {
            if (handed >= 15) Assert.Equal(0, block.nuggetCount);
            else Assert.InRange(block.nuggetCount, 1, 2);
            handed += block.nuggetCount;
        }
        // 1.5 per block in expectation: the share runs out only when enough blocks took two.
        Assert.InRange(handed, 10, 16);
    }

    [Fact]
    public void TheNuggetDrawGivesMinUpToButNotIncludingMax()
    {
        using var world = new WorldFixture();
        var level = world.level;
        level.nuggetProbablilty = 1f;
        level.minNuggets = 2;
        level.maxNuggets = 4;
        var seen = new HashSet<int>();
        // With two possible results, 500 draws make it practically certain that both turn up.
        for (int i = 0; i < 500; i++) seen.Add(level.NuggetsToAdd());
        Assert.Equal(new[] { 2, 3 }, seen.OrderBy(x => x));

        level.nuggetProbablilty = 0f;
        for (int i = 0; i < 100; i++) Assert.Equal(0, level.NuggetsToAdd());
    }

    [Theory]
    [InlineData(2, 30, 10, 1, true, 3)]    // 2 + 3 − 1 − 1
    [InlineData(2, 0, 10, 0, true, 0)]     // the surface costs nothing
    [InlineData(2, 30, 10, 1, false, 0)]   // hardening switched off
    [InlineData(3, 30, 0, 0, true, 2)]     // no per-layer steps: 3 − 0 − 1
    [InlineData(0, 5, 10, 0, true, 0)]     // n = −1 is no extra time
    [InlineData(1, 20, 10, 2, true, 0)]    // n = 0
    public void ExtraDigTimeFollowsTileDepthAndShovel(int tile, int layer, int perLevel, int shovel, bool on, int steps)
    {
        // The expected steps follow tile + layer / perLevel − shovel − 1, never below zero and
        // with whole-number division. For tile 2, layer 30, 10 per level and shovel 1 that is 2 +
        // 3 − 1 − 1 = 3 steps, or 0.75 at a factor of 0.25. Layer 0 is an exception: the formula
        // would give 1 there, yet the result is 0. A perLevel of 0 drops the depth term instead of
        // dividing by it.
        var lman = new MapTileLayersSO { useHardeningSystem = on, hardeningLayersPerLevel = perLevel, hardnessFactor = 0.25f };
        Assert.Equal(0.25f * steps, lman.ExtratimePerBlock(tile, layer, shovel), 5);
        Assert.Equal(shovel + 1, lman.ShovelPower(shovel));
    }

    [Fact]
    public void AHardBlockWearsDownByTheShovelRuleBeforeItBreaks()
    {
        using var world = new WorldFixture();
        var layer = SmallLayer(Level.tiles[0], 3);
        layer.Prepare(-0.3f, false, new Material("m"), Color.white, false, NuggetType.Ball, 0);
        layer.Enable(Color.white, false);
        // This frame sets the 0.02 s time step that the hits below wear the block down by.
        world.scene.RunFrame(0.02f);
        var (unit, collider) = MapTestKit.Digger(shovelLevel: 1);

        // Level 3 against shovel 1: 1.5 hardness per second of contact.
        var block = layer.blocks[0];
        block.Enable(0.3f, 3);
        int hits = 0;
        // The cap of 100 ends the loop if the block never breaks, so the test fails instead of
        // hanging.
        while (block.active && hits < 100) { block.Hit(collider); hits++; }
        Assert.Equal(11, hits); // 0.3 / (1.5 × 0.02) = 10 wearing hits, the 11th breaks it
        Assert.True(block.breakFlash);

        // A shovel at or above the level breaks at the first touch.
        var soft = layer.blocks[1];
        // The large hardness of 5 shows that it plays no part once the shovel matches the block's
        // level.
        soft.Enable(5f, 1);
        soft.Hit(collider);
        Assert.False(soft.active);
        Assert.Equal(1, layer.children);
        // Ids are listed in the order the blocks broke, and the third block is the one child left.
        Assert.Equal(new[] { 0, 1 }, layer.removedTiles);
    }

    [Fact]
    public void BlocksIgnoreOtherTagsBrokenBlocksAndWaitingLayers()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        var (unit, collider) = MapTestKit.Digger();
        // A block of the waiting layer must survive even a proper digger, or the pit could be dug
        // two layers deep at once.
        var waiting = tile.currentLayer.blocks[0];
        waiting.Hit(collider);
        Assert.True(waiting.active);

        var block = tile.previousLayer.blocks[0];
        collider.gameObject.tag = "Untagged";
        block.Hit(collider);
        Assert.True(block.active);

        collider.gameObject.tag = "Player";
        block.Hit(collider);
        Assert.False(block.active);
        Assert.False(block.gameObject.activeSelf);
        // Hitting the broken block again must change neither the layer's count nor the digger's,
        // as the next two checks show.
        block.Hit(collider);
        Assert.Equal(tile.previousLayer.blockCount - 1, tile.previousLayer.children);
        Assert.Equal(1, unit.digged);
    }

    /// <summary>
    /// The layer counts distinct ids and ignores repeats. The made-up ids from 1000 on work because
    /// ChildRemoved does not need a matching block.
    /// </summary>
    [Fact]
    public void ChildRemovedCountsABlockOnceAndCompletesTheLayerOnce()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        var layer = tile.previousLayer;
        int n = layer.blockCount;

        layer.ChildRemoved(5);
        layer.ChildRemoved(5);
        Assert.Equal(n - 1, layer.children);
        Assert.Equal(new[] { 5 }, layer.removedTiles);

        // Every other block but one: the layer still waits for its last block.
        for (int i = 0; i < n - 2; i++) layer.ChildRemoved(1000 + i);
        Assert.Equal(1, layer.children);
        Assert.Equal(2, tile.layerCount);
        // A repeated id while one block is left must not finish the layer; the unused id 99 then
        // does.
        layer.ChildRemoved(1000);
        Assert.Equal(2, tile.layerCount);
        layer.ChildRemoved(99);
        Assert.Equal(3, tile.layerCount);
        // The finished layer object is used again: it is full, has no removed ids and can't be dug
        // yet, as it now waits below.
        Assert.Equal(n, layer.children);
        Assert.Empty(layer.removedTiles);
        Assert.False(layer.destroyable);
    }

    [Fact]
    public void FindDestructableReturnsOnlyStandingBlocksOfTheAskedLayer()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        Assert.Same(tile.currentLayer.blocks[7], tile.FindDestructable(7, true));
        Assert.Same(tile.previousLayer.blocks[7], tile.FindDestructable(7, false));
        // The block stays in the array after it is destroyed, so the lookup has to check that it
        // still stands and not only that the id exists.
        tile.previousLayer.blocks[7].Destroy();
        Assert.Null(tile.FindDestructable(7, false));
        Assert.Null(tile.FindDestructable(1000, true));
        Assert.True(tile.IsCurrentLayer(tile.currentLayer));
    }

    [Fact]
    public void ASavedTileComesBackAtItsDepthWithoutItsDugBlocks()
    {
        using var world = new WorldFixture();
        var source = Level.tiles[0];
        MapTestKit.DigLayers(source, 5);
        source.previousLayer.blocks[3].Destroy();
        source.previousLayer.blocks[8].Destroy();
        var data = source.CreateDataFile();
        Assert.Equal(new[] { 3, 8 }, data.removedTiles);

        var tile = world.level.AddTile(9)!;
        // The data was taken from another tile, so its id and paid amount are replaced to make it
        // a fully bought tile 9.
        data.id = 9;
        data.payed = tile.cost;
        tile.RestoreFromData(data);
        // A fresh tile counts 2 layers, and 5 dug ones make 7. The depth is then −0.3 × (7 − 1) =
        // −1.8, with the layer being dug one step higher at −1.5.
        Assert.Equal(7, tile.layerCount);
        Assert.Equal(-1.8f, tile.depth, 4);
        Assert.True(tile.previousLayer.destroyable);
        Assert.Equal(-1.5f, tile.previousLayer.transform.localPosition.Y, 4);
        Assert.Null(tile.FindDestructable(3, false));
        Assert.Null(tile.FindDestructable(8, false));
        Assert.Equal(tile.previousLayer.blockCount - 2, tile.previousLayer.children);
        Assert.False(tile.borderline!.activeSelf);
    }

    [Theory]
    [InlineData(0f, 0f, -1f, false)]
    [InlineData(0f, 0f, -0.2f, false)]  // in the filled layer below the one being dug
    [InlineData(0f, 0f, 0.04f, false)]  // a nugget's spawn height in the layer being dug
    [InlineData(0f, 0f, 0.2f, true)]    // above the layer being dug
    [InlineData(2.6f, 0f, -1f, true)]
    [InlineData(0f, -2.6f, -1f, true)]
    [InlineData(2.5f, 2.5f, -0.6f, false)]
    public void OutsideThePitMeansBeyondItsSquareOrAboveTheLayerBeingDug(float x, float z, float y, bool outside)
    {
        // The cases give x, z, y, while the vector takes x, y, z. They place the pit's edge
        // between 2.5 and 2.6 from its centre, and the upper limit between 0.04 and 0.2 while the
        // tile is at its starting depth.
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        Assert.Equal(-0.3f, tile.depth, 5);
        Assert.Equal(outside, tile.IsOustidePit(new Vector3(x, y, z)));
    }
}
