/*
 * Checks what raycasts and sphere overlaps report: which colliders they find, at what distance and
 * in what order, and that they allocate nothing. Most queries run straight after the colliders are
 * built or changed, without a step between, so they also show that queries see such changes at
 * once. Expected distances follow from the geometry, usually a box's centre less half its size.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Xunit;
using P = Delve.Engine.Physics.Physics;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// The unit boxes centred at z = 5 and z = 10 have front faces at 4.5 and 9.5. A limit of 4.6
    /// therefore just reaches the near box and 4.4 falls short; no box is on layer 3.
    /// </summary>
    [Theory]
    [InlineData(P.AllLayers, float.PositiveInfinity, "near", 4.5f)]
    [InlineData(1 << 1, float.PositiveInfinity, "far", 9.5f)]
    [InlineData(P.AllLayers, 4.6f, "near", 4.5f)]
    [InlineData(P.AllLayers, 4.4f, null, 0f)]
    [InlineData(1 << 3, float.PositiveInfinity, null, 0f)]
    public void RaycastHonoursMaskDistanceAndSkipsTriggers(int mask, float maxDistance, string? expected, float distance)
    {
        var scene = Start();
        // Nearest to the origin, with its face at 1.5, so it would be the answer in the unmasked
        // cases if triggers were not skipped.
        Box("trigger", new Vector3(0, 0, 2), Vector3.One, trigger: true);
        Box("near", new Vector3(0, 0, 5), Vector3.One);
        Box("far", new Vector3(0, 0, 10), Vector3.One, layer: 1);
        // The direction has length 3 on purpose: the distance must come back in world units, 4.5,
        // and not as a multiple of the direction, 1.5.
        bool hit = P.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var h, maxDistance, mask);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, h.collider.name);
        Assert.Equal(distance, h.distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, distance), h.point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, h.normal) < 1e-3f);
    }

    [Fact]
    public void RayStartingInsideAShapeHitsAtOnceAndRaysDownOntoMeshCornersDoNotSlipThrough()
    {
        Start();
        Box("block", Vector3.Zero, Vector3.One);
        MeshFloor("floor", -5f, 2f);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitX, out var inside));
        Assert.Equal("block", inside.collider.name);
        Assert.Equal(0f, inside.distance, 3);
        // Even with no surface crossed, the normal must have about unit length and not be zero.
        Assert.True(inside.normal.LengthSquared() > 0.99f);
        // Straight down through the shared diagonal edge and through points on it.
        foreach (var p in new[] { new Vector3(0.5f, 10, 0.5f), new Vector3(1.5f, 10, 1.5f), new Vector3(0, 10, 0) })
        {
            // The start height is replaced by -1, below the block's underside at -0.5, so that the
            // block can't catch the ray. The floor at -5 is then 4 away.
            Assert.True(P.Raycast(p with { Y = -1f }, -Vector3.UnitY, out var h), p.ToString());
            Assert.Equal("floor", h.collider.name);
            Assert.Equal(4f, h.distance, 3);
        }
    }

    [Fact]
    public void StaticCollidersFollowTheirTransformAndLeaveWhileInactive()
    {
        var scene = Start();
        var box = Box("block", new Vector3(0, 0, 5), Vector3.One);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.transform.position = new Vector3(0, 0, 8);
        // A moved or rescaled transform is given a step before the query, whereas the switching
        // off and on below is checked without one.
        scene.Steps(1);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var moved));
        Assert.Equal(7.5f, moved.distance, 3);
        box.transform.localScale = new Vector3(1, 1, 3);
        scene.Steps(1);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var scaled));
        // Scaled by 3 along z, the box reaches 1.5 either side of z = 8, so its face is at 6.5.
        Assert.Equal(6.5f, scaled.distance, 3);
        box.gameObject.SetActive(false);
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.gameObject.SetActive(true);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void ReplacingAMeshColliderMeshLeavesNothingOfTheOld()
    {
        Start();
        var floor = MeshFloor("floor", 0f, 1f);
        var world = PhysicsWorld.current!;
        // The second floor is made only for its mesh. Its object is destroyed and a short frame
        // run, so that its own two triangles don't add to the count at the end.
        var replacement = MeshFloor("other", -3f, 1f).sharedMesh;
        Component.Destroy(GameObject.Find("other"));
        Scene.Active.RunFrame(0.001f);
        for (int i = 0; i < 5; i++)
        {
            // The first pass swaps the mesh and the later ones assign the same mesh again; neither
            // may leave extra triangles behind.
            floor.sharedMesh = replacement;
            Assert.True(P.Raycast(new Vector3(0.3f, 5, 0.2f), -Vector3.UnitY, out var h));
            // From y = 5 down to the new mesh at -3 is 8; a leftover of the old mesh at 0 would
            // give 5.
            Assert.Equal(8f, h.distance, 3);
        }
        // Two triangles of the one floor in the tree, nothing kept of the shapes it replaced.
        Assert.Equal(2, world.jitter.DynamicTree.Proxies.Count);
    }

    [Fact]
    public void OverlapSphereFillsTheCallersBufferWithoutAllocating()
    {
        Start();
        // Centres run from x = 0 to 1.6, all inside the sphere around 0.8 with radius 1.5. The box
        // on layer 4 and the trigger are in reach too, about 0.94 away, so only the mask and the
        // trigger rule keep them out.
        for (int i = 0; i < 5; i++) Box("near" + i, new Vector3(i * 0.4f, 0, 0), new Vector3(0.2f));
        Box("other layer", new Vector3(0, 0.5f, 0), new Vector3(0.2f), layer: 4);
        Box("trigger", new Vector3(0, -0.5f, 0), new Vector3(0.2f), trigger: true);
        Box("far", new Vector3(6, 0, 0), new Vector3(0.2f));
        var big = new Collider[16];
        var small = new Collider[3];
        int mask = ~(1 << 4);
        Assert.Equal(5, P.OverlapSphereNonAlloc(new Vector3(0.8f, 0, 0), 1.5f, big, mask));
        Assert.All(big.Take(5), c => Assert.StartsWith("near", c.name));
        Assert.Equal(3, P.OverlapSphereNonAlloc(new Vector3(0.8f, 0, 0), 1.5f, small, mask));
        // A short buffer keeps the colliders made first, in that order, whatever the tree's shape.
        Assert.Equal(new[] { "near0", "near1", "near2" }, small.Select(c => c.name).ToArray());
        Assert.Equal(new[] { "near0", "near1", "near2", "near3", "near4" }, big.Take(5).Select(c => c.name).ToArray());
        // Without the mask the box on layer 4 joins the five, while the trigger is still left out.
        Assert.Equal(6, P.OverlapSphereNonAlloc(new Vector3(0.8f, 0, 0), 1.5f, big));
        int total = 0;
        long allocated = AllocationMeter.Least(() =>
        {
            // Reset inside the action because the meter may run it more than once, and the total
            // must describe a single run.
            total = 0;
            for (int i = 0; i < 100; i++)
            {
                total += P.OverlapSphereNonAlloc(new Vector3(0.8f, 0, 0), 1.5f, big, mask);
                total += P.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, out _, 100f, mask) ? 1 : 0;
            }
        });
        Assert.Equal(0, allocated);
        // Each of the 100 rounds adds five overlaps and one ray hit, which proves that the
        // measured queries really found something.
        Assert.Equal(600, total);
    }
}
