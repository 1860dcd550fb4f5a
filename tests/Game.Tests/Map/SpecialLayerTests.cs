/*
 * Checks when runs of special layers start, how long they last and what they leave behind.
 * DiggingTile limits the first tile to one kind with a chosen probability and puts the player on
 * it; the tests then empty layers and inspect currentLayer, the one just refilled. Probability 1
 * or 0 takes the luck out of starting a run, leaving the depth, player and pity rules to decide.
 */
namespace Delve.Game.Tests.Map;

public class SpecialLayerTests
{
    /// <summary>
    /// Must run before any layer is cleared, as a refill rolls with the values set here. A test
    /// that wants the player elsewhere overrides playerTile afterwards.
    /// </summary>
    private static MapTile DiggingTile(WorldFixture world, float probability, MapLayerType kind)
    {
        var tile = Level.tiles[0];
        tile.specialLayerProbability = probability;
        tile.specialLayers = new[] { kind };
        tile.specialLayerCount = 1;
        MapTestKit.PlayerDigging(world.level, tile);
        return tile;
    }

    /// <summary>
    /// The upper bound is exclusive: Kind(1, 2) gives runs of exactly one layer.
    /// </summary>
    private static MapLayerType Kind(int min, int max) => new()
    {
        description = "test", type = NuggetType.Coin, material = new Material("Kind"),
        evenColor = Color.red, oddColor = Color.blue, minLayers = min, maxLayers = max,
    };

    [Fact]
    public void NoRunStartsUntilTheDepthIsPastTheGemLevel()
    {
        using var world = new WorldFixture();
        var tile = DiggingTile(world, 1f, Kind(1, 2));
        // Layers are rolled while the displayed depth is at most the gem level: never special.
        while (tile.layerCount - 2 <= tile.gemsUnlockLevel)
        {
            // The roll uses the depth before this clear. With a gem level of 10, the clears from
            // depths 0 to 10 stay ordinary and the one from depth 11 is the first that can be
            // special.
            MapTestKit.ClearDiggableLayer(tile);
            Assert.False(tile.currentLayer.isSpecial);
            Assert.Equal(NuggetType.Ball, tile.currentNuggetType);
        }
        // Read before clearing, because finishing the layer raises layerCount and flips the parity
        // that picks the colour.
        bool odd = tile.layerCount % 2 == 1;
        MapTestKit.ClearDiggableLayer(tile);
        Assert.True(tile.currentLayer.isSpecial);
        Assert.Equal(odd ? Color.blue : Color.red, tile.currentLayer.color);
        Assert.Same(tile.specialLayers[0].material, tile.currentLayer.material);
    }

    [Fact]
    public void NoRunStartsWhileThePlayerDigsElsewhere()
    {
        using var world = new WorldFixture();
        var tile = DiggingTile(world, 1f, Kind(1, 2));
        // Replaces the tile set by DiggingTile. Even with probability 1, layers finished here
        // neither start a run nor add to the pity count.
        world.level.playerTile = Level.tiles[1];
        MapTestKit.DigLayers(tile, 30);
        Assert.Equal(0, tile.remainingSpecialLayers);
        Assert.Equal(0, tile.pityCount);
    }

    [Fact]
    public void WithoutLuckARunStartsOnTheTwentiethEligibleLayer()
    {
        using var world = new WorldFixture();
        var tile = DiggingTile(world, 0f, Kind(1, 2));
        // Uses up the layers that are not eligible, so the pity count is still 0 when the loop
        // starts.
        MapTestKit.DigLayers(tile, tile.gemsUnlockLevel + 1);
        for (int eligible = 1; eligible < MapTile.maxOridinaryLayers; eligible++)
        {
            MapTestKit.ClearDiggableLayer(tile);
            Assert.False(tile.currentLayer.isSpecial);
            Assert.Equal(eligible, tile.pityCount);
        }
        // Probability is 0, so only the full pity count can start this run, and starting it resets
        // the count.
        MapTestKit.ClearDiggableLayer(tile);
        Assert.True(tile.currentLayer.isSpecial);
        Assert.Equal(0, tile.pityCount);
    }

    [Theory]
    [InlineData(2, 4, 2, 3)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(1, 2, 1, 1)]
    public void RunLengthsStayWithinTheKindsBoundsExcludingTheMaximum(int min, int max, int shortest, int longest)
    {
        using var world = new WorldFixture();
        // A fixed seed makes the drawn run lengths repeatable.
        Random.InitState(7);
        var tile = DiggingTile(world, 1f, Kind(min, max));
        MapTestKit.DigLayers(tile, tile.gemsUnlockLevel + 1);
        var seen = new HashSet<int>();
        int run = 0;
        for (int i = 0; i < 120; i++)
        {
            MapTestKit.ClearDiggableLayer(tile);
            if (tile.currentLayer.isSpecial) run++;
            // A run is over when no layers remain after a clear. For a length of 2, the first
            // clear leaves 1 remaining and the second leaves 0, so 2 is recorded. Checking after
            // each clear also separates runs that follow directly on one another.
            if (tile.remainingSpecialLayers == 0 && run > 0)
            {
                seen.Add(run);
                run = 0;
                Assert.Equal(NuggetType.Ball, tile.currentNuggetType);
                Assert.Same(tile.defaultMaterial, tile.currentMaterial);
            }
        }
        // Both ends must actually occur among the 120 layers: bounds 2 and 4 have to produce runs
        // of 2 and of 3, but none of 4.
        Assert.Equal(shortest, seen.Min());
        Assert.Equal(longest, seen.Max());
    }

    [Fact]
    public void TheLayerKindsOfTheGameHaveTheirOwnColoursAndMaterials()
    {
        var lman = LayerKinds.Create();
        Assert.True(lman.specialLayers.Length >= 2);
        var a = lman.specialLayers[0];
        var b = lman.specialLayers[1];
        Assert.NotEqual(a.type, b.type);
        Assert.NotSame(a.material, b.material);
        Assert.NotEqual(a.evenColor, b.evenColor);
        Assert.All(lman.specialLayers, k => Assert.True(k.minLayers >= 1 && k.maxLayers >= k.minLayers));
    }
}
