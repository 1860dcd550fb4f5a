/*
 * Pins the matrix conventions between System.Numerics, raylib and OpenGL. System.Numerics
 * multiplies row vectors and keeps translation in the fourth row, while raylib multiplies column
 * vectors, so matrices are transposed on the way over. The remaining tests follow points through
 * the view and projection from RenderMath and compare them with the camera's own mapping, the GL
 * depth range and the winding used for culling. A sign changed in one of these places tends to
 * mirror the picture or cull the wrong side.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Xunit;

namespace Delve.Engine.Tests.Rendering;

public sealed class RenderMathTests
{
    [Theory]
    [InlineData("translation")]
    [InlineData("rotation")]
    [InlineData("scale-rotate-move")]
    public void RaylibMatricesAreTheTransposeAndTransformTheSamePoint(string kind)
    {
        var m = kind switch
        {
            "translation" => Matrix4x4.CreateTranslation(1, 2, 3),
            "rotation" => Matrix4x4.CreateFromYawPitchRoll(0.4f, -0.3f, 0.2f),
            _ => Matrix4x4.CreateScale(2, 1, 0.5f) * Matrix4x4.CreateRotationY(1.1f) * Matrix4x4.CreateTranslation(-4, 0, 7),
        };
        var r = RenderMath.ToRaylib(m);
        var p = new Vector3(0.5f, -1.5f, 2f);
        // raylib multiplies column vectors: row i of its matrix dotted with (p, 1)
        var expected = Vector3.Transform(p, m);
        // Translation now sits in M14, M24 and M34. These matrices are affine, so no division by w
        // is needed.
        var viaColumns = new Vector3(
            r.M11 * p.X + r.M12 * p.Y + r.M13 * p.Z + r.M14,
            r.M21 * p.X + r.M22 * p.Y + r.M23 * p.Z + r.M24,
            r.M31 * p.X + r.M32 * p.Y + r.M33 * p.Z + r.M34);
        Assert.True(Vector3.Distance(expected, viaColumns) < 1e-5f, $"{expected} vs {viaColumns}");
        // Compared exactly, since going there and back only moves elements and does no arithmetic.
        Assert.Equal(m, RenderMath.FromRaylib(r));
    }

    private static Camera MakeCamera()
    {
        // The scene is reset before the camera object is created, and the static screen size is
        // set so the aspect ratio is 540 / 1200 = 0.45.
        Scene.Reset();
        Camera.screenWidth = 540;
        Camera.screenHeight = 1200;
        var go = new GameObject("cam");
        go.transform.position = new Vector3(0, 6, -10);
        go.transform.LookAt(new Vector3(0, 0, 2), Vector3.UnitY);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void TheGlViewPutsPlusXOnTheRightAndWhatIsAheadInFront()
    {
        var cam = MakeCamera();
        RenderMath.CameraMatrices(cam, out var view, out var proj);
        var ahead = Vector3.Transform(new Vector3(0, 0, 2), view);
        Assert.True(ahead.Z < 0, "GL looks down −Z");
        // World +X is on the right when looking along +Z, which is left-handed. A plain
        // right-handed look-at would put +X on the left, and this line and the next catch that
        // mirroring.
        Assert.True(RenderMath.ToNdc(new Vector3(3, 0, 2), view, proj).X > 0.2f);
        Assert.True(RenderMath.ToNdc(new Vector3(-3, 0, 2), view, proj).X < -0.2f);
        Assert.True(RenderMath.ToNdc(new Vector3(0, 3, 2), view, proj).Y > 0.1f);
    }

    [Fact]
    public void TheGlProjectionAgreesWithTheCamerasScreenMapping()
    {
        var cam = MakeCamera();
        RenderMath.CameraMatrices(cam, out var view, out var proj);
        var p = new Vector3(2.5f, 1f, 6f);
        var ndc = RenderMath.ToNdc(p, view, proj);
        var screen = cam.WorldToScreenPoint(p);
        // NDC runs from -1 to 1, so halving and adding 0.5 gives a share of the screen: NDC 0
        // becomes 270 pixels across. Both sides count Y upwards, so no flip is needed.
        Assert.Equal(screen.X, (ndc.X * 0.5f + 0.5f) * Camera.screenWidth, 2);
        Assert.Equal(screen.Y, (ndc.Y * 0.5f + 0.5f) * Camera.screenHeight, 2);
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void DepthRunsFromMinusOneAtNearToOneAtFar(float distance, float expected)
    {
        var proj = RenderMath.GlProjection(60f, 0.45f, 0.3f, 1000f);
        // The point is given in eye space, where things ahead have negative Z. Depth only reaches
        // the range -1 to 1 after the division by W.
        var clip = Vector4.Transform(new Vector4(0, 0, -distance, 1), proj);
        Assert.Equal(expected, clip.Z / clip.W, 3);
    }

    [Fact]
    public void AClockwiseFrontFaceStaysClockwiseOnScreen()
    {
        // The renderer therefore culls GL's counter-clockwise side; this pins the reason.
        var cam = MakeCamera();
        RenderMath.CameraMatrices(cam, out var view, out var proj);
        // a triangle facing the camera (its cross product points towards −Z, the camera's side)
        Vector3 a = new(-1, 0, 2), b = new(0, 2, 2), c = new(1, 0, 2);
        // Guards the test's own input: the edges (1, 2, 0) and (2, 0, 0) give Z = -4, so the
        // triangle does face the camera.
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0);
        var pa = RenderMath.ToNdc(a, view, proj); var pb = RenderMath.ToNdc(b, view, proj); var pc = RenderMath.ToNdc(c, view, proj);
        // The 2D cross product of two edges is twice the triangle's area, with a sign that tells
        // the direction of its turn.
        float signedArea = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
        Assert.True(signedArea < 0, "clockwise in NDC (x right, y up) has negative signed area");
    }
}
