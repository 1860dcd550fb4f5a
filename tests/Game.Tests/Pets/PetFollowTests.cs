/*
 * Checks how pets trail their leader: along its path, through a teleport, over missing ground,
 * down a fall, and without allocating. Tests equip pets through PetSlotTests and end the teleport
 * before walking them. They then move the player's transform by hand and run frames, so the
 * leader's speed follows from step length and frame time. Some tests write a pet's path, target
 * and distance directly to set up a rare state.
 */
namespace Delve.Game.Tests.Pets;

public class PetFollowTests
{
    /// <summary>
    /// Moves the leader one step per frame of 0.02 s, so a step of 0.04 m is a walk at 2 m/s and 50
    /// steps cover 2 m.
    /// </summary>
    private static void Walk(WorldFixture w, Transform t, Vector3 step, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            t.position += step;
            w.scene.RunFrame(0.02f);
        }
    }

    /// <summary>
    /// Distance on the ground plane; height is left out.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void APetRetracesItsLeadersWalkAndStopsAtTheFollowDistance()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!.transform;
        var pet = PetSlotTests.Equip(level, 0, 0);
        // Faster than the leader's 2 m/s, so the pet can close up while the leader is still
        // walking.
        pet.walkSpeed = 2.4f;
        pet.EndTeleport();
        var start = pet.transform.position;

        // An L-shaped walk: 2 m right, then 2 m up the screen, at 2 m/s.
        Walk(w, player, new Vector3(0.04f, 0, 0), 50);
        Walk(w, player, new Vector3(0, 0, 0.04f), 50);
        w.Step(120);
        Assert.False(pet.walking);
        // Measured along the remaining path, not straight across, since the gap is kept along the
        // walked line.
        float along = pet.PathLength();
        Assert.InRange(along, Pet.followDistance - 0.1f, Pet.followDistance + 0.05f);
        // It went round the corner rather than cutting it.
        Assert.True(pet.transform.position.Z > start.Z + 0.5f);
        Assert.InRange(pet.transform.position.X, player.position.X - 0.3f, player.position.X + 0.3f);
    }

    [Fact]
    public void APetThatRanOutOfPathSetsOffAgainWhenItsLeaderMovesOn()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!.transform;
        var pet = PetSlotTests.Equip(level, 0, 0);
        pet.EndTeleport();
        // Caught up with everything it had: one point under its feet and an estimate still above the gap.
        pet.path.Clear();
        pet.path.Add(pet.transform.position);
        pet.targetPoint = pet.transform.position;
        pet.distance = 5f;
        // Follow uses up the only point and leaves the path empty, although the distance still
        // says 5. This is the state the pet must get out of.
        pet.Follow(0.02f);
        Assert.Empty(pet.path);

        var before = pet.transform.position;
        // The leader goes 3 m, so a pet that follows at its usual gap must itself cover more than
        // 2 m.
        Walk(w, player, new Vector3(0.04f, 0, 0), 75);
        w.Step(60);
        Assert.True(Flat(pet.transform.position, before) > 2f, "the pet froze on its empty path");
        Assert.InRange(Flat(pet.transform.position, player.position), 0.5f, Pet.followDistance + 0.3f);
    }

    [Fact]
    public void TeleportingHidesThePetsAndBringsThemBackBehindThePlayerOnTheGround()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!.transform;
        var p0 = PetSlotTests.Equip(level, 0, 0);
        var p1 = PetSlotTests.Equip(level, 1, 1);
        level.EndTeleportPets();
        w.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, p0.transform.localScale);

        level.BeginTeleportPets();
        w.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, p0.transform.localScale);
        Assert.Equal(Vector3.Zero, p1.transform.localScale);

        player.position = new Vector3(4.5f, 0, 0.5f);
        // With no rotation the player faces +z, so behind it means a smaller z: 0.5 less the
        // follow distance for the first pet.
        player.rotation = Quaternion.Identity;
        level.EndTeleportPets();
        w.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, p0.transform.localScale);
        // Behind the player (it faces +z) on the ground, and the second behind the first.
        var q = p0.transform.position;
        Assert.True(MathF.Abs(q.Y) < 0.01f, "pet at " + q);
        Assert.Equal(player.position.Z - Pet.followDistance, q.Z, 2);
        Assert.Equal(player.position.X, q.X, 2);
        Assert.Equal(Pet.followDistance, Flat(p1.transform.position, q), 2);
    }

    [Fact]
    public void WithNoGroundAnywhereAroundThePetWaitsBehindItsLeaderInTheAir()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!.transform;
        var pet = PetSlotTests.Equip(level, 0, 0);
        player.position = new Vector3(0, 40f, -200f);
        player.rotation = Quaternion.Identity;
        pet.Place();
        // One metre above the leader's height of 40, and the follow distance behind it.
        Assert.Equal(new Vector3(0, 41f, -200f - Pet.followDistance), pet.transform.position);
    }

    [Fact]
    public void FallingTakesThePetAndItsPathDownToTheNewHeight()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var pet = PetSlotTests.Equip(level, 0, 0);
        pet.EndTeleport();
        // Makes sure the path has a point in it: Assert.All passes on an empty list.
        pet.path.Add(new Vector3(1, 0, 1));
        level.PetsFall(-0.3f);
        Assert.Equal(-0.3f, pet.transform.position.Y, 4);
        Assert.All(pet.path, p => Assert.Equal(-0.3f, p.Y, 4));
        Assert.Equal(-0.3f, pet.targetPoint.Y, 4);
    }
}

public class PetAllocationTests
{
    [Fact]
    public void ALineOfThreePetsFollowingAWalkingLeaderAllocatesNothingPerStep()
    {
        using var w = new WorldFixture();
        var level = w.level;
        // Unlocks every pet by paying its full price. The clone keeps the paid sums apart from the
        // price table, so writing to one does not change the other.
        level.petUnlockPayed = (int[])level.petUnlockPrice.Clone();
        for (int s = 0; s < 3; s++) PetSlotTests.Equip(level, s, s);
        level.EndTeleportPets();
        var player = level.player!.transform;
        // Round and round a square on the right-hand ground, long enough for the paths to reach their size.
        var corners = new[] { new Vector3(4f, 0, -1f), new Vector3(4f, 0, 2f), new Vector3(5.5f, 0, 2f), new Vector3(5.5f, 0, -1f) };
        // One lap is four sides of 40 frames. The factor runs from 0 to 0.975, so a corner is not
        // visited twice: it is the first point of the next side. The function is called directly,
        // so no delegate is made while counting.
        void Lap()
        {
            for (int c = 0; c < 4; c++)
            {
                var a = corners[c];
                var b = corners[(c + 1) % 4];
                for (int i = 0; i < 40; i++)
                {
                    player.position = Vector3.Lerp(a, b, i / 40f);
                    w.scene.RunFrame(0.02f);
                }
            }
        }
        // Two laps let the lists grow to the size this route needs; the third repeats the same
        // route and is the one measured. The counter covers the current thread only.
        Lap();
        Lap();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Lap();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Pets that stood still might allocate nothing either, so this shows that they kept up. It
        // comes after the count, as the check may allocate.
        Assert.All(Level.pets, p => Assert.True(Vector3.Distance(p.transform.position, player.position) < 5f));
    }
}
