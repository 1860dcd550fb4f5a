using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Xunit;

namespace Delve.Engine.Tests.Rendering;

/// <summary>Window pixels drawn through the plane matrix must land where the camera sees the plane, at its depth.</summary>
public sealed class PlaneProjectionTests
{
    private static Camera MakeCamera()
    {
        Scene.Reset();
        Camera.screenWidth = 540;
        Camera.screenHeight = 1200;
        var go = new GameObject("cam");
        go.transform.position = new Vector3(0, 6, -10);
        go.transform.LookAt(new Vector3(0, 0, 2), Vector3.UnitY);
        return go.AddComponent<Camera>();
    }

    [Theory]
    // a ring lying on the ground, a sign standing upright, a panel turned and tilted
    [InlineData("ground", 0f)]
    [InlineData("upright", 0f)]
    [InlineData("turned", 0f)]
    [InlineData("ground", 0.5f)]
    [InlineData("upright", 1.2f)]
    public void PixelsOfThePlaneGetTheirPlacesDepth(string kind, float lift)
    {
        var cam = MakeCamera();
        RenderMath.CameraMatrices(cam, out var view, out var proj);
        var (origin, ax, ay) = kind switch
        {
            "ground" => (new Vector3(-1, 0.02f, 1), new Vector3(2, 0, 0), new Vector3(0, 0, 2)),
            "upright" => (new Vector3(1, 1, 4), new Vector3(1.5f, 0, 0), new Vector3(0, 0.8f, 0)),
            _ => (new Vector3(-2, 0.5f, 3), new Vector3(1, 0.2f, 0.6f), new Vector3(-0.1f, 1f, 0.3f)),
        };
        var eye = cam.transform.position;
        Assert.True(RenderMath.PlaneFromWindowPixels(origin, ax, ay, eye, lift, view, proj, Camera.screenWidth, Camera.screenHeight, out var m));
        for (int i = 0; i <= 4; i++)
        {
            float a = i / 4f, b = (4 - i) / 5f;
            var world = origin + ax * a + ay * b;
            var screen = cam.WorldToScreenPoint(world);
            var clip = Vector4.Transform(new Vector4(screen.X, Camera.screenHeight - screen.Y, 0.7f, 1f), m);
            Assert.True(clip.W > 0, "in front of the eye");
            var expected = RenderMath.ToNdc(world, view, proj);
            Assert.Equal(expected.X, clip.X / clip.W, 3);
            Assert.Equal(expected.Y, clip.Y / clip.W, 3);
            // depth: the point brought towards the eye by the lift (scaled about the eye)
            float keep = 1f - lift / Vector3.Distance(origin, eye);
            var lifted = RenderMath.ToNdc(eye + (world - eye) * keep, view, proj);
            Assert.Equal(lifted.Z, clip.Z / clip.W, 4);
            if (lift > 0) Assert.True(clip.Z / clip.W < expected.Z, "a lifted plane tests nearer than it stands");
        }
    }

    [Fact]
    public void APlaneSeenEdgeOnIsRefused()
    {
        var cam = MakeCamera();
        RenderMath.CameraMatrices(cam, out var view, out var proj);
        var eye = cam.transform.position;
        // a plane through the eye projects to a line
        var origin = new Vector3(0, 0, 2);
        Assert.False(RenderMath.PlaneFromWindowPixels(origin, (eye - origin) * 0.1f, Vector3.UnitX, eye, 0f, view, proj, 540, 1200, out _));
    }
}
