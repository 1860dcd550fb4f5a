/*
 * Checks what surrounds a tile purchase and what the level sets up for itself at the start. A
 * purchase takes two calls in order: Pay records the money on the tile, then Unlock activates it,
 * reports the missions and has the next tile laid out. Results are read from the static tile
 * registry and from the events recorded by PublisherSdk and Milestones.
 */
namespace Delve.Game.Tests.Hub;

public class PurchaseFlowTests
{
    [Fact]
    public void BuyingTheTileForSaleReportsTheMissionsAndLaysOutTheNextTile()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var forSale = Level.tiles[1];
        level.earnedCoins = 40;
        forSale.Pay(forSale.cost);
        // The argument is the coin total to report, and it comes back unchanged as the completed
        // mission's coins.
        forSale.Unlock(40 + forSale.cost);

        Assert.Equal(3, Level.tileCount);
        var next = Level.tiles[2];
        Assert.Equal(("Tile002", 3), (next.name, next.id));
        Assert.Equal(level.tilePriceModel.GetPrice(2).tilePrice, next.cost);
        Assert.Equal(1, Level.lastUnlockedTile);
        Assert.True(forSale.isActive);

        var completed = PublisherSdk.events.Find(e => e.name == "missionCompleted")!;
        Assert.Equal(1, completed.parameters["missionID"]);
        Assert.Equal(40 + forSale.cost, completed.parameters["coins"]);
        Assert.Equal(2, PublisherSdk.events.FindLast(e => e.name == "missionStarted")!.mission);
        Assert.Contains(Milestones.entries, m => m.name == "tileBought" && m.tile == 1);
    }

    [Fact]
    public void TheLevelOwnsItsFragmentSetsAndShinePool()
    {
        using var w = new WorldFixture();
        Assert.Equal(LevelTemplate.FragmentSetCount, w.level.fragmentPool!.size);
        var set = w.level.fragmentPool.Retrieve();
        Assert.NotNull(set);
        Assert.True(set!.gameObject.activeSelf);
        Assert.NotNull(w.level.shinePool);
    }

    [Fact]
    public void TheEnvironmentStripStandsAtTheEndOfTheRow()
    {
        using var w = new WorldFixture();
        var env = w.level.environment!;
        Assert.NotNull(env.gameObject.GetComponent<MeshFilter>()!.sharedMesh);
        // Two tiles exist at the start, so the row ends at two tile lengths, less the bridge.
        Assert.Equal(2f * Level.tiles[0].tileLength - w.level.bridgeLength, env.position.X);
    }
}
