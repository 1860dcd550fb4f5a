/*
 * Checks the camera's mapping between world and screen, its picking rays and its frustum culling.
 * The tests share one helper that resets the scene, fixes a 540 by 1200 screen and aims a camera
 * with known planes, so expected pixels can be worked out by hand. The screen size is static state
 * on Camera, which is why the helper sets it again for each camera it makes.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Xunit;

namespace Delve.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 target)
    {
        // The reset comes first because the camera object must be created in the new scene.
        Scene.Reset();
        Camera.screenWidth = 540;
        Camera.screenHeight = 1200;
        var go = new GameObject("cam");
        go.transform.position = position;
        go.transform.LookAt(target, Vector3.UnitY);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 100f;
        return cam;
    }

    [Fact]
    public void WorldPlusXIsOnTheRightAndPlusYAtTheTopOfTheScreen()
    {
        // The camera looks straight at (0, 0, 2), so that point must land in the middle of the
        // screen: 540 / 2 = 270 and 1200 / 2 = 600.
        var cam = MakeCamera(new Vector3(0, 8, -10), new Vector3(0, 0, 2));
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 2));
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(600f, centre.Y, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(3, 0, 2)).X > 300f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 2, 2)).Y > 620f, "screen y counts up from the bottom");
        // Screen Z carries depth in world units. On the view axis depth equals straight distance,
        // here the root of 8² + 12², about 14.42.
        Assert.Equal(Vector3.Distance(cam.transform.position, new Vector3(0, 0, 2)), centre.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, -1f, 5f)]
    [InlineData(-6f, 2.5f, 12f)]
    [InlineData(1f, 7f, -3f)]
    public void ScreenToWorldUndoesWorldToScreen(float x, float y, float z)
    {
        var cam = MakeCamera(new Vector3(1, 9, -12), new Vector3(0, 0, 3));
        var world = new Vector3(x, y, z);
        var screen = cam.WorldToScreenPoint(world);
        // The Z kept in the screen point is what makes the way back unique; X and Y alone would
        // only give a ray.
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} -> {screen} -> {back}");
    }

    [Fact]
    public void ARayThroughAProjectedPointPassesThroughIt()
    {
        var cam = MakeCamera(new Vector3(0, 5, -8), Vector3.Zero);
        var target = new Vector3(2, 1, 3);
        var s = cam.WorldToScreenPoint(target);
        var (origin, dir) = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        // Measured from the returned origin, so the check holds wherever along the line of sight
        // the ray starts.
        var toTarget = Vector3.Normalize(target - origin);
        // A dot product above 0.99999 allows about a quarter of a degree between the two
        // directions.
        Assert.True(Vector3.Dot(dir, toTarget) > 0.99999f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -20f, 1f, false)]   // behind the camera
    [InlineData(0f, 0f, 150f, 1f, false)]   // beyond the far plane
    [InlineData(60f, 0f, 0f, 1f, false)]    // far to the right
    [InlineData(-60f, 0f, 0f, 1f, false)]   // far to the left
    [InlineData(0f, 60f, 0f, 1f, false)]    // far above
    [InlineData(0f, 0f, -10f, 0.2f, false)] // between the camera and its near plane
    [InlineData(6f, 0f, 0f, 8f, true)]      // a big box reaching into view from the side
    [InlineData(0f, 0f, 89f, 4f, true)]     // straddling the far plane
    public void FrustumKeepsWhatCanBeSeenAndDropsTheRest(float x, float y, float z, float size, bool visible)
    {
        // Looking along +Z from z = -10, the near plane lies at z = -9.7 and the far plane at z =
        // 90. The box at 89 with size 4 therefore crosses the far plane and still counts as
        // visible.
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        var planes = new Plane[6];
        cam.GetFrustumPlanes(planes);
        var box = new Bounds(new Vector3(x, y, z), new Vector3(size));
        Assert.Equal(visible, Camera.TestPlanesAABB(planes, box));
        // The one-call form must give the same answer as testing the extracted planes.
        Assert.Equal(visible, cam.IsVisible(box));
    }
}
