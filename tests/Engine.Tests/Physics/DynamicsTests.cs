/*
 * Checks how bodies move: balls settling in a walled pit, repeatable runs, blasts, kinematic units
 * pushing others, frozen rotation, teleports, and sleepers woken when the blocks around them
 * change. Pit and DropNuggets build the crowded scene shared by the settling and the repeatability
 * tests; the others set up a few bodies by hand. Each run begins with Start, places its objects,
 * advances the world in fixed steps and then reads positions and velocities. The numbers follow
 * from ball radii and block tops, so changing a size in a scene means working out its bounds
 * again.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Delve.Engine.Rendering;
using Xunit;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

public sealed class DynamicsTests
{
    /// <summary>A 4 x 4 m pit floor of 1 m blocks (top at y = 0), or one mesh floor, walled by a mesh on four sides facing in.</summary>
    private static void Pit(bool meshFloor)
    {
        if (meshFloor) MeshFloor("floor", 0f, 2f);
        else
            for (int x = 0; x < 4; x++)
                for (int z = 0; z < 4; z++)
                    Box("block", new Vector3(x - 1.5f, -0.5f, z - 1.5f), Vector3.One);
        var walls = new Mesh("walls");
        var v = new List<Vector3>();
        var t = new List<int>();
        // Each wall is a quad 6 m high whose front (cross product) faces the middle of the pit.
        void Wall(Vector3 a, Vector3 b)
        {
            // Index of this quad's first corner, since the four walls share one vertex list.
            int i = v.Count;
            v.Add(a); v.Add(a + Vector3.UnitY * 6f); v.Add(b + Vector3.UnitY * 6f); v.Add(b);
            var n = Vector3.Cross(v[i + 1] - v[i], v[i + 2] - v[i]);
            // The pit is centred on the origin, so the way in from a wall is the reverse of its
            // midpoint.
            var inward = -((a + b) * 0.5f);
            // Picks the winding by the sign. For the first wall the cross product is (0, 0, -24)
            // and inward is (0, 0, 2), so the dot is -48 and the second order, with two corners
            // swapped, is used.
            if (Vector3.Dot(n, inward) > 0) t.AddRange(new[] { i, i + 1, i + 2, i, i + 2, i + 3 });
            else t.AddRange(new[] { i, i + 2, i + 1, i, i + 3, i + 2 });
        }
        Wall(new Vector3(-2, 0, -2), new Vector3(2, 0, -2));
        Wall(new Vector3(2, 0, -2), new Vector3(2, 0, 2));
        Wall(new Vector3(2, 0, 2), new Vector3(-2, 0, 2));
        Wall(new Vector3(-2, 0, 2), new Vector3(-2, 0, -2));
        walls.vertices = v.ToArray();
        walls.triangles = t.ToArray();
        // The mesh is handed over only after its vertices and triangles are filled in.
        new GameObject("walls").AddComponent<MeshCollider>().sharedMesh = walls;
    }

    private static List<Rigidbody> DropNuggets(int count, int seed)
    {
        // The fixed seed makes each call give the same drop. The order of the draws matters too:
        // x, z, then the two speeds, for each ball in turn.
        var rng = new System.Random(seed);
        var list = new List<Rigidbody>();
        for (int i = 0; i < count; i++)
        {
            // Spreads the balls from -1.7 to 1.7 m, inside walls at 2 m, each 3 cm higher than the
            // one before.
            var p = new Vector3((float)rng.NextDouble() * 3.4f - 1.7f, 0.5f + i * 0.03f, (float)rng.NextDouble() * 3.4f - 1.7f);
            var rb = Ball("nugget" + i, p);
            rb.GetComponent<SphereCollider>()!.bounciness = 0.3f;
            rb.angularDrag = 2f;
            // Thrown at the walls so that some hit them fast.
            rb.velocity = new Vector3((float)rng.NextDouble() * 16f - 8f, -3f, (float)rng.NextDouble() * 16f - 8f);
            list.Add(rb);
        }
        return list;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NuggetsSettleInThePitWithoutTunnelling(bool meshFloor)
    {
        var scene = Start();
        Pit(meshFloor);
        var nuggets = DropNuggets(60, 7);
        float lowest = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            scene.Steps(1);
            // Tracked at each step, not just at the end, so a ball that sinks into the floor and
            // is pushed out again is still caught.
            foreach (var n in nuggets) lowest = MathF.Min(lowest, n.position.Y);
        }
        // A ball of radius 0.1 m rests with its centre at 0.1, so this allows it to sink by half
        // its radius at most.
        Assert.True(lowest > 0.05f, "a nugget sank to " + lowest);
        foreach (var n in nuggets)
        {
            var p = n.position;
            Assert.True(MathF.Abs(p.X) < 2f && MathF.Abs(p.Z) < 2f && p.Y < 1f, n.name + " left the pit at " + p);
            Assert.True(n.velocity.Length() < 0.2f, n.name + " still moves " + n.velocity);
        }
    }

    [Fact]
    public void TwoDeterministicRunsGiveTheSamePositions()
    {
        Vector3[] Run()
        {
            var scene = Start(deterministic: true);
            Pit(false);
            var nuggets = DropNuggets(40, 3);
            scene.Steps(120);
            // Positions are copied out here, before the second run calls Start again.
            return nuggets.Select(n => n.position).ToArray();
        }
        var first = Run();
        var second = Run();
        // Compared without a tolerance: the same inputs must give exactly the same floats.
        Assert.Equal(first, second);
    }

    [Fact]
    public void ExplosionPushesNearbyBodiesOutwardAndLeavesFarOnesAlone()
    {
        var scene = Start();
        var near = Ball("near", new Vector3(1, 0, 0));
        var side = Ball("side", new Vector3(0, 0, -2));
        var far = Ball("far", new Vector3(5, 0, 0));
        var kinematic = Ball("kinematic", new Vector3(-1, 0, 0), kinematic: true);
        var heavy = Ball("heavy", new Vector3(0, 1, 0));
        heavy.mass = 4f;
        // Without gravity the blast is the only source of speed, so the velocities can be compared
        // directly with worked figures.
        foreach (var b in new[] { near, side, far, heavy }) b.useGravity = false;
        scene.Steps(1);
        foreach (var b in new[] { near, side, far, kinematic, heavy }) b.AddExplosionForce(500f, Vector3.Zero, 3f);
        scene.Steps(1);
        // 500 N for one 0.02 s step at 2/3 strength on 1 kg: 6.67 m/s; four times the mass, a quarter of it.
        Assert.Equal(500f * 0.02f * (2f / 3f), near.velocity.X, 1);
        Assert.Equal(near.velocity.X / 4f, heavy.velocity.Y, 1);
        Assert.True(near.velocity.X > 1f && MathF.Abs(near.velocity.Y) < 1e-3f, near.velocity.ToString());
        // At 2 m of a 3 m radius the strength is 1/3, about 3.3 m/s: outward along -Z, and weaker
        // than the push on the nearer ball.
        Assert.True(side.velocity.Z < 0f && side.velocity.Z > near.velocity.X * -1f, side.velocity.ToString());
        // At 5 m the ball is beyond the 3 m radius and must not move at all.
        Assert.Equal(Vector3.Zero, far.velocity);
        Assert.Equal(new Vector3(-1, 0, 0), kinematic.position);
    }

    [Fact]
    public void KinematicBodiesPushDynamicOnesAndAreNotPushedBack()
    {
        var scene = Start();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var ball = Ball("ball", new Vector3(0, 0.3f, 1.5f), radius: 0.3f);
        // Heavy on purpose, so that any push back on the unit would show in the exact comparison
        // below.
        ball.mass = 50f;
        var unit = Unit("unit", Vector3.Zero);
        unit.constraints = RigidbodyConstraints.FreezeRotation;
        scene.Steps(10);
        for (int i = 0; i < 50; i++)
        {
            unit.MovePosition(new Vector3(0, 0, 0.05f * (i + 1)));
            scene.Steps(1);
        }
        // Exact equality: 50 steps of 0.05 m end at 2.5 m, with nothing lost to the ball in the
        // way.
        Assert.Equal(new Vector3(0, 0, 2.5f), unit.position);
        Assert.Equal(Quaternion.Identity, unit.rotation);
        Assert.True(ball.position.Z > 2.7f, ball.position.ToString());
    }

    [Fact]
    public void FrozenRotationKeepsABodyUprightAndTeleportsMoveIt()
    {
        var scene = Start();
        // Tilted by 0.3 radians, so a crate free to turn would tip to lie flat against it.
        Box("slope", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).transform.rotation = Quaternion.CreateFromYawPitchRoll(0, 0.3f, 0);
        var crate = new GameObject("crate");
        crate.transform.position = new Vector3(0, 1, 0);
        crate.AddComponent<BoxCollider>();
        var rb = crate.AddComponent<Rigidbody>();
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        scene.Steps(60);
        // The dot is the cosine of half the angle between the two, so 0.9999 allows a turn of
        // about 1.6 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, rb.rotation) > 0.9999f, rb.rotation.ToString());
        // Written to the transform and not to the body, so the step has to take up the new place
        // before it moves the crate.
        crate.transform.position = new Vector3(10, 20, 0);
        scene.Steps(1);
        // The crate may fall a little during the one step, hence the margin on Y, but nothing may
        // change X.
        Assert.True(rb.position.Y > 19.9f && rb.position.X == 10f, rb.position.ToString());
    }

    [Fact]
    public void BreakingABlockDropsTheSleepingNuggetOnItAndAMovedBlockWakesIt()
    {
        var scene = Start();
        Box("lower", new Vector3(0, -1.5f, 0), Vector3.One);
        var upper = Box("upper", new Vector3(0, -0.5f, 0), Vector3.One);
        var nugget = Ball("nugget", new Vector3(0, 0.3f, 0));
        scene.Steps(150);
        Assert.True(nugget.IsSleeping());
        Assert.Equal(0.1f, nugget.position.Y, 1);
        // A sleeping body is not moved until something wakes it, so taking away its support has to
        // do that, or the nugget would hang in the air.
        upper.gameObject.SetActive(false);
        scene.Steps(150);
        // The lower block's top is at -1, and the ball's radius of 0.1 m brings its centre to
        // -0.9.
        Assert.Equal(-0.9f, nugget.position.Y, 1);
        Assert.True(nugget.IsSleeping());
        // Back, somewhere else.
        upper.transform.position = new Vector3(3, -0.5f, 0);
        upper.gameObject.SetActive(true);
        // No step runs between switching the block on and this ray, so the query must already see
        // it at its new place. The full name is needed because Physics alone means the namespace
        // here.
        Assert.True(Delve.Engine.Physics.Physics.Raycast(new Vector3(5, -0.5f, 0), -Vector3.UnitX, out var hit));
        Assert.Same(upper, hit.collider);
        // Slid in under the sleeping nugget, the block wakes it and lifts it.
        upper.transform.position = new Vector3(0, -1.4f, 0);
        // The block's top is now at -0.9, level with the nugget's centre. Pushed out on top, the
        // ball would rest at about -0.8, so the bound of -0.85 tells a lift from staying put.
        scene.Steps(30);
        Assert.True(nugget.position.Y > -0.85f, nugget.position.ToString());
    }
}
