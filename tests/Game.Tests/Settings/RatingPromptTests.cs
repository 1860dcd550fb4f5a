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
        rate.CollectGift();
        w.StepSeconds(1.5f);
        Assert.Equal(coins + rate.rewardCoins, w.level.earnedCoins);
        Assert.True(rate.rate!.activeSelf);
        Assert.False(rate.gift!.activeSelf);

        rate.Go();
        Assert.Equal(RateState.Rated, w.level.rated);
        Assert.Equal(1, PublisherSdk.storeRatingShown);
        Assert.Equal("Thank you!", rate.mainText!.text);
        rate.Go();
        w.StepSeconds(0.5f);
        Assert.False(w.level.player!.frozen);
        Assert.True(rate.destroyed);
        Assert.Equal(1, PublisherSdk.storeRatingShown);
    }

    [Fact]
    public void ClosingFromTheGiftPageDeclinesAndPaysNothing()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var rate = ShowPrompt(w);
        int coins = w.level.earnedCoins;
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
        ShowPrompt(w).Close();
        w.StepSeconds(0.5f);
        var again = ShowPrompt(w);
        again.CollectGift();
        w.StepSeconds(1f);
        again.Close();
        w.StepSeconds(0.5f);
        Assert.Equal(RateState.DeclinedTwice, w.level.rated);
        Assert.False(w.level.player!.frozen);
    }
}
