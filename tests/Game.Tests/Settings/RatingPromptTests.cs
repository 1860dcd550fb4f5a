/*
 * The prompt is driven through its own methods on a running world, with simulated time passing
 * between the steps. ShowPrompt asks for it and returns the visible popup, on its gift page with
 * the player frozen. From there CollectGift leads to the rate page, Go rates and then leaves, and
 * Close declines from either page. The answer is stored in the level's rated state, which counts
 * up to two declines. The same popup object serves every prompt, so each showing must start
 * afresh.
 */
using Delve.Game.Tests.UI;

namespace Delve.Game.Tests.Settings;

/// <summary>The rating prompt on the real world: the gift page pays once, the rate page asks once, closing declines.</summary>
public sealed class RatingPromptTests
{
    private static RateUs ShowPrompt(WorldFixture w)
    {
        HudFixture.Over(w);
        var player = w.level.player!;
        var cam = Camera.main!;
        player.playerPopups!.Initialize(cam, cam.transform);
        w.level.RateApp();
        w.StepSeconds(1.5f);
        // This search passes over inactive objects, so finding the prompt proves that it is
        // visible and not just kept hidden on the canvas.
        var rate = player.playerPopups.canvas!.GetComponentInChildren<RateUs>();
        Assert.NotNull(rate);
        Assert.True(player.frozen);
        return rate!;
    }

    [Fact]
    public void TheGiftIsPaidOnceThenTheRatePageAsksAndThePlayerGetsControlBack()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var rate = ShowPrompt(w);
        int coins = w.level.earnedCoins;
        rate.CollectGift();
        // The second call comes before the page has changed, like a double press, and must not add
        // rewardCoins again.
        rate.CollectGift();
        w.StepSeconds(1.5f);
        Assert.Equal(coins + rate.rewardCoins, w.level.earnedCoins);
        Assert.True(rate.rate!.activeSelf);
        Assert.False(rate.gift!.activeSelf);

        rate.Go();
        Assert.Equal(RateState.Rated, w.level.rated);
        Assert.Equal(1, PublisherSdk.storeRatingShown);
        Assert.Equal("Thank you!", rate.mainText!.text);
        // The first Go rated and showed the thanks; this one only closes the prompt, so the
        // store's count stays at 1.
        rate.Go();
        w.StepSeconds(0.5f);
        Assert.False(w.level.player!.frozen);
        // Hidden and kept by the popup canvas for another prompt.
        Assert.False(rate.gameObject.activeSelf);
        Assert.False(rate.destroyed);
        Assert.Equal(1, PublisherSdk.storeRatingShown);
    }

    [Fact]
    public void ClosingFromTheGiftPageDeclinesAndPaysNothing()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var rate = ShowPrompt(w);
        int coins = w.level.earnedCoins;
        // Closed without CollectGift, so the coins must be unchanged.
        rate.Close();
        w.StepSeconds(0.5f);
        Assert.Equal(coins, w.level.earnedCoins);
        Assert.Equal(RateState.DeclinedOnce, w.level.rated);
        Assert.False(w.level.player!.frozen);
    }

    [Fact]
    public void ASecondPromptAfterADeclineCanBeClosedToo()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var first = ShowPrompt(w);
        first.Close();
        w.StepSeconds(0.5f);
        var again = ShowPrompt(w);
        // The same popup, asking afresh from its gift page.
        Assert.Same(first, again);
        Assert.True(again.gift!.activeSelf);
        again.CollectGift();
        w.StepSeconds(1f);
        Assert.True(again.rate!.activeSelf);
        again.Close();
        w.StepSeconds(0.5f);
        // Taking the gift doesn't count as an answer: closing the rate page is still a decline and
        // moves DeclinedOnce on to DeclinedTwice.
        Assert.Equal(RateState.DeclinedTwice, w.level.rated);
        Assert.False(w.level.player!.frozen);
    }

    /// <summary>The prompt is built hidden when the game starts: its first showing in play, and a second one, make nothing.</summary>
    [Fact]
    public void ThePromptIsMadeAtTheStartAndShowingItAllocatesNothing()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        // Looked up before any prompt has been asked for, with inactive objects included, which
        // shows that the popup already exists.
        var canvas = w.level.player!.playerPopups!.canvas!;
        var kept = canvas.GetComponentsInChildren<RateUs>(true);
        Assert.Single(kept);
        Assert.False(kept[0].gameObject.activeSelf);
        HudFixture.Over(w);
        var player = w.level.player!;
        var cam = Camera.main!;
        player.playerPopups!.Initialize(cam, cam.transform);
        // The player has opened a window before: the first freeze of a game is not the prompt's.
        player.YieldFocus(null);
        player.RecoverFocus();
        // Lets the world settle, so that work left from its start isn't counted as the prompt's.
        w.StepSeconds(5f);
        for (int round = 0; round < 2; round++)
        {
            w.level.RateApp();
            // Read after RateApp has returned, so the measure covers the frames in which the
            // prompt appears, on this thread alone, and not the call itself.
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.StepSeconds(1.5f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, bytes);
            Assert.True(kept[0].gameObject.activeSelf);
            Assert.True(kept[0].gift!.activeSelf);
            kept[0].Close();
            w.StepSeconds(0.5f);
            Assert.False(kept[0].gameObject.activeSelf);
        }
        // After two showings there is still a single popup, so none was added beside the one kept.
        Assert.Single(canvas.GetComponentsInChildren<RateUs>(true));
    }
}
