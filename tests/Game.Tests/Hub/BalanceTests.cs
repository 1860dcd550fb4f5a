/*
 * Checks that spending returns what was really taken, between zero and the balance, and that
 * income stops at the largest int.
 */
namespace Delve.Game.Tests.Hub;

public class BalanceTests
{
    [Theory]
    [InlineData(60, 100, 0, 60)]
    [InlineData(60, 40, 20, 40)]
    [InlineData(60, 60, 0, 60)]
    [InlineData(0, 5, 0, 0)]
    [InlineData(60, 0, 60, 0)]
    [InlineData(60, -10, 60, 0)]
    public void SpendingTakesWhatIsThereAndNeverGoesBelowZero(int balance, int amount, int left, int taken)
    {
        using var w = new WorldFixture();
        w.level.earnedCoins = balance;
        // Equal balances let one row test both currencies: spending 100 of 60 takes 60, and
        // spending -10 takes nothing.
        w.level.earnedGems = balance;
        Assert.Equal(taken, w.level.SpendCoins(amount));
        Assert.Equal(left, w.level.earnedCoins);
        Assert.Equal(taken, w.level.SpendGems(amount));
        Assert.Equal(left, w.level.earnedGems);
    }

    [Fact]
    public void RewardsAndMinedValuesAddUpAndSaturate()
    {
        using var w = new WorldFixture();
        var level = w.level;
        level.GetRewardCoins(50, true);
        level.CoinMined(7);
        level.GetRewardGems(3);
        level.GemMined();
        // Coins are 50 + 7 and gems 3 + 1, as GemMined adds a single gem.
        Assert.Equal((57, 4), (level.earnedCoins, level.earnedGems));
        level.SetCoins(int.MaxValue - 1);
        // Plain int addition would wrap to a negative balance here.
        level.CoinMined(10);
        Assert.Equal(int.MaxValue, level.earnedCoins);
        level.SetCoins(-5);
        Assert.Equal(0, level.earnedCoins);
    }
}
