/*
 * Checks how the rating state moves when the player declines, accepts or simply sells balls, and
 * how that state decides when an advert may follow a sale. The first test drives the level's
 * methods directly; the second makes real sales at the home stall through SellAtTheStall. The
 * SDK's static counters show what the player would have seen.
 */
namespace Delve.Game.Tests.Vendors;

public class RatingScheduleTests
{
    [Fact]
    public void ThreeDeclinesEndThePromptsAndRatingEndsThemAtOnce()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var seen = new List<RateState>();
        // Five rounds, two more than needed, show that Refused is a final state that further
        // declines leave alone.
        for (int i = 0; i < 5; i++)
        {
            level.DeclinedRateApp();
            seen.Add(level.rated);
        }
        Assert.Equal(new[] { RateState.DeclinedOnce, RateState.DeclinedTwice, RateState.Refused, RateState.Refused, RateState.Refused }, seen);

        level.rated = RateState.DeclinedOnce;
        level.AcceptedRateApp();
        Assert.Equal(RateState.Rated, level.rated);
        Assert.Equal(1, PublisherSdk.storeRatingShown);
        // A decline after rating must not reopen the schedule.
        level.DeclinedRateApp();
        Assert.Equal(RateState.Rated, level.rated);
    }

    /// <summary>The player sells three balls at the home stall and walks off.</summary>
    private static void SellAtTheStall(WorldFixture w)
    {
        var tile = Level.tiles[0];
        var p = w.level.player!;
        Delve.Game.Tests.Items.ItemsTestKit.Carry(w.level, p, 3, tile.nuggetValue);
        p.transform.position = tile.sellTrans!.position;
        // The sale needs time at the stall; stepping aside afterwards ends the visit, so the next
        // call counts as a new sale.
        w.StepSeconds(1.5f);
        p.transform.position = Delve.Game.Tests.Purchase.PurchaseTestKit.Aside;
        w.Step(3);
    }

    [Fact]
    public void WithoutARatingPopupTheFirstPayingSaleMovesTheScheduleOnAndTheNextSaleShowsItsAdvert()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "ready" });
        var level = w.level;
        // With no popup to show, the first sale itself moves the state to DeclinedOnce and brings
        // no advert; the second sale then shows one.
        level.rateAppPrefab = null;
        SellAtTheStall(w);
        Assert.Equal(RateState.DeclinedOnce, level.rated);
        Assert.Equal(0, PublisherSdk.interstitialsShown);
        SellAtTheStall(w);
        Assert.Equal(1, PublisherSdk.interstitialsShown);
        Assert.Equal("postSellStones", PublisherSdk.card!.location);
    }
}
