/*
 * Builds one pit in two ways, with scene objects and components in Facade and with bare Jitter2
 * bodies in Raw, and has Measure step either through a delegate. Both take their walls from
 * WallMesh and their start positions from NuggetStart. Measure returns the times and hands out the
 * bytes, the builder adds the sleepers, and Run merges the rounds with Best. A change to the
 * bodies in one builder belongs in the other too, or the overhead ratio compares different work.
 */
using System.Diagnostics;
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Delve.Engine.Rendering;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Delve.Bench;

/// <summary>
/// The pit: 2 x 100 static 1 m blocks (a 10 x 10 floor two deep) inside mesh walls, 300 nuggets
/// (r = 0.1) dropped in, 500 fixed steps of 0.02 s. Run once through the engine's facade and once
/// on Jitter2 alone with the same bodies, then compare.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// Steps counted from 0: the steady figures cover steps 300 to 499, when the nuggets have had 6
    /// simulated seconds to fall and settle.
    /// </summary>
    private const int Steps = 500, SteadyFrom = 300, Nuggets = 300;
    private const float Dt = 0.02f;

    public static void Register() => Program.Register("physics", Run);

    /// <summary>
    /// Measure fills in only the two times and leaves the other two at 0; Facade and Raw set those
    /// with a with expression.
    /// </summary>
    private readonly record struct Result(double msPerStep, double steadyMsPerStep, double steadyBytesPerStep, int sleeping);

    private static int Run(string[] args)
    {
        // Warm every path up so the JIT is out of the figures, then alternate the runs and keep each
        // one's best times, so that load from other processes falls on all alike. The game runs the
        // deterministic solver; the regular one is measured beside it for reference.
        int rounds = args.Length > 0 && int.TryParse(args[0], out int n) ? Math.Max(1, n) : 5;
        Facade(60, true); Raw(60, true); Facade(60, false); Raw(60, false); Raw(60, true, gate: false);
        var f = Facade(Steps, true);
        // Has to be read here, because the regular-solver Facade run below overwrites
        // lastChecksum.
        ulong first = lastChecksum;
        var r = Raw(Steps, true);
        var fr = Facade(Steps, false);
        var rr = Raw(Steps, false);
        var sweep = Raw(Steps, true, gate: false);
        bool repeated = true;
        for (int i = 1; i < rounds; i++)
        {
            f = Best(f, Facade(Steps, true));
            // Compared before the regular Facade run of this round replaces the value; one
            // mismatch keeps repeated false for good.
            repeated &= lastChecksum == first;
            r = Best(r, Raw(Steps, true));
            fr = Best(fr, Facade(Steps, false));
            rr = Best(rr, Raw(Steps, false));
            sweep = Best(sweep, Raw(Steps, true, gate: false));
        }
        Console.WriteLine($"physics pit: 200 static blocks, mesh walls, 300 nuggets, 500 steps of 0.02 s (single-threaded, best of {rounds}; bytes: worst)");
        Print("facade", f);
        Print("raw Jitter2", r);
        Console.WriteLine($"overhead: {f.msPerStep / r.msPerStep:F2}x all steps, {f.steadyMsPerStep / r.steadyMsPerStep:F2}x steady state (target <= 1.2x, 0 B/step)");
        Print("facade, regular solver", fr);
        Print("raw, regular solver", rr);
        Print("raw, sweep always", sweep);
        Console.WriteLine($"deterministic facade: checksum {first:X16} (every round in this process: {(repeated ? "same" : "DIFFERENT")}; compare across runs)");
        return 0;
    }

    /// <summary>
    /// Set at the end of each Facade run, whichever solver it used, so it describes the latest run
    /// only.
    /// </summary>
    private static ulong lastChecksum;

    /// <summary>FNV-1a over the bits of every nugget's position: equal in two processes when the run repeats exactly.</summary>
    private static ulong Checksum(Rigidbody[] nuggets)
    {
        // Each coordinate goes in as one 32-bit word and not byte by byte, so the result differs
        // from a bytewise FNV-1a of the same data. The order of the nuggets counts, and a change
        // in the last bit of a single float is enough to alter the input.
        ulong h = 14695981039346656037UL;
        foreach (var n in nuggets)
        {
            var p = n.position;
            foreach (float f in new[] { p.X, p.Y, p.Z }) { h ^= BitConverter.SingleToUInt32Bits(f); h *= 1099511628211UL; }
        }
        return h;
    }

    /// <summary>
    /// Merges field by field, so the result may mix rounds: times of 1.2 and 1.0 ms give 1.0, while
    /// 0 and 8 bytes give 8. Taking the larger byte count stops one clean round from hiding another
    /// that allocated.
    /// </summary>
    private static Result Best(Result a, Result b) => new(
        Math.Min(a.msPerStep, b.msPerStep), Math.Min(a.steadyMsPerStep, b.steadyMsPerStep),
        Math.Max(a.steadyBytesPerStep, b.steadyBytesPerStep), Math.Min(a.sleeping, b.sleeping));

    private static void Print(string name, Result r) =>
        Console.WriteLine($"{name,-23} {r.msPerStep:F3} ms/step all, {r.steadyMsPerStep:F3} ms/step steady (steps {SteadyFrom}-{Steps}), {r.steadyBytesPerStep:F1} B/step steady, {r.sleeping}/{Nuggets} asleep at the end");

    /// <summary>
    /// The digits of i choose the place: units give x, tens give z, hundreds the layer. For i = 123
    /// that is x 3, z 2, layer 1, so the start is (-1.24, 1.53, -2.5). The small offsets keep the
    /// columns from lining up exactly, and the largest coordinate, 4.76, plus the radius of 0.1
    /// stays inside the walls at 5.
    /// </summary>
    private static Vector3 NuggetStart(int i)
    {
        int x = i % 10, z = i / 10 % 10, layer = i / 100;
        return new Vector3(-4.5f + x + 0.13f * (z % 3), 1f + layer * 0.5f + 0.01f * x, -4.5f + z + 0.11f * (x % 3));
    }

    private static (Vector3[] vertices, int[] triangles) WallMesh()
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        // Adds one upright quad, 6 m high, on the bottom edge from a to b, with four vertices of
        // its own and two triangles.
        void Wall(Vector3 a, Vector3 b)
        {
            int i = v.Count;
            v.Add(a); v.Add(a + Vector3.UnitY * 6f); v.Add(b + Vector3.UnitY * 6f); v.Add(b);
            // Since a + b is twice the edge's midpoint, its negative points back to the pit's
            // middle. For the first wall n is (0, 0, -60) and the dot product with (0, 4, 10) is
            // -600, so the second order is used, which turns the face inwards.
            var n = Vector3.Cross(v[i + 1] - v[i], v[i + 2] - v[i]);
            if (Vector3.Dot(n, -(a + b)) > 0) t.AddRange(new[] { i, i + 1, i + 2, i, i + 2, i + 3 });
            else t.AddRange(new[] { i, i + 2, i + 1, i, i + 3, i + 2 });
        }
        Wall(new Vector3(-5, -2, -5), new Vector3(5, -2, -5));
        Wall(new Vector3(5, -2, -5), new Vector3(5, -2, 5));
        Wall(new Vector3(5, -2, 5), new Vector3(-5, -2, 5));
        Wall(new Vector3(-5, -2, 5), new Vector3(-5, -2, -5));
        return (v.ToArray(), t.ToArray());
    }

    private sealed class KillZone : Behaviour
    {
        public int count;
        protected override void OnTriggerEnter(Collider other) => count++;
    }

    private static Result Facade(int steps, bool deterministic)
    {
        // Scene and layer matrix are reset before the physics world is attached, so each run
        // builds on a new scene.
        var scene = Scene.Reset();
        LayerMatrix.Reset();
        var world = PhysicsWorld.Attach(scene, deterministic);
        for (int layer = 0; layer < 2; layer++)
            for (int x = 0; x < 10; x++)
                for (int z = 0; z < 10; z++)
                {
                    var block = new GameObject("block");
                    block.transform.position = new Vector3(x - 4.5f, -0.5f - layer, z - 4.5f);
                    block.AddComponent<BoxCollider>();
                }
        var (wv, wt) = WallMesh();
        var walls = new GameObject("walls").AddComponent<MeshCollider>();
        walls.sharedMesh = new Mesh("walls") { vertices = wv, triangles = wt };
        var zone = new GameObject("killzone");
        zone.transform.position = new Vector3(0, -20, 0);
        var zoneBox = zone.AddComponent<BoxCollider>();
        zoneBox.size = new Vector3(40, 1, 40);
        zoneBox.isTrigger = true;
        zone.AddComponent<KillZone>();
        var nuggets = new Rigidbody[Nuggets];
        for (int i = 0; i < Nuggets; i++)
        {
            var n = new GameObject("nugget");
            n.transform.position = NuggetStart(i);
            var sc = n.AddComponent<SphereCollider>();
            sc.radius = 0.1f;
            sc.bounciness = 0.3f;
            var rb = n.AddComponent<Rigidbody>();
            rb.angularDrag = 2f;
            nuggets[i] = rb;
        }
        // One RunFrame of Dt is what the facade counts as a step, so its figures include the
        // engine's frame work around the solver.
        var result = Measure(steps, () => scene.RunFrame(Dt), out double steadyBytes);
        int asleep = 0;
        // Sleep states and positions are read before the world is disposed of below.
        foreach (var n in nuggets) if (n.IsSleeping()) asleep++;
        lastChecksum = Checksum(nuggets);
        world.Dispose();
        return result with { steadyBytesPerStep = steadyBytes, sleeping = asleep };
    }

    private sealed class RawFilter : IBroadPhaseFilter
    {
        /// <summary>
        /// A pair of body shapes passes only when at least one body is dynamic, which drops static
        /// pairs such as touching floor blocks. Proxies of another kind pass.
        /// </summary>
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            a is not RigidBodyShape sa || b is not RigidBodyShape sb ||
            sa.RigidBody.MotionType == MotionType.Dynamic || sb.RigidBody.MotionType == MotionType.Dynamic;
    }

    /// <summary>
    /// With gate false, the sweeping switched on for each nugget at creation stays on throughout.
    /// </summary>
    private static Result Raw(int steps, bool deterministic, bool gate = true)
    {
        var world = new World();
        world.SolveMode = deterministic ? SolveMode.Deterministic : SolveMode.Regular;
        world.BroadPhaseFilter = new RawFilter();
        world.Gravity = new JVector(0, -9.81f, 0);
        for (int layer = 0; layer < 2; layer++)
            for (int x = 0; x < 10; x++)
                for (int z = 0; z < 10; z++)
                {
                    var b = world.CreateRigidBody();
                    b.MotionType = MotionType.Static;
                    b.Position = new JVector(x - 4.5f, -0.5f - layer, z - 4.5f);
                    b.AddShape(new BoxShape(1f), MassInertiaUpdateMode.Preserve);
                }
        var (wv, wt) = WallMesh();
        var jv = new JVector[wv.Length];
        for (int i = 0; i < wv.Length; i++) jv[i] = wv[i];
        var wallBody = world.CreateRigidBody();
        wallBody.MotionType = MotionType.Static;
        wallBody.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(jv, wt, true)), MassInertiaUpdateMode.Preserve);
        var bodies = new RigidBody[Nuggets];
        // Each is d·Dt / (1 + d·Dt), the share of speed lost in a step: 0.04 / 1.04, about 0.038,
        // for the angular drag of 2 that Facade also sets, and about 0.002 for the linear 0.1.
        float dampLinear = 0.1f * Dt / (1f + 0.1f * Dt), dampAngular = 2f * Dt / (1f + 2f * Dt);
        for (int i = 0; i < Nuggets; i++)
        {
            var b = world.CreateRigidBody();
            b.Position = NuggetStart(i);
            b.AddShape(new SphereShape(0.1f));
            // Follows AddShape, which works out mass from the shape by default and would otherwise
            // replace this 1 kg.
            b.SetMassInertia(1f);
            b.Restitution = 0.3f;
            b.Friction = 0.5f;
            b.EnableCcd = true;
            b.Damping = (dampLinear, dampAngular);
            bodies[i] = b;
        }
        // The facade sweeps only bodies that move more than half their radius in a step; so does
        // this loop, so that the two compare the same work (sweep: the raw world sweeping always).
        void Step()
        {
            if (gate)
                for (int i = 0; i < bodies.Length; i++)
                {
                    var b = bodies[i];
                    // One step's gravity is added to the speed before it is turned into a
                    // distance. With 0.05 as half the radius, the switch comes at about 2.3 m/s: 2
                    // m/s gives 0.044 and no sweep, 2.5 m/s gives 0.054 and a sweep.
                    bool want = b.IsActive && (((Vector3)b.Velocity).Length() + 9.81f * Dt) * Dt > 0.05f;
                    if (b.EnableCcd != want) b.EnableCcd = want;
                }
            // The false keeps the step on the calling thread, which is the one whose allocations
            // Measure counts.
            world.Step(Dt, false);
        }
        var result = Measure(steps, Step, out double steadyBytes);
        int asleep = 0;
        foreach (var b in bodies) if (!b.IsActive) asleep++;
        world.Dispose();
        return result with { steadyBytesPerStep = steadyBytes, sleeping = asleep };
    }

    /// <summary>
    /// Times all steps with one watch and those from SteadyFrom on with a second. A run of 300
    /// steps or fewer, such as the warm-up, has no steady part and reports 0 for it.
    /// </summary>
    private static Result Measure(int steps, Action step, out double steadyBytes)
    {
        var all = Stopwatch.StartNew();
        var steady = new Stopwatch();
        long bytes = 0;
        int steadySteps = 0;
        for (int i = 0; i < steps; i++)
        {
            bool inSteady = i >= SteadyFrom;
            long before = inSteady ? GC.GetAllocatedBytesForCurrentThread() : 0;
            if (inSteady) steady.Start();
            step();
            if (inSteady)
            {
                steady.Stop();
                long got = GC.GetAllocatedBytesForCurrentThread() - before;
                // The environment is looked up only for a step that allocated, and after got is
                // taken, so neither the lookup nor the trace line adds to the bytes reported.
                if (got > 0 && Environment.GetEnvironmentVariable("DELVE_BENCH_TRACE") == "1") Console.WriteLine($"  step {i}: {got} B");
                bytes += got;
                steadySteps++;
            }
        }
        all.Stop();
        // The guard keeps a short run from dividing zero by zero, which would give NaN.
        steadyBytes = steadySteps == 0 ? 0 : (double)bytes / steadySteps;
        double steadyMs = steadySteps == 0 ? 0 : steady.Elapsed.TotalMilliseconds / steadySteps;
        return new Result(all.Elapsed.TotalMilliseconds / steps, steadyMs, 0, 0);
    }
}
