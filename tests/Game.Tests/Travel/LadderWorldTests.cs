/*
 * Plays ladder climbs in a running WorldFixture world, with the player driven by pointer events on
 * the screen and not by setting its steering fields. Both tests dig the first tile down, stand the
 * player on the pit floor in front of the ladder, then pull a finger up or down while frames run.
 * RunUntil steps the world until the player reaches a state worth checking, so the assertions
 * follow its progress and not a fixed frame count. Finger holds the world because a drag needs
 * frames between its pointer events.
 */
namespace Delve.Game.Tests.Travel;

public class LadderWorldTests
{
    /// <summary>The finger on the player's pad, through the engine's event system only.</summary>
    private sealed class Finger
    {
        private readonly WorldFixture world;
        private readonly Vector2 center = new(Screen.width * 0.5f, Screen.height * 0.5f);

        public Finger(WorldFixture world) => this.world = world;

        /// <summary>Presses, starts the drag (its first step sets the anchor) and pulls <paramref name="screenUp"/> pixels up (negative: down).</summary>
        public void Drag(float screenUp)
        {
            var es = EventSystem.current;
            es.PointerDown(0, center);
            // Only the sign of the pull is used here: 150 and -150 give first moves of 20 and -20
            // pixels. The three frames let that move be handled before the full pull arrives.
            es.PointerMove(0, center + new Vector2(0, MathF.Sign(screenUp) * 20f));
            world.Step(3);
            // Measured from the centre again, so a pull of 150 ends 130 pixels past the first
            // move.
            es.PointerMove(0, center + new Vector2(0, screenUp));
        }

        /// <summary>
        /// The finger comes up 60 pixels above the centre whichever way it was dragged.
        /// </summary>
        public void Lift() => EventSystem.current.PointerUp(0, center + new Vector2(0, 60));
    }

    /// <summary>
    /// The condition is tested before each frame and once more after the last, so a state already
    /// reached costs no frame and one reached in the final frame still counts.
    /// </summary>
    private static bool RunUntil(WorldFixture world, Func<bool> done, float seconds)
    {
        for (float t = 0; t < seconds; t += WorldFixture.FrameTime)
        {
            if (done()) return true;
            world.Step(1);
        }
        return done();
    }

    [Fact]
    public void LettingGoJustAboveTheFloorKeepsTheDiggerOnTheRungs()
    {
        using var world = new WorldFixture();
        var (player, floor) = AtTheFootOfADeepLadder(world);
        var finger = new Finger(world);
        finger.Drag(150f);
        Assert.True(RunUntil(world, () => player.climb && player.position.Y > floor + 0.3f, 4f), "the player never got onto the rungs");
        finger.Lift();
        world.StepSeconds(0.6f);
        Assert.Equal(1, player.ladder);
        // The finger left at more than 0.3 above the floor, so this allows a drop of about 0.05
        // but fails if the player slides back down.
        Assert.True(player.position.Y > floor + 0.25f);
    }

    private static (PlayerController player, float floor) AtTheFootOfADeepLadder(WorldFixture world)
    {
        var tile = Level.tiles[0];
        for (int i = 0; i < 8; i++)
        {
            Map.MapTestKit.ClearDiggableLayer(tile);
            world.Step(2);
        }
        var foot = tile.ladder!.bottomDetector!.position;
        // The floor is found by a ray down from the foot trigger, and the returned height is what
        // the test measures the climb against.
        Assert.True(Physics.Raycast(foot, -Vector3.UnitY, out var floorHit, float.PositiveInfinity, UnitController.groundMask));
        var player = world.level.player!;
        // Starting 1.2 out from the wall and turned sideways, the player has to be steered to the
        // ladder before it can get on.
        player.transform.position = new Vector3(foot.X, floorHit.point.Y, foot.Z - 1.2f);
        player.transform.rotation = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        world.Step(5);
        return (player, floorHit.point.Y);
    }

    [Fact]
    public void ThePadAloneTakesThePlayerUpTheLadderWithAPauseAndBackDown()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        for (int i = 0; i < 8; i++)
        {
            Map.MapTestKit.ClearDiggableLayer(tile);
            world.Step(2);
        }
        var ladder = tile.ladder!;
        Assert.True(ladder.gameObject.activeInHierarchy);
        var foot = ladder.bottomDetector!.position;
        Assert.True(Physics.Raycast(foot, -Vector3.UnitY, out var floorHit, float.PositiveInfinity, UnitController.groundMask));
        float floor = floorHit.point.Y;
        // The pause below comes 1.1 above the floor, so the shaft must be deep enough to leave
        // rungs above that point.
        Assert.True(floor < -2f);

        var player = world.level.player!;
        var animator = player.animator!;
        player.transform.position = new Vector3(foot.X, floor, foot.Z - 1.2f);
        player.transform.rotation = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        world.Step(5);
        var finger = new Finger(world);

        // Steering up the screen walks the digger to the wall and onto the ladder.
        finger.Drag(150f);
        Assert.True(RunUntil(world, () => player.climb, 4f), "the player never got onto the rungs");
        Assert.Equal(1, player.ladder);
        Assert.True(animator.GetBool("ClimbUp"));
        Assert.Equal(UnitController.climbAnimSpeed, animator.speed);
        Assert.Equal(foot.Z, player.position.Z, 2);

        // Letting go halfway pauses on the rungs; touching again climbs on.
        Assert.True(RunUntil(world, () => player.position.Y > floor + 1.1f, 2f));
        finger.Lift();
        // One frame lets the release take effect before the height is recorded; the next 0.6
        // seconds must then leave it unchanged to four decimals.
        world.Step(1);
        float held = player.position.Y;
        world.StepSeconds(0.6f);
        Assert.Equal(held, player.position.Y, 4);
        Assert.Equal(1, player.ladder);
        Assert.True(player.climbStoped);
        Assert.Equal(0f, animator.speed);

        finger.Drag(150f);
        world.Step(1);
        Assert.False(player.climbStoped);
        Assert.Equal(UnitController.climbAnimSpeed, animator.speed);
        Assert.True(RunUntil(world, () => player.ladder == 0, 3f), "the player never stepped off at the top");
        finger.Lift();
        Assert.Equal(0f, player.position.Y, 3);
        // The pit's far edge in z is the wall, so a larger z means the player stands on the ground
        // behind it and not over the shaft.
        Assert.True(player.position.Z > tile.pitRect.yMax);
        Assert.False(animator.GetBool("ClimbUp"));
        Assert.Equal(UnitController.normalAnimSpeed, animator.speed);
        Assert.True(player.GetComponent<Collider>()!.enabled);
        Assert.False(player.onPitFloor);
        world.Step(5);

        // Steering down the screen at the top forces the way back down, whatever the facing.
        finger.Drag(-150f);
        Assert.True(RunUntil(world, () => player.ladder == -1, 2f), "the player never got back onto the ladder");
        Assert.True(animator.GetBool("ClimbDown"));
        Assert.True(RunUntil(world, () => player.ladder == 0, 4f), "the player never stepped off at the foot");
        // The finger stays down through the whole descent, so the player arrives at the foot still
        // steering away from the wall.
        Assert.True(player.position.Y < floor + 0.05f);
        Assert.True(player.isDigging);
        Assert.True(player.onPitFloor);
        Assert.Equal(Status.Mining, player.status);
        // Still steering away from the wall: it walks off instead of being taken back up.
        world.StepSeconds(0.5f);
        finger.Lift();
        Assert.Equal(0, player.ladder);
        // A zero ladder value alone would also hold for a player standing still at the foot; the
        // distance shows that it walked away.
        Assert.True(player.position.Z < foot.Z - 0.3f);
    }
}
