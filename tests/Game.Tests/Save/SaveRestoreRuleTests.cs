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

    [Fact]
    public void AnUnpaidSecondTileEndsTheRestoringAndLaterRecordsAreIgnored()
    {
        using var w = new SaveWorld();
        var (one, _) = Prices(w);
        SaveFileBuilder.Write(w.file, SaveFileBuilder.LevelRecord(today.Date, playerTile: 3),
            SaveFileBuilder.Tile(1, 4, 0), SaveFileBuilder.Tile(2, 2, one - 5), SaveFileBuilder.Tile(3, 9, 100000));
        var level = w.Start(now: today);
        Assert.Equal(new[] { 1, 2 }, Level.tiles.Select(t => t.id));
        Assert.Equal(one - 5, Level.tiles[1].payed);
        Assert.Same(Level.tiles[0], level.playerTile);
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
