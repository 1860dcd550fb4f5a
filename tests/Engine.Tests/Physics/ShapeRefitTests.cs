using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Delve.Engine.Rendering;
using Xunit;
using P = Delve.Engine.Physics.Physics;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

/// <summary>
/// A mesh collider whose mesh points moved (its triangles unchanged), a trigger box moved or
/// resized, and a solid shape rescaled are rewritten in place: no garbage once warmed up, and they
/// are met where they now are.
/// </summary>
public sealed class ShapeRefitTests
{
    [Fact]
    public void AMovedMeshIsRewrittenWithoutAllocatingAndHitWhereItNowIs()
    {
        Start();
        var grow = Wall();
        for (int i = 0; i < 3; i++) grow(i * 0.01f);
        P.Raycast(Vector3.Zero, Vector3.UnitX, out _);
        int round = 3;
        Assert.Equal(0, AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 10; i++) { grow(round++ * 0.01f); P.Raycast(Vector3.Zero, Vector3.UnitX, out _); }
        }));
        float reach = 0.5f + round * 0.01f;
        grow(round * 0.01f);
        Assert.True(P.Raycast(new Vector3(3, 0, 0), -Vector3.UnitX, out var hit, 10f), "the moved wall is not hit");
        Assert.Equal(3f - reach, hit.distance, 3);
    }

    [Fact]
    public void AMeshsFirstRewriteAfterItsBuildAllocatesNothing()
    {
        // The least of a few fresh walls, each rewritten once (see AllocationMeter).
        long least = long.MaxValue;
        for (int i = 0; i < 3 && least != 0; i++)
        {
            Start();
            var grow = Wall();
            grow(0f);
            P.Raycast(Vector3.Zero, Vector3.UnitX, out _);
            least = Math.Min(least, AllocationMeter.Least(() => { grow(0.02f); P.Raycast(Vector3.Zero, Vector3.UnitX, out _); }, runs: 1));
        }
        Assert.Equal(0, least);
    }

    /// <summary>A wall facing +X, two triangles; the action moves its points in place to x = 0.5 + extra.</summary>
    private static Action<float> Wall()
    {
        var mesh = new Mesh("wall")
        {
            vertices = new[] { new Vector3(0.5f, -1, -1), new Vector3(0.5f, 1, -1), new Vector3(0.5f, 1, 1), new Vector3(0.5f, -1, 1) },
            triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        var mc = new GameObject("wall").AddComponent<MeshCollider>();
        mc.sharedMesh = mesh;
        return extra =>
        {
            var v = mesh.vertices;
            for (int i = 0; i < v.Length; i++) v[i].X = 0.5f + extra;
            mesh.MarkChanged();
            mc.sharedMesh = mesh;
        };
    }

    [Fact]
    public void AMeshWhoseTrianglesChangedIsBuiltAnewAndStillCollides()
    {
        Start();
        var floor = MeshFloor("floor", 0f, 1f);
        var mesh = floor.sharedMesh!;
        // Two of the four points now coincide: one triangle is degenerate and dropped.
        mesh.vertices = new[] { new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, 1) };
        floor.sharedMesh = mesh;
        Assert.True(P.Raycast(new Vector3(-0.5f, 2, 0.5f), -Vector3.UnitY, out var hit));
        Assert.Equal(2f, hit.distance, 3);
        Assert.Equal(1, PhysicsWorld.current!.jitter.DynamicTree.Proxies.Count);
        var ball = Ball("ball", new Vector3(-0.5f, 1, 0.5f));
        Scene.Active.Steps(120);
        Assert.Equal(0.1f, ball.position.Y, 1);
    }

    [Fact]
    public void AMovedTriggerBoxIsRewrittenWithoutAllocatingAndReportsWhereItNowIs()
    {
        var scene = Start();
        var trigger = Box("trigger", Vector3.Zero, Vector3.One, trigger: true);
        var log = trigger.gameObject.AddComponent<ContactLog>();
        Ball("ball", new Vector3(0, -3, 0), kinematic: true);
        void Move(int i)
        {
            trigger.center = new Vector3(0, -0.1f * i, 0);
            trigger.size = new Vector3(1, 1 + 0.1f * i, 1);
            scene.Steps(1);
        }
        for (int i = 0; i < 3; i++) Move(i);
        int round = 3;
        Assert.Equal(0, AllocationMeter.Least(() => { for (int i = 0; i < 5; i++) Move(round++); }));
        Assert.Equal(0, log.Count("TriggerEnter:ball"));
        // Reaching down past y = −2.9 it takes the ball in.
        while (round < 60) Move(round++);
        Assert.Equal(1, log.Count("TriggerEnter:ball"));
    }

    /// <summary>
    /// A growing body (a nugget popping in) rewrites its solid shape and its placement, and they take
    /// the next two numbers as new ones would (the solver orders contacts by them, so play must go as
    /// it did with new shapes).
    /// </summary>
    /// <param name="halfHeight">Half the shape's height at scale 1 (the body rests this high, times its scale).</param>
    [Theory]
    [InlineData("box", 0.1f)]
    [InlineData("sphere", 0.1f)]
    [InlineData("capsule", 0.2f)]
    public void ARescaledSolidShapeIsRewrittenWithoutAllocatingNumberedAsNewAndRestsAtItsNewSize(string kind, float halfHeight)
    {
        var scene = Start();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var go = new GameObject("grower");
        go.transform.position = new Vector3(0, 0.3f, 0);
        // Off the body's origin, so that the shape sits in a placement.
        var offset = new Vector3(0.02f, 0, 0);
        Collider collider = kind switch
        {
            "box" => Add(go.AddComponent<BoxCollider>(), b => { b.size = new Vector3(0.2f); b.center = offset; }),
            "sphere" => Add(go.AddComponent<SphereCollider>(), b => { b.radius = 0.1f; b.center = offset; }),
            _ => Add(go.AddComponent<CapsuleCollider>(), b => { b.radius = 0.1f; b.height = 0.4f; b.center = offset; }),
        };
        var rb = go.AddComponent<Rigidbody>();
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        void Grow(int i)
        {
            go.transform.localScale = new Vector3(1f + 0.01f * i);
            scene.Steps(1);
        }
        for (int i = 0; i < 3; i++) Grow(i);
        int round = 3;
        Assert.Equal(0, AllocationMeter.Least(() => { for (int i = 0; i < 10; i++) Grow(round++); }));

        ulong before = Jitter2.World.RequestId();
        Grow(round);
        var placed = collider.shapes[0];
        Assert.Equal(before + 2, placed.ShapeId);
        Assert.Equal(before + 1, ((Jitter2.Collision.Shapes.TransformedShape)placed).OriginalShape.ShapeId);

        go.transform.localScale = new Vector3(2f);
        scene.Steps(150);
        // Resting on the floor, sunk by no more than the solver's allowance (at its old size it would rest near 1.1 times the half-height).
        Assert.InRange(go.transform.position.Y, 2f * halfHeight - 0.02f, 2f * halfHeight + 0.005f);
    }

    private static T Add<T>(T collider, Action<T> set) where T : Collider
    {
        set(collider);
        return collider;
    }
}
