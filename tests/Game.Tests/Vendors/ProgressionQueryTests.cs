/*
 * Checks the yes-or-no questions the level answers about a game's progress, and the rules for
 * granting gems. Build brings a fresh world to a named stage by replaying the earlier stages'
 * steps in order, and the theory then compares seven answers with one row. Buy skips the walking
 * and paying and unlocks a spot directly, then steps the world so that the result can settle. The
 * tiles are reached through static members of Level, so a fixture has to exist before they are
 * read.
 */
namespace Delve.Game.Tests.Vendors;

public class ProgressionQueryTests
{
    /// <summary>Pays <paramref name="u"/> in full, as its spot would.</summary>
    internal static void Buy(WorldFixture w, UnlockableTile? u)
    {
        // A tile may have no such spot; then there is nothing to buy and no frames are run.
        if (u == null) return;
        // The price is marked as paid before Unlock, so the spot is left with the figures of a
        // finished purchase.
        u.payed = u.cost;
        u.Unlock(0);
        w.Step(40);
    }

    /// <summary>
    /// The order matters: Build compares with &gt;=, so each stage includes the steps of those
    /// before it. BothShops, for instance, also has the million coins and the visit to the worker
    /// shop. A stage put in the middle changes what later ones inherit.
    /// </summary>
    public enum State { NewGame, Rich, WorkerShopVisited, BothShops, SecondTileBought, ThreeTilesRich, MonumentStarted }

    private static void Build(WorldFixture w, State s)
    {
        var level = w.level;
        var home = Level.tiles[0];
        if (s >= State.Rich) level.earnedCoins = 1_000_000;
        if (s >= State.WorkerShopVisited) level.UnitShopVisited();
        if (s >= State.BothShops)
        {
            Buy(w, home.unitShop);
            Buy(w, home.petShop);
        }
        if (s >= State.SecondTileBought) Buy(w, Level.tiles[1]);
        if (s >= State.MonumentStarted) level.MonumentStarted();
    }

    // Each row: the world state and the answers of IsVacant(10), CanBuyFirstPetShop, CanBuyPetShop,
    // CanBuyMonument, CanBuySecondTile, SecondTileIsNew and OnboardingComplete.
    [Theory]
    [InlineData(State.NewGame, true, false, false, false, false, false, false)]
    [InlineData(State.Rich, false, true, false, false, false, false, false)]
    [InlineData(State.WorkerShopVisited, false, true, true, false, false, false, false)]
    [InlineData(State.BothShops, false, false, true, false, true, false, false)]
    [InlineData(State.SecondTileBought, false, false, true, true, false, true, false)]
    [InlineData(State.MonumentStarted, false, false, true, false, false, true, false)]
    public void TheHubAnswersForEachStageOfAGame(State s, bool vacant, bool firstPetShop, bool petShop, bool monument,
        bool secondTile, bool secondIsNew, bool complete)
    {
        using var w = new WorldFixture();
        Build(w, s);
        var level = w.level;
        Assert.Equal(vacant, level.IsVacant(10));
        Assert.Equal(firstPetShop, level.CanBuyFirstPetShop());
        Assert.Equal(petShop, level.CanBuyPetShop());
        Assert.Equal(monument, level.CanBuyMonument());
        Assert.Equal(secondTile, level.CanBuySecondTile());
        Assert.Equal(secondIsNew, level.SecondTileIsNew());
        Assert.Equal(complete, level.OnboardingComplete());
    }

    [Fact]
    public void GemsAreRaisedToAMinimumButNeverLowered()
    {
        using var w = new WorldFixture();
        var level = w.level;
        level.earnedGems = 3;
        level.SetGemsMinCount(10);
        Assert.Equal(10, level.earnedGems);
        level.SetGemsMinCount(4);
        Assert.Equal(10, level.earnedGems);
        // Starting from zero makes the final balance equal to the reward itself, which has to
        // cover exactly one egg at the home tile's price.
        level.earnedGems = 0;
        level.RewardGemsForFirstShop();
        Assert.True(level.petShopVisited);
        Assert.Equal(Level.tiles[0].EggPrice(), level.earnedGems);
    }
}
