/*
 * Covers the life of an UnlockableTile: whether it is available, what it shows after GetReady,
 * where it directs the player, and how it is restored and unlocked. Availability depends on the
 * tile's own payment and on that of its chain of parents. GetReady turns that answer into visible
 * state by choosing between the purchase spot and the content with its bridge. Most tests work on
 * loose tiles without a level, so they first reset the scene and the static game state themselves.
 */
namespace Delve.Game.Tests.Hub;

public class UnlockableTileTests
{
    /// <summary>
    /// Builds a tile with a content child and, unless told otherwise, a purchase spot at local (2,
    /// 0, 1). The tile stays at the origin, so local and world positions agree.
    /// </summary>
    private static UnlockableTile Make(string name, int cost, int payed, UnlockableTile? parent = null, bool withSpot = true)
    {
        var o = new GameObject(name);
        var t = o.AddComponent<UnlockableTile>();
        t.cost = cost;
        t.payed = payed;
        t.parent = parent;
        var content = new GameObject(name + "-content");
        content.transform.SetParent(o.transform, false);
        t.content = content;
        if (withSpot)
        {
            var spot = new GameObject(name + "-spot");
            spot.transform.SetParent(o.transform, false);
            spot.transform.localPosition = new Vector3(2, 0, 1);
            t.purchaseable = spot.AddComponent<Purchasable>();
        }
        return t;
    }

    /// <summary>
    /// The statue costs nothing, so the result rests on its ancestors. In the second row the shop
    /// is paid but the tile has only 40 of 100, which blocks the statue two levels down. In the
    /// last row a cost of zero counts as paid.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 50, 50, true)]
    [InlineData(100, 40, 50, 50, false)]
    [InlineData(100, 100, 50, 10, false)]
    [InlineData(0, 0, 0, 0, true)]
    public void AvailableOnlyWhenItAndEveryAncestorArePaid(int tileCost, int tilePayed, int shopCost, int shopPayed, bool expected)
    {
        Scene.Reset();
        GameStatics.Reset();
        var tile = Make("tile", tileCost, tilePayed);
        var shop = Make("shop", shopCost, shopPayed, tile);
        var statue = Make("statue", 0, 0, shop);
        Assert.Equal(expected, statue.Available());
    }

    [Fact]
    public void GetReadyLowersAnOverpaymentToTheCost()
    {
        Scene.Reset();
        GameStatics.Reset();
        var t = Make("t", 100, 120);
        t.GetReady();
        Assert.Equal(100, t.payed);
        Assert.True(t.isActive);
        // A spot without a tile is not for sale, which is what a paid tile should leave behind.
        Assert.Null(t.purchaseable!.tile);
    }

    [Fact]
    public void AnUnavailableTileShowsItsSpotAndHidesContentAndBridge()
    {
        Scene.Reset();
        GameStatics.Reset();
        var parent = Make("parent", 10, 0);
        // The tile itself is fully paid; only the unpaid parent, 0 of 10, makes it unavailable.
        var t = Make("t", 100, 100, parent);
        var bridgeObj = new GameObject("bridge");
        t.bridge = bridgeObj.AddComponent<Bridge>();
        t.GetReady();
        Assert.Same(t, t.purchaseable!.tile);
        Assert.False(t.isActive);
        Assert.False(bridgeObj.activeSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(50, true)]
    public void AnAvailableTileShowsItsBridgeOnlyWhenItCostSomething(int cost, bool bridgeShown)
    {
        Scene.Reset();
        GameStatics.Reset();
        var t = Make("t", cost, cost);
        var bridgeObj = new GameObject("bridge");
        // The odd offset shows that GetReady also moves the bridge to its parent's origin, whether
        // or not it is shown.
        bridgeObj.transform.localPosition = new Vector3(3, 3, 3);
        t.bridge = bridgeObj.AddComponent<Bridge>();
        t.GetReady();
        Assert.Equal(bridgeShown, bridgeObj.activeSelf);
        Assert.Equal(Vector3.Zero, bridgeObj.transform.localPosition);
    }

    [Fact]
    public void DestinationIsAboveTheSpotUntilPaidThenTheOnboardingTarget()
    {
        Scene.Reset();
        GameStatics.Reset();
        var t = Make("t", 100, 30);
        var target = new GameObject("target");
        target.transform.position = new Vector3(5, 0, -2);
        t.onBoardingDestination = target.transform;
        // With 30 of 100 paid the goal is the spot at (2, 0, 1) raised by one unit.
        Assert.Equal(new Vector3(2, 1, 1), t.Destination());
        t.payed = 100;
        Assert.Equal(new Vector3(5, 0, -2), t.Destination());
    }

    [Fact]
    public void RestoringAppliesThePaymentThenGetsReady()
    {
        Scene.Reset();
        GameStatics.Reset();
        var t = Make("t", 100, 0);
        // The payment must be applied before GetReady runs, because GetReady does the clamping:
        // 150 becomes 100, and the tile turns active.
        t.RestoreFromData(new UnlockableTile.DataFile { id = 4, payed = 150 });
        Assert.Equal(100, t.payed);
        Assert.True(t.isActive);
    }

    [Fact]
    public void UnlockingReportsTheShopAndShowsTheContent()
    {
        using var w = new WorldFixture();
        var t = Make("shop", 80, 80);
        t.eventDesciption = "workers";
        // Hidden beforehand so that the unlock has something to show.
        t.content!.SetActive(false);
        t.Unlock(200);
        Assert.True(t.isActive);
        var e = PublisherSdk.events.Find(x => x.name == "unlockedShop")!;
        // The credit is the value given to Unlock, passed through as it is and not reduced by the
        // cost of 80.
        Assert.Equal(200, e.parameters["coins_credit"]);
        Assert.Equal("workers", e.parameters["shopType"]);
        Assert.Equal(80, e.parameters["cost"]);
        Assert.Equal(1, e.parameters["world"]);
    }
}
