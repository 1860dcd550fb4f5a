/*
 * Covers the flight of a ball that leaves a basket, either sold at a stall or placed in a
 * monument. Animate advances the flight by the given seconds and returns true once it has ended. A
 * sold ball then returns to the nugget pool, while a monument ball first goes to a callback that
 * decides whether it is kept. The flight objects are themselves reused, which spareCount makes
 * visible.
 */
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.Items;

public class DropNuggetTests
{
    [Fact]
    public void ASoldBallRisesOneAndAHalfAtMidFlightBetweenEqualHeightsAndGoesBackToThePool()
    {
        using var w = new WorldFixture();
        var n = Loose(w.level, Level.tiles[0]);
        n.transform.position = new Vector3(0, 1, 0);
        var flight = new DropNugget(n, new Vector3(4, 1, 2), 1f);
        // The top is a control point three above the ends, not a height the ball reaches: at
        // mid-flight it is at 0.25 × 1 + 0.5 × 4 + 0.25 × 1 = 2.5.
        Assert.Equal(new Vector3(2, 4, 1), flight.top);
        Assert.False(flight.Animate(0.5f));
        Assert.Equal(2.5f, n.transform.position.Y, 4);
        Assert.Equal(2f, n.transform.position.X, 4);
        Assert.False(InPool(n));
        Assert.True(flight.Animate(0.5f));
        Assert.True(InPool(n));
    }

    [Fact]
    public void TheFirstBasketSoldAtOnceFliesInFlightsTheLevelMadeBeforePlayAndTheyComeBack()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        var player = w.level.player!;
        Carry(w.level, player, UnitController.BasketRoom / 2, tile.nuggetValue);
        w.StepSeconds(1f);
        // Both counts are taken after the settling second and before the sale, so the difference
        // below comes from the sale alone.
        int carried = player.collected, spare = DropNugget.spareCount;
        Assert.True(carried > 0);

        Assert.True(player.SellNuggets(player.transform.position + new Vector3(2, 0, 0), 0f, 0.5f, tile.nuggetValue, tile.nuggetSellPrice, false));
        // Every ball's flight was a kept one: none was made for the sale.
        Assert.Equal(carried, player.drops.Count);
        Assert.Equal(spare - carried, DropNugget.spareCount);

        // Later balls fly longer, so the wait grows with the number carried; the extra second
        // covers the base flight of half a second.
        w.StepSeconds(carried * UnitController.sellExtraDelay + 1f);
        Assert.Empty(player.drops);
        Assert.Equal(spare, DropNugget.spareCount);
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(2f, 1f)]
    public void AMonumentBallsArcTopsOutThreeAboveTheHigherEnd(float startY, float endY)
    {
        using var w = new WorldFixture();
        var n = Loose(w.level, Level.tiles[0]);
        n.transform.position = new Vector3(0, startY, 0);
        bool asked = false;
        // The assignment doubles as the callback's return value, true, which means that the ball
        // is kept.
        var flight = new DropNugget(n, 7, 1f, new Vector3(2, endY, 0), 12, nug => asked = true);
        Assert.Equal(5f, flight.top.Y, 4);
        Assert.Equal((7, 12), (n.monumentId, n.voxelNo));
        flight.Animate(0.5f);
        // Both rows give 3.25, since swapping the ends changes neither their sum nor the higher
        // one.
        Assert.Equal(0.25f * startY + 0.5f * 5f + 0.25f * endY, n.transform.position.Y, 4);
        // 0.5 + 0.6 runs past the one-second flight, yet the ball must stop exactly at its end
        // point.
        Assert.True(flight.Animate(0.6f));
        Assert.True(asked);
        Assert.False(InPool(n));
        Assert.Equal(new Vector3(2, endY, 0), n.transform.position);
    }

    [Fact]
    public void AMonumentBallThatIsNotKeptGoesBackToThePool()
    {
        using var w = new WorldFixture();
        var n = Loose(w.level, Level.tiles[0]);
        // Returning false refuses the ball, so the flight has to hand it back to the pool itself.
        var flight = new DropNugget(n, 7, 0.5f, Vector3.Zero, 3, _ => false);
        Assert.True(flight.Animate(0.5f));
        Assert.True(InPool(n));
    }
}
