namespace Delve.Game.Tests.Save;

public sealed class SaveRestoreRuleTests
{
    private static readonly DateTime today = new(2026, 12, 22, 15, 0, 0);

    /// <summary>The price of the tile at sequence 1 and 2, as a fresh game sees them.</summary>
    private static (int one, int two) Prices(SaveWorld w)
    {
        var level = w.Start();
        return (level.tilePriceModel.GetPrice(1).tilePrice, level.tilePriceModel.GetPrice(2).tilePrice);
    }

    [Fact]
    public void TilesComeBackWhilePaidInFullAndTheLastUnpaidOneCarriesItsPartialPayment()
    {
        using var w = new SaveWorld();
        var (one, two) = Prices(w);
        Assert.True(two > 1);
        SaveFileBuilder.Write(w.file, SaveFileBuilder.LevelRecord(today.Date, playerTile: 2),
            SaveFileBuilder.Tile(1, 4, 0), SaveFileBuilder.Tile(2, 2, one), SaveFileBuilder.Tile(3, 2, two - 1));
        var level = w.Start(now: today);
        Assert.Empty(w.RecoveryFolders());
        Assert.Equal(new[] { 1, 2, 3 }, Level.tiles.Select(t => t.id));
        Assert.Equal(one, Level.tiles[1].payed);
        Assert.Equal(two - 1, Level.tiles[2].payed);
        Assert.Same(Level.tiles[1], level.playerTile);
    }

    /// <summary>
    /// A file written under other tile prices: the tiles before the last stay bought whatever they
    /// paid; the last keeps its payment, capped at its price today (and is bought when that is all of it).
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 3, 0)]          // the second tile was cheaper then; the third had paid nothing yet
    [InlineData(7, -1, 3, -1)]         // dearer then; the third still owes one coin
    [InlineData(-5, 100000, 4, 0)]     // the third paid more than it costs today: bought, a fourth is for sale
    public void TilesSavedUnderOtherPricesStayBought(int secondOff, int thirdPaid, int tiles, int forSalePaid)
    {
        using var w = new SaveWorld();
        var (one, two) = Prices(w);
        int third = thirdPaid < 0 ? two + thirdPaid : thirdPaid;
        SaveFileBuilder.Write(w.file, SaveFileBuilder.LevelRecord(today.Date, playerTile: 2),
            SaveFileBuilder.Tile(1, 4, 0), SaveFileBuilder.Tile(2, 9, one + secondOff), SaveFileBuilder.Tile(3, 2, third));
        var level = w.Start(now: today);
        Assert.Empty(w.RecoveryFolders());
        Assert.Equal(tiles, Level.tileCount);
        Assert.Equal(new[] { 1, 2, 3, 4 }.Take(tiles), Level.tiles.Select(t => t.id));
        Assert.Equal((one, 0, 9), (Level.tiles[1].payed, Level.tiles[1].debt, Level.tiles[1].layerCount));
        Assert.True(Level.tiles[1].isActive);
        Assert.Same(Level.tiles[1], level.playerTile);
        var forSale = Level.tiles[tiles - 1];
        Assert.Equal(forSalePaid < 0 ? two + forSalePaid : forSalePaid, forSale.payed);
        Assert.True(forSale.debt > 0);
        Assert.False(forSale.isActive);
        if (tiles == 4) Assert.Equal((two, 0), (Level.tiles[2].payed, Level.tiles[2].debt));
    }

    [Fact]
    public void WithoutRestoredPositionsThePlayerStartsOnTheFirstTile()
    {
        using var w = new SaveWorld();
        var (one, _) = Prices(w);
        SaveFileBuilder.Write(w.file, SaveFileBuilder.LevelRecord(today.Date, playerTile: 2),
            SaveFileBuilder.Tile(1, 4, 0), SaveFileBuilder.Tile(2, 2, one));
        var level = w.Start(restoreUnitPositions: false, now: today);
        Assert.Equal(3, Level.tileCount);
        Assert.Same(Level.tiles[0], level.playerTile);
    }

    [Theory]
    [InlineData("2026-12-22 08:00", "2026-12-22 23:59", false)]
    [InlineData("2026-12-21 12:00", "2026-12-22 12:00", true)]
    [InlineData("2026-12-22 23:58", "2026-12-23 00:03", true)]
    [InlineData("2026-12-31 23:59", "2027-01-01 00:01", true)]
    [InlineData("2026-11-02 10:00", "2026-12-22 09:00", true)]
    public void WelcomeBackIsDueOnALaterCalendarDay(string saved, string loaded, bool due)
    {
        var savedAt = DateTime.Parse(saved, System.Globalization.CultureInfo.InvariantCulture);
        var loadedAt = DateTime.Parse(loaded, System.Globalization.CultureInfo.InvariantCulture);
        using var w = new SaveWorld();
        w.Start(now: savedAt);
        DataManager.Save();
        Assert.Equal(due, w.Start(now: loadedAt).showWellcomeBackPopup);
    }
}
