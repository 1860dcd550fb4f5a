/*
 * Checks where a worker's nuggets go when it enters the portal: into the monument while that has
 * room, and otherwise into coins. Each test enables the portal on the first tile, lowers it to the
 * tile's depth and gives a worker ten nuggets. It then moves the worker into the portal and runs
 * three frames, so the delivery comes from the running world and not from a direct call.
 */
namespace Delve.Game.Tests.Travel;

public class PortalTests
{
    /// <summary>A monument with room for a set number of nuggets, until the monument's own voxels exist.</summary>
    private sealed class RoomyMonument : MonumentZone
    {
        public int room;
        public readonly List<Nugget> placed = new();

        public override int missing => room;

        /// <summary>
        /// Taking the delivered nuggets off the room keeps missing current, so a second delivery
        /// would see only the space that is left.
        /// </summary>
        public override void DirectFill(List<Nugget> list)
        {
            placed.AddRange(list);
            room -= list.Count;
        }
    }

    /// <summary>
    /// The worker carries ten: room for 10 leaves nothing to sell, while room for 4 places four and
    /// sells six.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(4, 6)]
    public void AWorkerOnTheMonumentFillsItFirstAndSellsOnlyWhatIsLeft(int room, int sold)
    {
        using var world = new WorldFixture();
        var level = world.level;
        var tile = Level.tiles[0];
        var monument = new GameObject("Monument").AddComponent<RoomyMonument>();
        monument.room = room;
        tile.monument = monument;
        tile.EnablePortal();
        tile.portal!.SetBottom(tile.depth);

        var worker = Items.ItemsTestKit.QuietWorker();
        worker.workOnMonument = true;
        Items.ItemsTestKit.Carry(level, worker, 10, tile.nuggetValue);
        var body = worker.gameObject.AddComponent<Rigidbody>();
        body.isKinematic = true;
        worker.gameObject.AddComponent<CapsuleCollider>().radius = 0.2f;
        // Read before the worker is moved into the portal, so the difference afterwards is what
        // the sale earned.
        int coins = level.earnedCoins;
        worker.transform.position = tile.portal.position + new Vector3(0, 0, 0.3f);
        world.Step(3);

        Assert.Equal(10 - sold, monument.placed.Count);
        Assert.Equal(coins + sold * tile.nuggetSellPrice, level.earnedCoins);
        Assert.Equal(0, worker.collected);
        Assert.Equal(1, worker.way);
    }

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
        // Values other than the expected 1 and 0, so the checks at the end show that the delivery
        // reset the route.
        worker.way = 3;
        worker.wayPoint = 4;
        Items.ItemsTestKit.Carry(level, worker, 10, tile.nuggetValue);
        // Ten of a possible twenty is the half-full basket that the two Portal calls below answer
        // differently, depending on their second argument.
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
