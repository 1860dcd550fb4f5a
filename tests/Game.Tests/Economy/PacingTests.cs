namespace Delve.Game.Tests.Economy;

/// <summary>The shipped price sets keep the pacing they were chosen for.</summary>
public class PacingTests
{
    [Fact]
    public void TilePricesRiseFromTileToTileWithoutAWall()
    {
        var model = Prices.TileModel();
        int previous = model.GetPrice(1).tilePrice;
        // Sixteen tiles stay inside the 32-bit range; beyond it the prices saturate.
        for (int p = 2; p <= 16; p++)
        {
            int price = model.GetPrice(p).tilePrice;
            Assert.True(price > previous, "tile " + p + " costs no more than the one before");
            Assert.True(price <= previous * 3, "tile " + p + " costs more than three times the one before");
            previous = price;
        }
    }

    [Fact]
    public void FirstWorkerAndSecondTileCostWhatTheFirstMinutesEarn()
    {
        var home = Prices.TileModel().GetPrice(0);
        Assert.Equal(0, home.tilePrice);
        // The demo player, with the vendor's five-fold sales and its boosts, has the first hire after
        // 2 to 3 minutes and the second tile after 8 to 11 (seeds 1–5).
        Assert.InRange(home.unitShopPrice + home.unitBuyPrice, 250, 330);
        Assert.InRange(Prices.TileModel().GetPrice(1).tilePrice, 1000, 1400);
    }

    [Fact]
    public void EggPricesContinueAcrossTheCycleBoundary()
    {
        var model = Prices.TileModel();
        for (int p = 1; p <= 12; p++)
            Assert.True(model.GetPrice(p).eggPrice > model.GetPrice(p - 1).eggPrice);
    }
}
