/*
 * Tests the reward popup that greets a player who starts the game on a later calendar day than the
 * last save. SaveWithTiles writes a save at a fixed time with a chosen number of paid tiles, and a
 * second Start on the same SaveWorld loads it under a later clock. The tests then look for the
 * popup in the scene, take one of its rewards and compare the balances.
 */
using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Workers;

public class WelcomeBackTests
{
    /// <summary>
    /// Ten minutes before midnight at a year's end: five minutes on is still the same day, ten
    /// minutes on is the next day and the next year, though hardly any time has passed.
    /// </summary>
    private static readonly DateTime Saved = new(2026, 12, 31, 23, 50, 0);

    /// <summary>
    /// The tile at index 0 counts as paid without any payment, so paid = 1 skips the loop and paid
    /// = 3 buys the tiles at 1 and 2.
    /// </summary>
    private static Level SaveWithTiles(SaveWorld save, int paid)
    {
        var level = save.Start(now: Saved);
        for (int t = 1; t < paid; t++)
        {
            var tile = Level.tiles[t];
            tile.Pay(tile.debt);
            tile.Unlock(0);
            for (int i = 0; i < 40; i++) Scene.Active.RunFrame(1f / 60f);
        }
        DataManager.Save();
        return level;
    }

    [Theory]
    [InlineData(1, "coins")]
    [InlineData(1, "gems")]
    [InlineData(3, "coins")]
    [InlineData(3, "gems")]
    [InlineData(3, "video")]
    public void AStartOnALaterDayOffersCoinsOrGemsPerPaidTileAndTheVideoGivesBoth(int paid, string choice)
    {
        using var save = new SaveWorld();
        SaveWithTiles(save, paid);
        // Ten minutes later, across midnight and into the new year.
        var level = save.Start(now: Saved.AddMinutes(10));
        for (int i = 0; i < 10; i++) Scene.Active.RunFrame(1f / 60f);
        var popup = UnityLikeFind();
        Assert.NotNull(popup);
        Assert.Equal(100 * paid, popup!.rewardCoins);
        Assert.Equal(10 * paid, popup.rewardGems);
        Assert.Equal((100 * paid).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.coins!.text);
        Assert.True(level.player!.frozen);
        // Read before the choice is made, so the checks below measure only what the popup hands
        // out.
        int coins = level.earnedCoins, gems = level.earnedGems;
        if (choice == "coins") popup.GetCoins();
        else if (choice == "gems") popup.GetGems();
        else popup.VideoReward(true);
        Scene.Active.RunFrame(1f / 60f);
        // "video" is neither of the two words compared with, so both flags are true: with 3 tiles
        // it gives 300 coins and 30 gems.
        bool c = choice != "gems", g = choice != "coins";
        Assert.Equal(coins + (c ? 100 * paid : 0), level.earnedCoins);
        Assert.Equal(gems + (g ? 10 * paid : 0), level.earnedGems);
        Assert.False(level.player.frozen);
        Assert.Null(UnityLikeFind());
    }

    [Fact]
    public void AStartOnTheSameDayOffersNothing()
    {
        using var save = new SaveWorld();
        SaveWithTiles(save, 1);
        save.Start(now: Saved.AddMinutes(5));
        // The same ten frames in which the later-day test finds its popup, so an empty result does
        // not come from looking too early.
        for (int i = 0; i < 10; i++) Scene.Active.RunFrame(1f / 60f);
        Assert.Null(UnityLikeFind());
    }

    /// <summary>
    /// Destroyed popups and objects are passed over, so one that was closed counts as gone even if
    /// the scene still lists it.
    /// </summary>
    private static WelcomeBackPopup? UnityLikeFind()
    {
        var all = Scene.Active.allObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var p = all[i].GetComponent<WelcomeBackPopup>();
            if (p != null && !p.destroyed && !all[i].destroyed) return p;
        }
        return null;
    }
}
