/*
 * Builds bridges and a way by hand in a bare scene, with no game world, and runs the frames itself
 * at 60 a second. The bridge tests follow the planks from under water to the moment the collider
 * opens; the way test checks the measured length. Each test resets the scene before making its
 * objects, so nothing is left over from another test.
 */
namespace Delve.Game.Tests.Hub;

public class BridgeAndWayTests
{
    private static Bridge SixPlankBridge(out MeshCollider collider, out Material[] materials)
    {
        var o = new GameObject("bridge");
        var b = o.AddComponent<Bridge>();
        b.tiles = new Transform[6];
        materials = new Material[6];
        for (int i = 0; i < 6; i++)
        {
            // Each plank hangs in a slot of its own, so its local position can be checked without
            // regard to where along the bridge it lies.
            var slot = new GameObject("slot" + i);
            slot.transform.SetParent(o.transform, false);
            slot.transform.localPosition = new Vector3(i, 0, 0);
            var plank = new GameObject("plank" + i);
            plank.transform.SetParent(slot.transform, false);
            plank.AddComponent<MeshFilter>();
            var r = plank.AddComponent<MeshRenderer>();
            r.sharedMaterial = new Material("wood");
            materials[i] = r.material;
            b.tiles[i] = plank.transform;
        }
        collider = o.AddComponent<MeshCollider>();
        // Switched off first, so that finding it enabled later proves the build opened it.
        collider.enabled = false;
        b.collider = collider;
        return b;
    }

    [Fact]
    public void PlanksStartUnderWaterGlowingAndTheColliderWaitsForAllOfThem()
    {
        var scene = Scene.Reset();
        GameStatics.Reset();
        var b = SixPlankBridge(out var collider, out var materials);
        b.gameObject.SetActive(false);
        b.Build();
        Assert.True(b.gameObject.activeSelf);
        // Equals six steps of 0.15 s plus a rise of 0.2 s.
        Assert.Equal(1.1f, b.buildDuration, 5);
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(new Vector3(0, Bridge.underWater, 0), b.tiles[i].localPosition);
            Assert.True(materials[i].IsKeywordEnabled(Material.EmissionKeyword));
        }
        // 65 frames are 1.083 s, just short of the 1.1 s build; the three frames after them reach
        // 1.133 s, just past it.
        for (int f = 0; f < 65; f++) scene.RunFrame(1f / 60f);
        Assert.False(collider.enabled);
        for (int f = 0; f < 3; f++) scene.RunFrame(1f / 60f);
        Assert.True(collider.enabled);
    }

    [Fact]
    public void ABridgeWithoutPlanksOpensAfterOneRise()
    {
        var scene = Scene.Reset();
        var o = new GameObject("bridge");
        var b = o.AddComponent<Bridge>();
        b.collider = o.AddComponent<MeshCollider>();
        b.collider.enabled = false;
        b.Build();
        Assert.Equal(Bridge.moveTime, b.buildDuration);
        // With no planks only one rise is waited for, and 13 frames are about 0.217 s.
        for (int f = 0; f < 13; f++) scene.RunFrame(1f / 60f);
        Assert.True(b.collider.enabled);
    }

    [Fact]
    public void ShowingSwitchesTheBridgeAndItsSurfaceTogether()
    {
        Scene.Reset();
        var b = SixPlankBridge(out var collider, out _);
        b.Show(true);
        Assert.True(collider.enabled && b.gameObject.activeSelf);
        b.Show(false);
        Assert.False(collider.enabled || b.gameObject.activeSelf);
    }

    [Fact]
    public void WayDistanceIgnoresHeight()
    {
        Scene.Reset();
        var o = new GameObject("way");
        var way = o.AddComponent<Way>();
        // Seen from above the legs are 5 long (3 across, 4 along) and 6 long, 11 in all; the
        // differing heights would make the sum larger if they counted.
        var spots = new[] { new Vector3(0, 5, 0), new Vector3(3, 0, 4), new Vector3(3, 2, 10) };
        way.wayPoints = new Transform[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var p = new GameObject("p" + i);
            p.AddComponent<WayPoint>();
            p.transform.position = spots[i];
            way.wayPoints[i] = p.transform;
        }
        way.GetPoints();
        Assert.Equal(11f, way.distance, 4);
        Assert.Equal(new Vector3(3, 0, 10), way.points[2]);
        // A second call must measure afresh; adding to the first result would give 22.
        way.GetPoints();
        Assert.Equal(11f, way.distance, 4);
    }
}
