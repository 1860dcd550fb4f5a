namespace Delve.Game.Tests.Map;

public class LayerMeshAllocationTests
{
    private static Mesh? MeshOf(GameObject? go) => go?.GetComponent<MeshFilter>()?.sharedMesh;

    /// <summary>
    /// A finished layer steps the pit down without garbage once warmed up: the ground-and-walls mesh,
    /// the back wall, ladder, elevator and environment strip are the same meshes rewritten and the
    /// pit's collider is given the same mesh again (its shapes are rewritten in place when the physics
    /// takes it in, which the engine's own tests measure). The layer is refilled without nuggets
    /// here: pooled nuggets are not this path's work.
    /// </summary>
    [Fact]
    public void AFinishedLayerDeepensTheMeshesAndCollidersInPlaceWithoutAllocating()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        w.level.saveTime = 0;
        w.level.nuggetProbablilty = 0;
        tile.ballCountLevel = 0;
        // Past the gem mine's opening (its popup is a one-off).
        for (int i = 0; i < 12; i++) { tile.LayerCompleted(); w.Step(30); }

        var pit = MeshOf(tile.pit);
        var wall = MeshOf(tile.backWall);
        var ladder = tile.ladderFilter!.sharedMesh;
        var elevator = tile.elevatorFilter!.sharedMesh;
        var environment = tile.environmentFilter!.sharedMesh;
        float bottom = pit!.bounds.min.Y;
        int versions = pit.version;

        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            tile.LayerCompleted();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, bytes);
            w.Step(30);
        }

        Assert.Same(pit, MeshOf(tile.pit));
        Assert.Same(wall, MeshOf(tile.backWall));
        Assert.Same(ladder, tile.ladderFilter.sharedMesh);
        Assert.Same(elevator, tile.elevatorFilter.sharedMesh);
        Assert.Same(environment, tile.environmentFilter.sharedMesh);
        Assert.Same(pit, tile.pitCollider!.sharedMesh);
        Assert.True(pit.version > versions, "the renderer is told the pit mesh changed");
        Assert.Equal(bottom - 2 * tile.pitProfile.layerThickness, pit.bounds.min.Y, 4);
    }

    /// <summary>
    /// The pit collider rewritten in place collides where the mesh now is: a ray across the pit just
    /// above the walls' new bottom (below where they ended a layer before) hits the wall.
    /// </summary>
    [Fact]
    public void TheRewrittenPitColliderReachesTheNewWallBottom()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        w.level.nuggetProbablilty = 0;
        tile.ballCountLevel = 0;
        tile.LayerCompleted();
        w.Step(2);
        float t = tile.pitProfile.layerThickness;
        var centre = tile.pit!.transform.position;
        float oldBottom = tile.pitCollider!.bounds.min.Y;
        var origin = new Vector3(centre.X, oldBottom - 0.5f * t, centre.Z);

        Assert.False(HitsPitWall(tile, origin), "no wall below the old bottom yet");
        tile.LayerCompleted();
        w.Step(2);
        Assert.True(HitsPitWall(tile, origin), "the wall reaches down a layer further");
    }

    private static bool HitsPitWall(MapTile tile, Vector3 origin) =>
        Physics.Raycast(origin, Vector3.UnitX, out var hit, 10f) && hit.collider == tile.pitCollider;
}
