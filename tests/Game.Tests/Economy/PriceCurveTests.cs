/*
 * Pins down the price arithmetic of PriceModelSO and the payment bookkeeping of Unlockable and
 * UnlockableItemInfo. Prices compound level by level in whole coins, and payments stop at the
 * cost. Unlockable is exercised through a small subclass on a fresh scene.
 */
namespace Delve.Game.Tests.Economy;

public class PriceCurveTests
{
    /// <summary>
    /// Each level multiplies the already truncated price by 1.25: 156.25 becomes 156, then 195,
    /// then 243.75 becomes 243. Truncating only at the end would give 244 at level 4 and 305 at
    /// level 5. A negative level yields the base price.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 125)]
    [InlineData(2, 156)]
    [InlineData(3, 195)]
    [InlineData(4, 243)]
    [InlineData(5, 303)]
    [InlineData(-3, 100)]
    public void CompoundPriceTruncatesAtEveryStep(int level, int expected)
    {
        var model = new PriceModelSO { basePrice = 100, increment = 0.25f };
        Assert.Equal(expected, model.GetPrice(level));
    }

    [Fact]
    public void AnExplicitStartPriceReplacesTheAssetsBase()
    {
        var model = new PriceModelSO { basePrice = 100, increment = 0.25f };
        Assert.Equal(40, model.GetPrice(40, 0));
        Assert.Equal(62, model.GetPrice(40, 2)); // 40 → 50 → 62 (62.5 truncated)
    }

    [Fact]
    public void UpgradePriceAtLevelZeroIsOneStepAboveTheBase()
    {
        var scene = Scene.Reset();
        var u = new GameObject("unit", scene).AddComponent<TestUnlockable>();
        u.basePrice = 100;
        u.priceModel = new PriceModelSO { basePrice = 7, increment = 0.25f };
        // The unit's own base of 100 is used, not the model's 7, which would give 8.
        Assert.Equal(125, u.upgradePrice);
    }

    [Theory]
    [InlineData(0, 30, 30)]
    [InlineData(0, 100, 100)]
    [InlineData(0, 250, 100)]
    [InlineData(40, 0, 40)]
    [InlineData(90, 10, 100)]
    public void PayingNeverPaysMoreThanTheCost(int payed, int amount, int expected)
    {
        Scene.Reset();
        var u = new GameObject("unit").AddComponent<TestUnlockable>();
        u.cost = 100;
        u.payed = payed;
        u.Pay(amount);
        Assert.Equal(expected, u.payed);
        Assert.Equal(100 - expected, u.debt);
    }

    [Fact]
    public void ItemInfoStartsUnpaidWithItsLockAndReportsProgress()
    {
        var info = new UnlockableItemInfo(200, true);
        Assert.Equal((200, 0, true), (info.cost, info.payed, info.locked));
        Assert.Null(info.notify);
        info.payed = 50;
        Assert.Equal(150, info.debt);
        Assert.Equal(0.25f, info.progress);
        // A zero cost makes progress 0/0 in floats, which is NaN rather than an exception.
        Assert.True(float.IsNaN(new UnlockableItemInfo(0, false).progress));
    }

    /// <summary>
    /// Unlock does nothing here, so the tests see only price and payment arithmetic.
    /// </summary>
    private sealed class TestUnlockable : Unlockable
    {
        public override void Unlock(int coinsBefore) { }
    }
}
