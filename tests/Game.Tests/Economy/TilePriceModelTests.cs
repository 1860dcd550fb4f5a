/*
 * Checks how a tile number is turned into a price set, and a pit number into an egg.
 * TilePriceModelSO hands out its own assets for the home tile and the first cycle, then builds
 * scaled copies whose coin prices grow by a power of the multiplier while egg prices climb
 * linearly. FourSets supplies the model for these cases.
 */
namespace Delve.Game.Tests.Economy;

public class TilePriceModelTests
{
    /// <summary>
    /// Every coin price in a set differs from the others by its last digit, so a scaled copy that
    /// mixes up two fields fails.
    /// </summary>
    private static TilePriceModelSO FourSets(int multiplier)
    {
        var model = new TilePriceModelSO { mulitplier = multiplier, eggBasePrice = 500, eggPriceIncrease = 50 };
        model.firstTile = new TilePriceSO { name = "home", tilePrice = 0, eggPrice = 5 };
        model.model = new TilePriceSO[4];
        for (int i = 0; i < 4; i++)
        {
            int b = (i + 1) * 100;
            model.model[i] = new TilePriceSO
            {
                name = "set" + i, tilePrice = b, unitShopPrice = b + 1, petShopPrice = b + 2, monumentPrice = b + 3,
                unitBuyPrice = b + 4, unitUpgradePrice = b + 5, holeUpgradePrice = b + 6, eggPrice = 7 + i,
            };
        }
        return model;
    }

    [Fact]
    public void HomeTileAndFirstCycleGetTheAssetsThemselves()
    {
        var m = FourSets(3);
        Assert.Same(m.firstTile, m.GetPrice(0));
        for (int p = 1; p <= 4; p++) Assert.Same(m.model[p - 1], m.GetPrice(p));
    }

    /// <summary>
    /// Tile 0 is the home tile, so the entry is (pitNo - 1) % 4 and the exponent (pitNo - 1) / 4.
    /// For tile 12 that is entry 3 and 3 squared, so a tile price of 400 becomes 3600.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 3)]
    [InlineData(8, 3, 3)]
    [InlineData(9, 0, 9)]
    [InlineData(12, 3, 9)]
    [InlineData(13, 0, 27)]
    public void LaterCyclesScaleEveryCoinPriceByTheMultiplierPower(int pitNo, int entry, int factor)
    {
        var m = FourSets(3);
        var set = m.GetPrice(pitNo);
        var src = m.model[entry];
        Assert.NotSame(src, set);
        Assert.Equal(src.tilePrice * factor, set.tilePrice);
        Assert.Equal(src.unitShopPrice * factor, set.unitShopPrice);
        Assert.Equal(src.petShopPrice * factor, set.petShopPrice);
        Assert.Equal(src.monumentPrice * factor, set.monumentPrice);
        Assert.Equal(src.unitBuyPrice * factor, set.unitBuyPrice);
        Assert.Equal(src.unitUpgradePrice * factor, set.unitUpgradePrice);
        Assert.Equal(src.holeUpgradePrice * factor, set.holeUpgradePrice);
    }

    /// <summary>
    /// The price is 500 plus 50 for each tile past the fourth: tile 9 gives 500 + 5 * 50 = 750,
    /// with no factor of 9 from its cycle.
    /// </summary>
    [Theory]
    [InlineData(5, 550)]
    [InlineData(6, 600)]
    [InlineData(9, 750)]
    public void EggPriceAfterTheFirstCycleClimbsLinearlyUnscaled(int pitNo, int expected)
    {
        Assert.Equal(expected, FourSets(3).GetPrice(pitNo).eggPrice);
    }

    [Fact]
    public void PricesBeyondTheIntegerRangeSaturateInsteadOfTurningNegative()
    {
        // Tile 17 opens the fourth scaled cycle, so its price of 100 is multiplied by 1000 to the
        // fourth power, far past the int range.
        var set = FourSets(1000).GetPrice(4 * 4 + 1);
        Assert.Equal(int.MaxValue, set.tilePrice);
    }

    [Theory]
    [InlineData(0, 1f, 1.1f, 0, 0)]
    [InlineData(1, 1f, 1.2f, 0, 1)]
    [InlineData(3, 1f, 1.4f, 1, 0)]
    [InlineData(9, 2f, 1f, 3, 0)]
    public void EggCyclesThroughTheListWithABoostPerTenTiles(int pit, float boostBase, float mul, int loop, int entry)
    {
        // The three eggs share one boostBase but are separate objects, so only the reference check
        // tells which was picked: pit % 3, with pit / 3 as the loop.
        var eggs = new EggBoostModelSO { egg = new[] { new EggSO { boostBase = boostBase }, new EggSO { boostBase = boostBase }, new EggSO { boostBase = boostBase } } };
        var egg = eggs.GetEgg(pit, out float m, out int eloop);
        Assert.Same(eggs.egg[entry], egg);
        Assert.Equal(mul, m, 5);
        Assert.Equal(loop, eloop);
    }

    [Fact]
    public void PlaceholderUpgradeIsFreeAtLevelZero()
    {
        var row = new DigUpgradeUnavailableSO();
        Assert.Equal(0, row.GetLevel(out int price));
        Assert.Equal(0, price);
    }
}
