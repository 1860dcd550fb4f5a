namespace Delve.Game.Tests.Travel;

public class PortalTests
{
    [Fact]
    public void AWorkerWalkingIntoThePortalWithAHalfFullBasketSellsItAtOnceAndGoesBackToWork()
    {
        using var world = new WorldFixture();
        var level = world.level;
        var tile = Level.tiles[0];
        Map.MapTestKit.DigLayers(tile, 3);
        tile.EnablePortal();
        tile.portal!.SetBottom(tile.depth);
        world.Step(2);

        var worker = Items.ItemsTestKit.QuietWorker();
        worker.maxNuggets = 20;
        worker.way = 3;
        worker.wayPoint = 4;
        Items.ItemsTestKit.Carry(level, worker, 10, tile.nuggetValue);
        Assert.Equal(10, worker.collected);
        // Half full is no reason to take the portal on its own; the portal lets everyone in.
        Assert.False(worker.Portal(tile.portal.transform, false));
        Assert.True(worker.Portal(tile.portal.transform, true));

        var body = worker.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        worker.gameObject.AddComponent<CapsuleCollider>().radius = 0.2f;
        int coins = level.earnedCoins;
        worker.transform.position = tile.portal.position + new Vector3(0, 0, 0.3f);
        world.Step(3);

        Assert.Equal(0, worker.collected);
        Assert.Empty(worker.nuggets);
        Assert.Equal(coins + 10 * tile.nuggetSellPrice, level.earnedCoins);
        Assert.Equal(1, worker.way);
        Assert.Equal(0, worker.wayPoint);
    }
}
