namespace Delve.Game.Tests.Travel;

/// <summary>A unit put on the elevator part-way along the shaft rides on from its height, braking zones included.</summary>
public class ElevatorRideResumeTests
{
    private sealed class Resumer : Rider
    {
        public void Resume(Elevator elev, int dir, float floorY, float y) => RideFrom(elev, dir, floorY, y);
    }

    [Theory]
    // A 40 m shaft eases over its first and last 10 m: heights in both braking zones and between.
    [InlineData(1, -2f)]
    [InlineData(1, -20f)]
    [InlineData(1, -37f)]
    [InlineData(-1, -3f)]
    [InlineData(-1, -25f)]
    [InlineData(-1, -39f)]
    public void TheRideGoesOnFromTheHeightWithoutAJumpAndEndsAtItsEnd(int dir, float y)
    {
        const float floor = -40f;
        using var kit = new TravelKit(floor);
        var elevator = TravelKit.Elevator(floor);
        var unit = TravelKit.Unit<Resumer>(new Vector3(0, y, -1f), Vector3.UnitZ);
        unit.Resume(elevator, dir, floor, y);
        Assert.Equal(y, unit.position.Y, 3);
        Assert.NotNull(unit.elevatorPlatform);

        kit.Run(TravelKit.Step);
        float moved = unit.position.Y - y;
        Assert.True(dir * moved > 0, "moved " + moved + " going " + dir);
        // No faster than the ride ever goes: the quadratic braking reaches twice the 5 m/s of the
        // middle at its edge. Setting the clock from the height alone would jump metres here.
        Assert.True(MathF.Abs(moved) <= 2 * 5f * TravelKit.Step * 1.05f, "jumped " + moved);

        Assert.True(kit.RunUntil(() => unit.elevator == null, 10f) >= 0);
        Assert.Equal(dir == 1 ? 0f : floor, unit.position.Y, 2);
    }
}
