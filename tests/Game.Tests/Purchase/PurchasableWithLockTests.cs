/*
 * Covers spots that sell an item which may first be locked: Initialize sets the spot up from the
 * item's cost, paid amount and lock, Unlock opens it, and a visit by the player pays. The item
 * holds the state, and the spot's trigger, containers and content must agree with it. Both calls
 * return whether the purchase is already complete. A completed purchase shows the content, runs
 * the callback and reports an event once the payment animation has ended.
 */
namespace Delve.Game.Tests.Purchase;

public class PurchasableWithLockTests
{
    [Fact]
    public void ALockedSpotIgnoresThePlayerUntilUnlockedThenSellsItsContent()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var spot = PurchaseTestKit.ShopSpot(out var content);
        spot.eventDescription = "TestShop";
        var item = new UnlockableItemInfo(300, true);
        int unlocked = 0;
        Assert.False(spot.Initialize(item, content, "挖到第5层解锁", () => unlocked++));
        // With its trigger off, the spot cannot notice the player, which is why the visit below
        // costs nothing.
        Assert.False(spot.trigger!.enabled);
        Assert.True(spot.lockContainer!.activeSelf);
        Assert.False(spot.priceContainer!.activeSelf);
        Assert.Equal("挖到第5层解锁", spot.lockDescription!.text);
        Assert.False(content.activeSelf);

        level.earnedCoins = 1000;
        PurchaseTestKit.StepOn(w, spot.transform);
        w.StepSeconds(1.2f);
        Assert.Equal(1000, level.earnedCoins);
        Assert.Equal(0, item.payed);

        // The player leaves before the unlocking, so that the next StepOn is a fresh visit.
        PurchaseTestKit.StepOff(w);
        // False because 300 coins are still owed: the lock is gone but the item is not bought.
        Assert.False(spot.Unlock());
        Assert.False(item.locked);
        Assert.True(spot.trigger.enabled);
        Assert.True(spot.priceContainer.activeSelf);
        Assert.False(spot.lockContainer.activeSelf);
        Assert.Equal("<sprite=0>300", spot.price!.text);

        PurchaseTestKit.StepOn(w, spot.transform);
        Assert.Equal(700, level.earnedCoins);
        Assert.Equal(300, item.payed);
        // The balance from before the payment is kept, although the level is already down to 700.
        Assert.Equal(1000, spot.coinsBefore);
        // The coins are taken, but the callback has to wait for the animation.
        Assert.Equal(0, unlocked);
        w.StepSeconds(1.05f);
        Assert.Equal(1, unlocked);
        Assert.True(content.activeSelf);
        Assert.False(spot.enabled);
        var e = PublisherSdk.events.FindLast(x => x.name == "unlockedShop")!;
        Assert.Equal("TestShop", e.parameters["shopType"]);
        // The event carries the balance from before the purchase, 1000, and not the 700 left after
        // it.
        Assert.Equal(1000, e.parameters["coins_credit"]);
        Assert.Equal(300, e.parameters["cost"]);
        w.StepSeconds(PurchasableWithLock.shrinkTime + 0.05f);
        Assert.False(spot.gameObject.activeSelf);

        // Walking over the completed spot's place again buys nothing twice.
        PurchaseTestKit.StepOff(w);
        PurchaseTestKit.StepOn(w, spot.transform);
        // Longer than the payment animation, so a second purchase would have had time to complete
        // and be counted.
        w.StepSeconds(1.2f);
        Assert.Equal(1, unlocked);
        Assert.Equal(700, level.earnedCoins);
    }

    [Fact]
    public void PartialVisitsFillTheItemAndKeepTheSpot()
    {
        using var w = new WorldFixture();
        var spot = PurchaseTestKit.ShopSpot(out var content);
        var item = new UnlockableItemInfo(400, false);
        Assert.False(spot.Initialize(item, content, "", null));
        w.level.earnedCoins = 100;
        PurchaseTestKit.StepOn(w, spot.transform);
        w.StepSeconds(1.05f);
        Assert.Equal(100, item.payed);
        // 100 of 400 coins fill a quarter of the bar and leave 300 on the label.
        Assert.Equal(0.25f, spot.progress!.fillAmount, 3);
        Assert.Equal("<sprite=0>300", spot.price!.text);
        Assert.True(spot.enabled && spot.gameObject.activeSelf);
        Assert.False(content.activeSelf);
        // The event belongs to a completed purchase; a part payment must not send it.
        Assert.DoesNotContain(PublisherSdk.events, x => x.name == "unlockedShop");
    }

    [Theory]
    [InlineData(0, 0, false, true)]     // free and unlocked: bought already
    [InlineData(200, 200, false, true)] // paid in full
    [InlineData(200, 50, false, false)] // owed: purchasable
    [InlineData(200, 0, true, false)]   // locked
    public void InitializeAnswersWhetherThePurchaseIsComplete(int cost, int payed, bool locked, bool complete)
    {
        Scene.Reset();
        GameStatics.Reset();
        var spot = PurchaseTestKit.ShopSpot(out var content);
        var item = new UnlockableItemInfo(cost, locked) { payed = payed };
        Assert.Equal(complete, spot.Initialize(item, content, "lock", null));
        Assert.Equal(complete, content.activeSelf);
        Assert.Equal(!complete, spot.gameObject.activeSelf);
        // The trigger depends on the lock alone, so it is expected to be on even for bought items,
        // whose spot object is inactive.
        Assert.Equal(!locked, spot.trigger!.enabled);
        // Bought and locked rows are skipped, which also keeps the free item from dividing 0 by 0.
        // The row that owes expects 50 / 200 = 0.25.
        if (!complete && !locked) Assert.Equal((float)payed / cost, spot.progress!.fillAmount, 4);
    }

    [Fact]
    public void UnlockingAFreeItemShowsItsContentAtOnce()
    {
        Scene.Reset();
        GameStatics.Reset();
        var spot = PurchaseTestKit.ShopSpot(out var content);
        var item = new UnlockableItemInfo(0, true);
        Assert.False(spot.Initialize(item, content, "lock", null));
        // True, unlike for the item of 300 coins above: nothing is owed, so removing the lock
        // completes the purchase without a visit or an animation.
        Assert.True(spot.Unlock());
        Assert.False(item.locked);
        Assert.True(content.activeSelf);
        Assert.False(spot.gameObject.activeSelf);
    }
}
