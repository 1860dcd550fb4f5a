/*
 * Tests the elevator, ladder and portal as separate objects in an empty scene, without a level.
 * Each test resets the scene and adds the component; those that need triggers, models or platforms
 * also dress it from its template. The platform tests call Initialize before using the pool, then
 * follow platforms out of it, onto a rider and back. Step runs frames where a platform's scaling
 * needs time.
 */
namespace Delve.Game.Tests.Travel;

public class StructureTests
{
    [Fact]
    public void SetBottomPutsEveryTriggerAndModelOnTheFloor()
    {
        Scene.Reset();
        var elevator = new GameObject("Elevator").AddComponent<Elevator>();
        ElevatorTemplate.Dress(elevator);
        elevator.SetBottom(-3f);
        // The parts sit at fixed offsets from the floor at -3: the elevator's trigger centre 0.1
        // below it, its platform 0.2 below, and the ladder's trigger centre 0.3 above.
        Assert.Equal(new Vector3(0, -3.1f, -0.3f), elevator.bottomTrigger!.center);
        Assert.Equal(new Vector3(0, -3.2f, -0.25f), elevator.bottomPlatform!.localPosition);

        var ladder = new GameObject("Ladder").AddComponent<Ladder>();
        LadderTemplate.Dress(ladder);
        ladder.SetBottom(-3f);
        Assert.Equal(new Vector3(0, -2.7f, 0), ladder.bottomTrigger!.center);

        var portal = new GameObject("Portal").AddComponent<Portal>();
        PortalTemplate.Dress(portal, null);
        portal.SetBottom(-3f);
        Assert.Equal(new Vector3(1, -3f, 2.5f), portal.root!.localPosition);
        // The trigger on the portal's own object went down with the model.
        Assert.Equal(-3f + Portal.triggerOffset.Y, portal.trigger!.center.Y, 4);
    }

    /// <summary>
    /// At speed 5 a distance of 30 takes 6 seconds, which a limit of 4 cuts to 4 and a limit of 12
    /// leaves alone; a distance of 10 takes 2 and stays under the limit.
    /// </summary>
    [Theory]
    [InlineData(5f, 4f, 30f, 4f)]
    [InlineData(5f, 4f, 10f, 2f)]
    [InlineData(5f, 12f, 100f, 12f)]
    [InlineData(5f, 12f, 30f, 6f)]
    public void TripTimeIsDistanceOverSpeedCappedAtMaxTime(float speed, float maxTime, float dist, float expected)
    {
        Scene.Reset();
        var elevator = new GameObject("Elevator").AddComponent<Elevator>();
        // The defaults are checked before they are overwritten; the first two cases use the same
        // values.
        Assert.Equal(5f, elevator.speed);
        Assert.Equal(4f, elevator.maxTime);
        elevator.speed = speed;
        elevator.maxTime = maxTime;
        Assert.Equal(expected, elevator.TripTime(dist), 4);
    }

    [Fact]
    public void APlatformScalesInRidesWithItsOwnerAndShrinksBackIntoThePool()
    {
        Scene.Reset();
        var elevator = new GameObject("Elevator").AddComponent<Elevator>();
        ElevatorTemplate.Dress(elevator);
        elevator.Initialize();
        var rider = new GameObject("Rider").transform;
        rider.position = new Vector3(3, -2, 1);

        var plat = elevator.platformPool!.Retrieve();
        Assert.Same(elevator.platformRoot, plat.root);
        plat.Place(new Vector3(7, -2.5f, 9));
        // Only the height of the given point is kept: x 7 and z 9 become 0, which holds the
        // platform in the shaft's line.
        Assert.Equal(new Vector3(0, -2.5f, 0), plat.trans.localPosition);
        Assert.Equal(Vector3.Zero, plat.trans.localScale);
        Step(ElevatorPlatform.scaleTime + 0.05f);
        Assert.Equal(Vector3.One, plat.trans.localScale);

        plat.Engage(rider);
        Assert.Same(rider, plat.trans.parent);
        Assert.Equal(rider.position, plat.trans.position);
        plat.Disengage();
        Assert.Same(elevator.platformRoot, plat.trans.parent);
        // Going back under the platform root must not move the platform in the world, so it stays
        // where the rider left it.
        Assert.Equal(rider.position, plat.trans.position);

        plat.Release();
        // Release only starts the shrinking; the platform stays active until that ends, and is
        // then switched off.
        Assert.True(plat.gameObject.activeSelf);
        Step(ElevatorPlatform.scaleTime + 0.05f);
        Assert.False(plat.gameObject.activeSelf);
        // The pool hands the same platform out again rather than making another.
        Assert.Same(plat, elevator.platformPool.Retrieve());
        Assert.Equal(1, elevator.platformPool.size);
    }

    [Fact]
    public void ResettingThePlatformsSendsEveryRidingPlatformBack()
    {
        Scene.Reset();
        var elevator = new GameObject("Elevator").AddComponent<Elevator>();
        ElevatorTemplate.Dress(elevator);
        elevator.Initialize();
        var worker = new GameObject("Worker").AddComponent<Rider>();
        var plat = elevator.GetPlatform(worker)!;
        Assert.Same(worker.transform, plat.trans.parent);
        elevator.ResetPlatforms();
        // No frame runs between the reset and this check, so a reset must put the platform away at
        // once, without the shrinking that Release goes through.
        Assert.False(plat.gameObject.activeSelf);
        Assert.Same(plat, elevator.platformPool!.queue.Peek());
    }

    [Fact]
    public void AnOpenedElevatorHasAPlatformReadyForEachOfAFullRideWithoutMakingMore()
    {
        Scene.Reset();
        var elevator = new GameObject("Elevator").AddComponent<Elevator>();
        ElevatorTemplate.Dress(elevator);
        elevator.gameObject.SetActive(false);
        elevator.Initialize();
        elevator.Enable();
        var pool = elevator.platformPool!;
        Assert.Equal(Elevator.PlatformReserve, pool.size);
        // Size counts the platforms made and the queue those waiting, so equal numbers mean that
        // none is in use yet.
        Assert.Equal(Elevator.PlatformReserve, pool.queue.Count);

        var riding = new List<ElevatorPlatform>();
        for (int i = 0; i < Elevator.PlatformReserve; i++)
        {
            var plat = elevator.GetPlatform(new GameObject("Worker").AddComponent<Rider>())!;
            Assert.True(plat.gameObject.activeSelf);
            // A platform handed out twice would leave two workers sharing one, so each must be new
            // to the list.
            Assert.DoesNotContain(plat, riding);
            riding.Add(plat);
        }
        Assert.Equal(Elevator.PlatformReserve, pool.size);
        // Opening it again (a reload) keeps the platforms it has.
        elevator.ResetPlatforms();
        elevator.Enable();
        Assert.Equal(Elevator.PlatformReserve, pool.size);
    }

    private static void Step(float seconds)
    {
        // Runs whole frames of a sixtieth until the time is covered; callers add 0.05 so that the
        // scaling has surely finished.
        for (float t = 0; t < seconds; t += 1f / 60f) Scene.Active.RunFrame(1f / 60f);
    }
}
