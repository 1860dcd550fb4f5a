namespace Delve.Game.Tests.Purchase;

public class BuyTileWorldTests
{
    /// <summary>Screen pixels between the drag's start and the finger: far enough for a firm direction.</summary>
    private const float Reach = 120f;

    [Fact]
    public void ThePlayerWalksOntoTheNextTilesSpotAndBuysItAndTheBridgeRises()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = PurchaseTestKit.Player(w);
        var tile = Level.tiles[1];
        var spot = tile.purchaseable!.transform;
        var bridge = tile.bridge!;
        Assert.False(bridge.gameObject.activeSelf);
        // The spot of the next tile stands on the home tile, by the end of the bridge to come.
        Assert.InRange(spot.position.X, Level.tiles[0].transform.position.X, tile.transform.position.X);
        level.earnedCoins = tile.cost + 25;
        // A new game starts in the middle of the pit; the walk starts on the ground beside it (behind the upgrade shops).
        player.transform.position = new Vector3(3.3f, 0f, 3.2f);
        w.Step(2);

        var events = EventSystem.current;
        var press = new Vector2(Screen.width * 0.5f, Screen.height * 0.4f);
        events.PointerDown(0, press);
        // The first move past the drag threshold starts the drag; steering is measured from there.
        var start = press + new Vector2(0, 20f);
        events.PointerMove(0, start);
        w.Step(1);
        float walked = 0f;
        while (tile.payed < tile.cost && walked < 20f)
        {
            var to = spot.position - player.transform.position;
            var dir = Vector2.Normalize(new Vector2(to.X, to.Z));
            events.PointerMove(0, start + dir * Reach);
            w.Step(1);
            walked += WorldFixture.FrameTime;
        }
        events.PointerUp(0, start);

        Assert.Equal(tile.cost, tile.payed);
        Assert.Equal(25, level.earnedCoins);
        Assert.True(player.transform.position.Y > -0.05f, "the player walked on the surface, not through the pit");

        w.StepSeconds(Purchasable.updateTime + UnlockableTile.emergeTime + 0.1f);
        Assert.True(tile.isActive);
        Assert.True(bridge.gameObject.activeSelf);
        Assert.False(bridge.collider!.enabled);
        w.StepSeconds(bridge.buildDuration + 0.1f);
        Assert.True(bridge.collider.enabled);
        Assert.False(tile.purchaseable.gameObject.activeSelf);
        Assert.Equal(3, Level.tileCount);
    }
}
