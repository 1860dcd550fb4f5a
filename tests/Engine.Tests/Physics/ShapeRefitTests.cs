using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Delve.Engine.Rendering;
using Xunit;
using P = Delve.Engine.Physics.Physics;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

/// <summary>
/// A collider changed in size or shape (a mesh whose points moved, a resized box or sphere) is
/// rewritten in place: no garbage once warmed up, and rays and bodies meet it where it now is.
/// </summary>
public sealed class ShapeRefitTests
{
    // Each case grows the collider a little more per round; the ray from +X along −X first hits it at 1 − reach(round).
    public static TheoryData<string> Cases => new() { "mesh wall", "box", "sphere", "placed box" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AChangedColliderIsRewrittenWithoutAllocatingAndHitWhereItNowIs(string which)
    {
        Start();
        var grow = Build(which);
        for (int i = 0; i < 3; i++) grow(i * 0.01f);
        P.Raycast(Vector3.Zero, Vector3.UnitX, out _);
        int round = 3;
        Assert.Equal(0, AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 10; i++) { grow(round++ * 0.01f); P.Raycast(Vector3.Zero, Vector3.UnitX, out _); }
        }));
        float reach = 0.5f + round * 0.01f;
        grow(round * 0.01f);
        Assert.True(P.Raycast(new Vector3(3, 0, 0), -Vector3.UnitX, out var hit, 10f), which + " not hit");
        Assert.Equal(3f - reach, hit.distance, 3);
    }

    /// <summary>Returns an action that sets the collider's reach along +X to 0.5 + extra.</summary>
    private static Action<float> Build(string which)
    {
        switch (which)
        {
            case "mesh wall":
            {
                // A wall facing +X at x = reach: two triangles, whose points are moved in place.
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
            case "box":
            {
                var box = Box("box", Vector3.Zero, Vector3.One);
                return extra => box.size = new Vector3(1 + 2 * extra, 1, 1);
            }
            case "placed box":
            {
                var box = Box("placed", Vector3.Zero, Vector3.One);
                return extra => box.center = new Vector3(extra, 0, 0);
            }
            default:
            {
                var sphere = new GameObject("sphere").AddComponent<SphereCollider>();
                return extra => sphere.radius = 0.5f + extra;
            }
        }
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
}
