/*
 * Covers what a unit does with the balls it carries: stacking them, selling them at a stall and
 * dropping them into a monument. A sale or a drop picks balls by value and either finishes within
 * the call or runs on as a paced routine while keepSelling is true. StopSelling ends such a
 * routine, which takes effect in the following steps. Coins are compared with the total taken
 * before the sale, so the starting balance does not matter.
 */
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

public class BasketTests
{
    [Fact]
    public void BallsStackLeftToRightFrontRowThenBackRowOneLevelUpEverySix()
    {
        using var w = new WorldFixture();
        var worker = QuietWorker();
        worker.basket = new GameObject("Basket");
        worker.basket.SetActive(false);
        // Thirteen balls fill two levels of six and put one on a third, which reaches each rule of
        // the layout.
        Carry(w.level, worker, 13, 1);
        Assert.True(worker.basket.activeSelf);
        Assert.Equal(6, worker.collectorLevelBalls);

        float r = Level.nuggetRadius;
        Assert.True(r > 0f);
        var expected = new[]
        {
            new Vector3(-r, 0, 0), new Vector3(0, 0, 0), new Vector3(r, 0, 0),
            new Vector3(-r, 0, -2 * r), new Vector3(0, 0, -2 * r), new Vector3(r, 0, -2 * r),
            new Vector3(-r, r, 0), new Vector3(0, r, 0), new Vector3(r, r, 0),
            new Vector3(-r, r, -2 * r), new Vector3(0, r, -2 * r), new Vector3(r, r, -2 * r),
            new Vector3(-r, 2 * r, 0),
        };
        for (int i = 0; i < expected.Length; i++)
        {
            var n = worker.nuggets[i];
            Assert.Same(worker.collector, n.transform.parent);
            // The stack order must equal the list index, because the position is worked out from
            // it.
            Assert.Equal(i, n.stackOrder);
            Assert.Equal(expected[i], n.transform.localPosition, new NuggetCollectTests.Tolerance());
        }
    }

    [Fact]
    public void ASaleTakesOnlyTheBallsOfTheStallsValueAndKeepsTheRestInOrder()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var worker = QuietWorker();
        // 20 balls of value 3 and 2 of value 4, mixed through the stack.
        for (int i = 0; i < 10; i++)
        {
            Carry(level, worker, 2, 3);
            // Two odd balls go in after the third and eighth pairs, so the sale has to take balls
            // from between them.
            if (i == 2 || i == 7) Carry(level, worker, 1, 4);
        }
        Assert.Equal(22, worker.collected);
        // Taken before the sale, this list records the order in which the survivors must remain.
        var others = worker.nuggets.FindAll(n => n.value == 4);
        int coins = level.earnedCoins;

        // A rate of zero sells everything of value 3 within the call, at 5 coins a ball: 20 × 5 =
        // 100.
        Assert.True(worker.SellNuggets(Vector3.Zero, 0f, 1f, 3, 5, false));
        Assert.Equal(coins + 20 * 5, level.earnedCoins);
        Assert.Equal(others, worker.nuggets);
        Assert.Equal(2, worker.collected);
        // The two survivors are moved down to the first slots, so no gaps stay where sold balls
        // were.
        for (int i = 0; i < others.Count; i++) Assert.Equal(NuggetCollectTests.Slot(i, 3, 2), others[i].transform.localPosition, new NuggetCollectTests.Tolerance());

        // Nothing left of the stall's value: no sale, and the basket stays as it is.
        Assert.False(worker.SellNuggets(Vector3.Zero, 0f, 1f, 3, 5, false));
        Assert.Null(worker.GetSellableNuggets(10, 3));
        Assert.Equal(2, worker.collected);
        Assert.Equal(coins + 20 * 5, level.earnedCoins);
    }

    [Fact]
    public void AnImmediateSaleWithTheBoostPaysTheTruncatedTotalInOneAward()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!;
        Carry(level, player, 7, 3);
        // Seven balls at 3 coins make 21, and 21 × 1.5 = 31.5 is cut to 31. Truncating ball by
        // ball would give 7 × 4 = 28 instead.
        UnitController.SetValueBoost(1.5f);
        int coins = level.earnedCoins;

        Assert.True(player.SellNuggets(Vector3.Zero, 0f, 1f, 3, 3, false));
        Assert.Equal(coins + 31, level.earnedCoins);
        Assert.Equal(0, player.collected);
        Assert.Equal(7, player.drops.Count);
        // Flights leave the last ball first, each 0.02 s longer than the one before.
        Assert.Equal(1f, player.drops[0].time, 4);
        // The seventh flight has six extra delays: 1 + 6 × 0.02 = 1.12 seconds.
        Assert.Equal(1.12f, player.drops[6].time, 4);
    }

    [Fact]
    public void APacedSaleWithTheBoostPaysBallByBallAndTheBoostAsOneLumpAtTheEnd()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!;
        Carry(level, player, 7, 3);
        UnitController.SetValueBoost(1.5f);
        int start = level.earnedCoins;

        // Ten balls a second sell nothing in the first step of a sixtieth of a second.
        Assert.False(player.SellNuggets(Vector3.Zero, 10f, 1f, 3, 3, false));
        Assert.True(player.keepSelling);
        Assert.Equal(7, player.collected);

        var seen = new List<int>();
        // The frame limit keeps a sale that never ends from hanging the test.
        for (int frame = 0; frame < 120 && player.keepSelling; frame++)
        {
            w.Step(1);
            int gained = level.earnedCoins - start;
            // Only changes are recorded, so the list shows the separate payments whatever the
            // number of frames between them.
            if (seen.Count == 0 || seen[^1] != gained) seen.Add(gained);
        }
        Assert.False(player.keepSelling);
        // Seven payments of 3 reach 21, then the boost adds the remaining 10 in one step, for the
        // same 31 as an immediate sale.
        Assert.Equal(new[] { 0, 3, 6, 9, 12, 15, 18, 21, 31 }, seen);
        Assert.Equal(0, player.collected);
    }

    [Fact]
    public void APacedSaleFastEnoughSellsInItsFirstStepAndLeavingTheStallStopsIt()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!;
        Carry(level, player, 30, 1);
        // 600 a second is ten balls in a step of a sixtieth of a second, so 30 falls to 20 within
        // the call.
        Assert.True(player.SellNuggets(Vector3.Zero, 600f, 1f, 1, 1, false));
        Assert.Equal(20, player.collected);
        player.StopSelling();
        // The routine sees the stop only when it next runs, and it must sell nothing more on the
        // way out.
        w.Step(2);
        Assert.False(player.keepSelling);
        Assert.Equal(20, player.collected);
    }

    /// <summary>Walking into the stall again while a sale runs: one sale goes on at its own pace and ends once.</summary>
    [Fact]
    public void ASecondPacedSaleTakesOverTheFirstInsteadOfRunningBesideIt()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!;
        Carry(level, player, 20, 3);
        int start = level.earnedCoins;
        Milestones.Reset();
        player.SellNuggets(Vector3.Zero, 10f, 1f, 3, 3, false);
        w.StepSeconds(0.5f);
        player.SellNuggets(Vector3.Zero, 10f, 1f, 3, 3, false);
        w.StepSeconds(0.5f);
        // Ten a second in all, not ten for each of two routines.
        Assert.InRange(20 - player.collected, 9, 11);
        for (int frame = 0; frame < 180 && player.keepSelling; frame++) w.Step(1);
        w.Step(2);
        Assert.Equal(0, player.collected);
        Assert.Equal(60, level.earnedCoins - start);
        // The sale may be logged under either name, so the sum must be one: the replaced routine
        // must not report an end of its own.
        Assert.Equal(1, Milestones.Count("firstSale") + Milestones.Count("sale"));
    }

    /// <summary>A monument with room for a set number of balls; beyond it, full.</summary>
    private sealed class SmallMonument : MonumentZone
    {
        public int room, placed;
        public readonly List<Nugget> direct = new();

        public override int missing => room - placed;

        /// <summary>
        /// A null result tells the unit that the monument is full, and the ball then stays in the
        /// basket.
        /// </summary>
        public override DropNugget? Drop(Nugget nug, float atm)
        {
            if (placed >= room) return null;
            placed++;
            return new DropNugget(nug, 5, atm, transform.position, placed, null);
        }

        /// <summary>
        /// Only records the balls, so the test can count what an immediate fill hands over.
        /// </summary>
        public override void DirectFill(List<Nugget> list) => direct.AddRange(list);
    }

    private static SmallMonument Monument(MapTile tile, int room)
    {
        var go = new GameObject("SmallMonument");
        // Deactivated before the component is added, so the zone does not run its own enable.
        go.SetActive(false);
        var m = go.AddComponent<SmallMonument>();
        m.parent = tile;
        m.room = room;
        return m;
    }

    [Fact]
    public void DroppingStopsAtAFullMonumentAndWaitsUntilTheUnitLeaves()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var player = level.player!;
        Carry(level, player, 5, tile.nuggetValue);
        var mon = Monument(tile, 5);
        bool notified = false;

        // Sixty a second is one ball per step, slow enough for the monument to fill up part of the
        // way through.
        player.DropNuggets(mon, 60f, 0.5f, () => notified = true);
        // Someone else fills the monument after two of ours.
        mon.room = 2;
        w.Step(30);
        Assert.Equal(2, mon.placed);
        Assert.Equal(3, player.collected);
        // A full monument makes the routine wait instead of ending, so the callback is held back
        // until the unit leaves.
        Assert.True(player.keepSelling);
        Assert.False(notified);

        player.StopSelling();
        w.Step(2);
        Assert.True(notified);
        Assert.True(level.startedMonument);
        Assert.Equal(3, player.collected);
    }

    [Fact]
    public void AnInvisibleUnitFillsTheMonumentAtOnceWithWhatItMisses()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        var worker = QuietWorker();
        Carry(level, worker, 6, tile.nuggetValue);
        // These two have the wrong value for the tile; with them the basket holds eight balls.
        Carry(level, worker, 2, tile.nuggetValue + 1);
        var mon = Monument(tile, 4);
        // The rate of 10 is not followed for an invisible unit: the whole fill happens in this
        // call, limited to the four missing balls.
        Assert.True(worker.DropNuggets(mon, 10f, 1f, null));
        Assert.Equal(4, mon.direct.Count);
        Assert.Equal(4, worker.collected);
    }
}
