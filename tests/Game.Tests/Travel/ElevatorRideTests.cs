/*
 * Runs riders and players through whole elevator trips: boarding, the eased ride, stepping off and
 * the pause before the next ride. TravelKit supplies the shaft, the units and the clock; its
 * RunUntil gives the time taken, and a result of 0 or more counts as success. The facing decides
 * whether a unit boards: up from the floor facing the shaft wall, down from the ground facing the
 * pit. The player tests add the freeze count, which the ride raises at boarding and gives back at
 * the end.
 */
namespace Delve.Game.Tests.Travel;

public class ElevatorRideTests
{
    private static readonly Vector3 IntoWall = Vector3.UnitZ;

    /// <summary>
    /// The trip time does not grow in step with the depth: 30 units take 6 seconds, but 100 units
    /// take 12 and not 20.
    /// </summary>
    [Theory]
    [InlineData(100f, 12f)]
    [InlineData(30f, 6f)]
    public void ARideUpFromTheFloorLastsItsTripTimeAndEndsOnTheGroundBehindTheShaft(float depth, float seconds)
    {
        using var kit = new TravelKit(-depth);
        var elevator = TravelKit.Elevator(-depth);
        var foot = elevator.bottomDetector!.position;
        // Placed slightly off the foot of the shaft, so that the position checks below prove that
        // boarding moved the unit onto it.
        var unit = TravelKit.Unit<Rider>(new Vector3(foot.X + 0.1f, -depth, foot.Z - 0.15f), IntoWall);

        Assert.True(kit.RunUntil(() => unit.elevatorReady, 1f) >= 0);
        Assert.Equal(seconds, unit.elevatorTime, 3);
        Assert.Equal(depth, unit.elevatorDistance, 3);
        Assert.Equal(1, unit.elevatorDir);
        // Boarding took the unit onto the shaft, its platform at its feet, out of reach of every trigger.
        Assert.Equal(foot.X, unit.position.X, 3);
        Assert.Equal(foot.Z, unit.position.Z, 3);
        Assert.Same(unit.transform, unit.elevatorPlatform!.transform.parent);
        Assert.False(unit.GetComponent<CapsuleCollider>()!.enabled);

        // On the way up elevatorProgress runs down from elevatorTime towards 0, hence the "at most
        // half" test; on the way down it counts up.
        float half = kit.RunUntil(() => unit.elevatorProgress <= unit.elevatorTime * 0.5f, seconds + 1);
        Assert.Equal(seconds * 0.5f, half, 1);
        // Halfway through the time is halfway up: the easing is symmetric.
        Assert.Equal(-depth * 0.5f, unit.position.Y, 0);

        float ride = half + kit.RunUntil(() => !unit.elevatorReady, seconds);
        Assert.Equal(seconds, ride, 1);
        // The ride is over before the unit is free: it still has to step off behind the shaft, and
        // then the elevator reference becomes null.
        Assert.True(kit.RunUntil(() => unit.elevator == null, 1f) >= 0);

        Assert.Equal(0f, unit.position.Y, 3);
        Assert.Equal(foot.Z + elevator.exitDistance, unit.position.Z, 2);
        Assert.True(unit.GetComponent<CapsuleCollider>()!.enabled);
        Assert.True(unit.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(0, unit.elevatorDir);
        // The platform stayed behind and shrinks back into the pool.
        var plat = elevator.platformPool!.cache[0];
        Assert.Same(elevator.platformRoot, plat.trans.parent);
        kit.Run(0.4f);
        Assert.False(plat.gameObject.activeSelf);
    }

    [Fact]
    public void TheRideEasesOverItsFirstAndLastTenUnits()
    {
        using var kit = new TravelKit(-40f);
        var elevator = TravelKit.Elevator(-40f);
        var top = elevator.bottomDetector!.position;
        // From the ground behind the shaft, facing the pit: down we go.
        var unit = TravelKit.Unit<Rider>(new Vector3(top.X, 0, 0.7f), -IntoWall);
        Assert.True(kit.RunUntil(() => unit.elevatorReady, 1f) >= 0);
        Assert.Equal(-1, unit.elevatorDir);
        Assert.Equal(8f, unit.elevatorTime, 3);

        // The first 10 units take a quarter of the time, eased: half of that quarter covers only a quarter of them.
        kit.RunUntil(() => unit.elevatorProgress >= 1f, 2f);
        // The trip takes 8 seconds, 2 of them for the first 10 units. After 1 second that is (1/2)
        // squared * 10 = 2.5 units down. At 4 seconds the middle has added 2 * 5 = 10 to those
        // first 10, giving 20, and 1 second before the end 2.5 units are left, giving 37.5.
        Assert.Equal(-2.5f, unit.position.Y, 0.15f);
        kit.RunUntil(() => unit.elevatorProgress >= 4f, 4f);
        Assert.Equal(-20f, unit.position.Y, 0.15f);
        kit.RunUntil(() => unit.elevatorProgress >= 7f, 4f);
        Assert.Equal(-37.5f, unit.position.Y, 0.15f);
        Assert.True(kit.RunUntil(() => unit.elevator == null, 5f) >= 0);
        Assert.Equal(-40f, unit.position.Y, 2);
        Assert.True(unit.isDigging);
    }

    [Fact]
    public void APlayerWhoJustLeftTheElevatorIsNotTakenBackForTwoSeconds()
    {
        using var kit = new TravelKit(-30f);
        var elevator = TravelKit.Elevator(-30f);
        var foot = elevator.bottomDetector!.position;
        var player = TravelKit.Unit<PlayerController>(new Vector3(foot.X, 0, 0.7f), -IntoWall);
        // Puts the last exit far enough back that the waiting time cannot refuse this first
        // boarding.
        player.elevatorExited = -10f;
        player.touch = true;
        player.status = Status.Full;
        player.collected = 3;
        Assert.True(kit.RunUntil(() => player.elevatorReady, 1f) >= 0);
        // The ride holds one freeze and takes the touch away.
        Assert.Equal(1, player.freeze);
        Assert.False(player.touch);
        Assert.Equal(Status.Empty, player.status);

        Assert.True(kit.RunUntil(() => player.elevator == null, 8f) >= 0);
        Assert.Equal(0, player.freeze);
        Assert.True(player.onPitFloor);
        Assert.Equal(Status.Mining, player.status);
        Assert.Equal(Time.realtimeSinceStartup, player.elevatorExited, 1);

        // Straight back into the floor trigger, facing the shaft.
        player.transform.position = new Vector3(foot.X, -30f, foot.Z);
        player.transform.rotation = Quaternion.Identity;
        // Shorter than the waiting time, so the player must still be left alone although it stands
        // in the trigger; the next wait covers the rest.
        kit.Run(1.5f);
        Assert.Null(player.elevator);
        Assert.True(kit.RunUntil(() => player.elevator != null, 1f) >= 0);
        Assert.True(Time.realtimeSinceStartup - player.elevatorExited > PlayerController.elevatorDisableTime);
        Assert.Equal(1, player.elevatorDir);
    }

    [Fact]
    public void AnUnbalancedDefrostDuringTheRideIsReportedAndLeavesTheCountAlone()
    {
        using var kit = new TravelKit(-30f);
        using var log = new Items.LogCatcher();
        var elevator = TravelKit.Elevator(-30f);
        var player = TravelKit.Unit<PlayerController>(new Vector3(elevator.bottomDetector!.position.X, 0, 0.7f), -IntoWall);
        player.elevatorExited = -10f;
        // Boarding while already frozen is reported but still adds its own freeze, so the count
        // becomes 2.
        player.freeze = 1;
        Assert.True(kit.RunUntil(() => player.elevatorReady, 1f) >= 0);
        Assert.True(log.Has("Entered the elevator on a Frozen state."));
        Assert.Equal(2, player.freeze);
        // Wipes out the ride's own freeze as well. At the end there is nothing to give back, so
        // the count must stay at 0 and not fall to -1.
        player.freeze = 0;
        Assert.True(kit.RunUntil(() => player.elevator == null, 8f) >= 0);
        Assert.True(log.Has("Something defrosted the player while in the elevator."));
        Assert.Equal(0, player.freeze);
    }
}
