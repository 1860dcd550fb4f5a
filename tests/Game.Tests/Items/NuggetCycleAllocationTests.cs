using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

/// <summary>A ball's way from the basket to the stall costs no garbage once warmed up.</summary>
public class NuggetCycleAllocationTests
{
    [Fact]
    public void CollectingAndSellingBallsAllocatesNothingAfterWarmUp()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var player = level.player!;
        // Past the first save and the sneaky vendor's first visit, which are not what is measured here.
        w.StepSeconds(65f);

        long[] rounds = new long[6];
        int zeroInARow = 0, sales = 0, landed = 0;
        for (int round = 0; round < rounds.Length && zeroInARow < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Carry(level, player, 4, tile.nuggetValue);
            // The balls land in the basket, then fly ball by ball to the stall and go back to the pool.
            w.StepSeconds(1f);
            if (player.SellNuggets(player.transform.position + new Vector3(2, 0, 0), 0f, 0.5f, tile.nuggetValue, tile.nuggetSellPrice, false)) sales++;
            w.StepSeconds(1.5f);
            if (player.drops.Count == 0 && player.collected == 0) landed++;
            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            zeroInARow = round > 0 && rounds[round] == 0 ? zeroInARow + 1 : 0;
        }
        Assert.True(zeroInARow == 2, "bytes per round: " + string.Join(", ", rounds));
        // Every round sold its balls, and every flight landed and went back to the pool.
        Assert.True(sales >= 3 && sales == landed, $"sales {sales}, emptied baskets {landed}");
    }

    [Fact]
    public void APacedSaleStepsWithoutGarbageBallAfterBall()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var player = level.player!;
        w.StepSeconds(65f);
        var stall = player.transform.position + new Vector3(2, 0, 0);

        long[] rounds = new long[6];
        int zeroInARow = 0, partSold = 0;
        for (int round = 0; round < rounds.Length && zeroInARow < 2; round++)
        {
            Carry(level, player, 8, tile.nuggetValue);
            w.StepSeconds(1f);
            // Measured: the visit's start and its steps, ball after ball (the end of a visit, with
            // its advert, is not this test's).
            int carried = player.collected;
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.SellNuggets(stall, 8f, 0.5f, tile.nuggetValue, tile.nuggetSellPrice, false);
            w.StepSeconds(0.6f);
            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (player.collected > 0 && player.collected < carried) partSold++;
            player.StopSelling();
            w.StepSeconds(1.5f);
            zeroInARow = round > 0 && rounds[round] == 0 ? zeroInARow + 1 : 0;
        }
        Assert.True(zeroInARow == 2, "bytes per round: " + string.Join(", ", rounds));
        Assert.True(partSold >= 3, partSold + " rounds were part way through their sale when measured, " + player.collected + " carried at the end");
    }

    /// <summary>
    /// A basket grows with the player's levels: the first time it holds more balls than ever before,
    /// its list (and its list of flights) already has room, so filling it allocates nothing.
    /// </summary>
    [Fact]
    public void ABasketFilledFullerThanEverBeforeAllocatesNothing()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!;
        w.StepSeconds(65f);
        // Short of full: a full basket's notice is not this test's.
        player.maxNuggets = UnitController.BasketRoom + 8;
        // Warm: a small basket lands once.
        Carry(level, player, 4, 1);
        w.StepSeconds(1f);
        int before = player.collected;

        // The counter's texts of a new capacity are made when it is first shown (not this test's).
        CountOfTexts.Of(0, player.maxNuggets);

        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Carry(level, player, UnitController.BasketRoom - before, 1);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Assert.Equal(UnitController.BasketRoom, player.collected);
        Assert.Equal(0, bytes);
    }
}
