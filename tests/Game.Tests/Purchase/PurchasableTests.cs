/*
 * Follows a tile's purchase spot from its first coin to its disappearance, and checks who may pay
 * and what the price label shows. Coins and the paid amount change as soon as the player steps on,
 * while label, progress bar and unlocking follow about a second later, so the tests assert in both
 * phases. Tests with a visit run in a WorldFixture; the label test builds a lone tile and spot
 * instead.
 */
namespace Delve.Game.Tests.Purchase;

public class PurchasableTests
{
    [Fact]
    public void ATileIsPaidOverTwoVisitsAndOnlyTheDebtIsTaken()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[1];
        var spot = tile.purchaseable!;
        int cost = tile.cost;
        // Makes the third paid first at least one coin and still leaves a debt for the second
        // visit.
        Assert.True(cost > 3);
        Assert.Equal(PurchaseTestKit.Label(cost), spot.price!.text);
        Assert.Equal(0f, spot.progress!.fillAmount);

        int first = cost / 3;
        level.earnedCoins = first;
        PurchaseTestKit.StepOn(w, spot.transform);
        Assert.Equal(0, level.earnedCoins);
        Assert.Equal(first, tile.payed);
        // The spot remembers the balance from before the payment, which is already gone from the
        // level by now.
        Assert.Equal(first, spot.coinsBefore);
        // Half-way through the animation the label is between the old and the new debt.
        w.StepSeconds(0.45f);
        int halfway = int.Parse(spot.price.text.Replace("<sprite=0>", ""), System.Globalization.CultureInfo.InvariantCulture);
        // Both ends are excluded to prove the label is moving. With a cost of 300 and 100 paid, it
        // must read between 201 and 299 on its way to 200.
        Assert.InRange(halfway, cost - first + 1, cost - 1);
        w.StepSeconds(0.7f);
        Assert.Equal(PurchaseTestKit.Label(cost - first), spot.price.text);
        Assert.Equal((float)first / cost, spot.progress.fillAmount, 3);
        Assert.False(tile.isActive);
        Assert.True(spot.enabled && spot.gameObject.activeSelf);

        // Staying on the spot is one visit; stepping on again with more than the rest pays exactly the rest.
        PurchaseTestKit.StepOff(w);
        level.earnedCoins = cost;
        PurchaseTestKit.StepOn(w, spot.transform);
        // At a cost of 300, the player brings 300, owes 200 and keeps 100, which equals the first
        // payment.
        Assert.Equal(first, level.earnedCoins);
        Assert.Equal(cost, tile.payed);
        // Full payment alone does not activate the tile; that waits for the end of the payment
        // animation.
        Assert.False(tile.isActive);
        w.StepSeconds(1.05f);
        Assert.True(tile.isActive);
        // The spot is disabled as soon as the tile unlocks, but its object stays active until the
        // shrinking is over.
        Assert.False(spot.enabled);
        Assert.Equal(1f, spot.progress.fillAmount);
        w.StepSeconds(Purchasable.shrinkTime + 0.05f);
        Assert.False(spot.gameObject.activeSelf);
        Assert.Equal(3, Level.tileCount);
    }

    [Fact]
    public void AVisitWithoutCoinsChangesNothing()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[1];
        var spot = tile.purchaseable!;
        w.level.earnedCoins = 0;
        PurchaseTestKit.StepOn(w, spot.transform);
        Assert.False(Tween.IsTweening(spot.gameObject));
        w.StepSeconds(1.2f);
        Assert.Equal(0, tile.payed);
        Assert.Equal(PurchaseTestKit.Label(tile.cost), spot.price!.text);
        Assert.True(spot.enabled);
    }

    [Fact]
    public void OnlyThePlayersOwnColliderPays()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[1];
        var spot = tile.purchaseable!;
        w.level.earnedCoins = tile.cost;
        // The walker carries the player's tag but is an AIUnit, so the tag alone must not be
        // enough to pay.
        var worker = new GameObject("Walker") { tag = "Player" };
        worker.AddComponent<Rigidbody>().isKinematic = true;
        worker.AddComponent<SphereCollider>().radius = 0.2f;
        worker.AddComponent<AIUnit>();
        worker.transform.position = spot.transform.position;
        w.Step(3);
        Assert.Equal(0, tile.payed);
        Assert.Equal(tile.cost, w.level.earnedCoins);
    }

    [Fact]
    public void AShopSpotStaysHiddenWhileItsTileOwes()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[1];
        var shop = tile.unitShop!;
        var spot = shop.purchaseable!;
        shop.GetReady();
        Assert.Same(shop, spot.tile);
        Assert.False(spot.gameObject.activeSelf);
        Assert.Equal(PurchaseTestKit.Label(shop.cost), spot.price!.text);

        // Buying the tile offers its shops.
        tile.Pay(tile.cost);
        // Paying and unlocking directly skips the visit and its animation, so the shop spot can be
        // checked without stepping frames.
        tile.Unlock(0);
        Assert.True(spot.gameObject.activeInHierarchy);
        // The same call that hid the spot above must leave it visible now that the tile is paid.
        shop.GetReady();
        Assert.True(spot.gameObject.activeSelf);
    }

    /// <summary>
    /// The label shows cost minus paid: 3500000 - 1000000 gives 2.5m in compact form and 2500000 in
    /// plain form. 9999 is the row where both forms agree.
    /// </summary>
    [Theory]
    [InlineData(9999, 0, "<sprite=0>9999", "<sprite=0>9999")]
    [InlineData(12345, 0, "<sprite=0>12.3k", "<sprite=0>12345")]
    [InlineData(3500000, 1000000, "<sprite=0>2.5m", "<sprite=0>2500000")]
    public void TheLabelIsCompactExceptAfterASetPayment(int cost, int payed, string compact, string plain)
    {
        // No WorldFixture is created here, so the shared scene and statics are reset by hand
        // before objects are made.
        Scene.Reset();
        GameStatics.Reset();
        var holder = new GameObject("Tile");
        var tile = holder.AddComponent<UnlockableTile>();
        tile.cost = cost;
        tile.payed = payed;
        tile.purchaseable = PurchaseSpot.Build(new GameObject("Spot").transform);
        tile.GetReady();
        Assert.Equal(compact, tile.purchaseable.price!.text);
        Assert.True(tile.purchaseable.gameObject.activeSelf);

        tile.InitializePayed(payed);
        Assert.Equal(plain, tile.purchaseable.price.text);
        Assert.Equal((float)payed / cost, tile.purchaseable.progress!.fillAmount, 4);
    }
}
