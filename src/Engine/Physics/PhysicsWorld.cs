using System.Numerics;
using Delve.Engine.Core;
using Jitter2;

namespace Delve.Engine.Physics;

/// <summary>
/// The simulation behind the colliders and bodies of the active scene. Attach one with
/// <see cref="Attach"/>; it runs as the scene's fixed-step system. Each step: pending collider and
/// body changes are applied, poses the game set are taken over (teleports, MovePosition), Jitter2
/// steps, dynamic poses are written back to the transforms, then contact callbacks are delivered.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem
{
    /// <summary>The world of the active scene, or null when none is attached.</summary>
    public static PhysicsWorld? current { get; private set; }

    /// <summary>
    /// Creates a world for the scene and makes it current; colliders already in the scene join it.
    /// Deterministic unless asked otherwise: the same scene and inputs give the same game in every process.
    /// </summary>
    public static PhysicsWorld Attach(Scene scene, bool deterministic = true)
    {
        scene.physics?.Dispose();
        var w = new PhysicsWorld(deterministic);
        scene.physics = w;
        current = w;
        w.AdoptScene(scene);
        return w;
    }

    private readonly World world;
    private readonly List<Collider> dirtyColliders = new(64);
    private readonly List<PhysicsBody> dirtyBodies = new(64);
    private readonly List<PhysicsBody> rigidBodies = new(256);
    private readonly List<PhysicsBody> staticBodies = new(1024);
    private readonly List<PhysicsBody> movingKinematics = new(16);
    /// <summary>Raised by the transform of any listed static body when it moves (see PullStaticPoses).</summary>
    private readonly ChangeMark staticsMoved = new();
    private readonly List<Jitter2.Collision.Shapes.RigidBodyShape> shapeBuffer = new(64);
    private readonly List<Collider> colliderBuffer = new(16);
    private int nextColliderId = 1;
    private int stepIndex;
    private float lastDt = 0.02f;

    private PhysicsWorld(bool deterministic)
    {
        this.deterministic = deterministic;
        StartNumbering();
        world = new World();
        world.SolveMode = deterministic ? SolveMode.Deterministic : SolveMode.Regular;
        // The island solver spreads islands over Jitter2's own worker threads even for a
        // single-threaded step; the game steps on its own thread only.
        if (deterministic && Jitter2.Parallelization.ThreadPool.Instance.ThreadCount != 1)
            Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(1);
        world.BroadPhaseFilter = new PairFilter();
        world.DynamicTree.Filter = PairFilter.keepInTree;
        ReserveJitterPools();
        world.Gravity = Physics.gravity;
        InitQueries();
    }

    /// <summary>Same scene and inputs give the same poses on every run and in every process (slower solver).</summary>
    public bool deterministic { get; }

    /// <summary>Fixed steps run so far.</summary>
    public int stepCount => stepIndex;

    /// <summary>The Jitter2 world, for diagnostics and benchmarks.</summary>
    internal World jitter => world;

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        lastDt = dt;
        Flush();
        world.Gravity = Physics.gravity;
        bool probe = AllocationProbe.Open("physics: poses in");
        PullPoses(dt);
        if (probe) AllocationProbe.Close();
        probe = AllocationProbe.Open("physics: Jitter2 step");
        world.Step(dt, false);
        if (probe) AllocationProbe.Close();
        probe = AllocationProbe.Open("physics: poses out and contacts");
        PushPoses();
        stepIndex++;
        UpdateContacts();
        if (probe) AllocationProbe.Close();
        DeliverContacts();
    }

    private void AdoptScene(Scene scene)
    {
        var objects = scene.allObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].GetAllComponents();
            for (int c = 0; c < comps.Count; c++)
            {
                if (comps[c] is Collider col) { col.ForgetShapes(); ColliderChanged(col); }
                else if (comps[c] is Rigidbody rb) RigidbodyChanged(rb);
            }
        }
    }

    internal void LayerMatrixChanged()
    {
        for (int i = 0; i < rigidBodies.Count; i++) Refilter(rigidBodies[i]);
        for (int i = 0; i < staticBodies.Count; i++) Refilter(staticBodies[i]);
    }

    private static void Refilter(PhysicsBody e)
    {
        if (e.body == null) return;
        e.body.ClearContactCache();
        if (!e.isStatic) e.body.SetActivationState(true);
    }

    public void Dispose()
    {
        if (current == this) current = null;
        if (!world.IsDisposed) { world.Dispose(); liveWorlds--; }
    }
}
