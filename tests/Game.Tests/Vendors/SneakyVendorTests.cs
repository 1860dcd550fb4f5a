/*
 * Follows the sneaky vendor through a visit: it comes out after its spawn time, offers five times
 * the ball price for a watched video, and leaves after the sale. WaitForVendor runs the world
 * until the home vendor is out, after which a test fills the basket and steps the player onto the
 * advert pad. The speech bubble, the SDK's advert card, the coins and the level's timer then show
 * the outcome. The fixtures are built with adverts ready, so a missing video means a refusal by
 * the vendor.
 */
using Delve.Game.Tests.Items;
using Delve.Game.Tests.Purchase;

namespace Delve.Game.Tests.Vendors;

public class SneakyVendorTests
{
    private static SneakyVendor HomeVendor(WorldFixture w) => w.level.travelingSets[0]!.sneakyVendor!;

    /// <summary>Runs until the vendor is due and out beside the home pit.</summary>
    private static SneakyVendor WaitForVendor(WorldFixture w)
    {
        // Half a second beyond the spawn time, so the check does not hang on the exact frame.
        w.StepSeconds(Level.sneakySpawnTime + 0.5f);
        var v = HomeVendor(w);
        Assert.True(v.gameObject.activeInHierarchy);
        Assert.Same(Level.tiles[0], v.tile);
        return v;
    }

    [Fact]
    public void TheVendorComesOutBesideThePitEverySixtySecondsWhileAwayAndShowsFiveTimesTheBallPrice()
    {
        using var w = new WorldFixture(AdvertsReady());
        var v = HomeVendor(w);
        // Looks one second before the vendor is due, then half a second after, which pins the
        // moment from both sides.
        w.StepSeconds(Level.sneakySpawnTime - 1f);
        Assert.False(v.gameObject.activeInHierarchy);
        w.StepSeconds(1.5f);
        Assert.True(v.gameObject.activeInHierarchy);
        Assert.Same(Level.tiles[0].sneakyVendorContainer, v.transform.parent);
        Assert.Equal("<sprite=0>" + (5 * Level.tiles[0].nuggetSellPrice), v.infoPrice!.text);
        // The other set's tile is still for sale: its vendor stays in.
        Assert.False(w.level.travelingSets[1]!.sneakyVendor!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AWatchedVideoSellsTheWholeBasketAtFiveTimesThePriceAndTheVendorLeavesThreeSecondsLater()
    {
        using var w = new WorldFixture(AdvertsReady());
        var v = WaitForVendor(w);
        var p = w.level.player!;
        var tile = Level.tiles[0];
        ItemsTestKit.Carry(w.level, p, 12, tile.nuggetValue);
        // Read before stepping on the pad, so the difference below is the income from this sale
        // alone.
        int coins = w.level.earnedCoins;
        PurchaseTestKit.StepOn(w, v.adTrigger!.transform);
        Assert.Equal(SneakyVendorTemplate.SellLine, v.speechBubble!.lastText);
        // The card is closed only once the rewarded time has run out, and the sale is checked
        // after the close.
        w.StepSeconds(AdvertCard.rewardedSeconds + 0.1f);
        PublisherSdk.card!.Close();
        Assert.Equal(0, p.collected);
        Assert.Equal(coins + 12 * 5 * tile.nuggetSellPrice, w.level.earnedCoins);
        Assert.Equal(1, Milestones.Count(Milestones.SneakySale));
        // Counted from the close of the card: still out 0.2 s before the departure time, gone 0.3
        // s after it.
        w.StepSeconds(SneakyVendor.departTime - 0.2f);
        Assert.True(v.gameObject.activeInHierarchy);
        w.StepSeconds(0.5f);
        Assert.False(v.gameObject.activeInHierarchy);
        Assert.False(w.level.sneakyEnabled);
        // Zero decimals compares whole seconds, as frames have run since the timer was set back to
        // its full length.
        Assert.Equal(Level.sneakySpawnTime, w.level.sneakyTime, 0);
    }

    /// <summary>
    /// The first row steps on with an empty basket, the second with six balls of the next tile's
    /// value. Both must get a spoken line, keep the basket as it was and start no video.
    /// </summary>
    [Theory]
    [InlineData(0, 0, NuggetTypeCase.None)]
    [InlineData(6, 1, NuggetTypeCase.OtherTile)]
    public void AnEmptyOrWrongBasketIsRefusedWithItsLineAndNoVideo(int balls, int tileIndex, NuggetTypeCase what)
    {
        using var w = new WorldFixture(AdvertsReady());
        var v = WaitForVendor(w);
        var p = w.level.player!;
        if (balls > 0) ItemsTestKit.Carry(w.level, p, balls, Level.tiles[tileIndex].nuggetValue);
        PurchaseTestKit.StepOn(w, v.adTrigger!.transform);
        Assert.False(PublisherSdk.isShowingAdvert);
        Assert.Equal(what == NuggetTypeCase.None ? SneakyVendorTemplate.NoneLine : SneakyVendorTemplate.WrongLine, v.speechBubble!.lastText);
        Assert.Equal(balls, p.collected);
    }

    public enum NuggetTypeCase { None, OtherTile }

    private static HostOptions AdvertsReady() => new() { seed = 1, ads = "ready" };
}
