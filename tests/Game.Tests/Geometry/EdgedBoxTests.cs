using System.Numerics;
using Delve.Engine.Core;
using Delve.Game.Platform;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class EdgedBoxTests
{
    public EdgedBoxTests() => Scene.Reset();

    /// <summary>The shade the border band should have at a point of a face: linear from the edge, mitred at the corners.</summary>
    private static float ExpectedShade(float du, float dw, float bu, float bw, float edgeShade) =>
        edgeShade + (1f - edgeShade) * Math.Clamp(MathF.Min(du / bu, dw / bw), 0f, 1f);

    [Theory]
    [InlineData(0.9f, 0.6f, 0.9f, 0.05f, 0.72f)]   // a block
    [InlineData(0.3f, 0.26f, 0.22f, 0.03f, 0.8f)]  // a torso
    [InlineData(0.16f, 0.12f, 0.01f, 0.01f, 0.85f)] // a flat strap: the border is held to under half the thin side
    public void FacesCoverTheBoxOutwardWithABorderShadedFromTheEdge(float x, float y, float z, float border, float edgeShade)
    {
        var size = new Vector3(x, y, z);
        var mesh = Fragmentation.EdgedBox(size, border, edgeShade, "Box");
        var v = mesh.vertices;
        var tris = mesh.GetTriangles(0);
        var h = size * 0.5f;
        float area = 0;
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = v[tris[t]], b = v[tris[t + 1]], c = v[tris[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() > 1e-9f, $"triangle {t / 3} has no area");
            var n = mesh.normals[tris[t]];
            Assert.True(Vector3.Dot(cross, n) > 0, $"triangle {t / 3} faces inward");
            // Every corner lies on the face its normal names.
            foreach (var p in new[] { a, b, c }) Assert.Equal(Vector3.Dot(Vector3.Abs(n), h), Vector3.Dot(p, n), 5);
            area += cross.Length() * 0.5f;
        }
        // The faces are covered once: no gap, no overlap.
        Assert.Equal(2 * (x * y + y * z + z * x), area, 5);

        // The shade at points of each face, through the triangle that holds them, follows the border.
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = v[tris[t]], b = v[tris[t + 1]], c = v[tris[t + 2]];
            var n = mesh.normals[tris[t]];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(n, u);
            float hu = MathF.Abs(Vector3.Dot(h, u)), hw = MathF.Abs(Vector3.Dot(h, w));
            float bu = MathF.Min(border, hu * 0.45f), bw = MathF.Min(border, hw * 0.45f);
            foreach (var (ka, kb) in new[] { (0.2f, 0.3f), (0.6f, 0.2f), (0.33f, 0.33f), (0.05f, 0.9f) })
            {
                var p = a + (b - a) * ka + (c - a) * kb;
                float shade = mesh.colors[tris[t]].r + (mesh.colors[tris[t + 1]].r - mesh.colors[tris[t]].r) * ka + (mesh.colors[tris[t + 2]].r - mesh.colors[tris[t]].r) * kb;
                float du = hu - MathF.Abs(Vector3.Dot(p, u)), dw = hw - MathF.Abs(Vector3.Dot(p, w));
                Assert.Equal(ExpectedShade(du, dw, bu, bw, edgeShade), shade, 1e-4f);
                // The face UVs run 0..1 across the face (the lit shader's block edges read them).
                var uv = mesh.uv[tris[t]] + (mesh.uv[tris[t + 1]] - mesh.uv[tris[t]]) * ka + (mesh.uv[tris[t + 2]] - mesh.uv[tris[t]]) * kb;
                Assert.Equal((Vector3.Dot(p, u) + hu) / (2 * hu), uv.X, 1e-4f);
                Assert.Equal((Vector3.Dot(p, w) + hw) / (2 * hw), uv.Y, 1e-4f);
            }
        }
    }

    [Theory]
    [InlineData(0.9f, 0.6f, 0.9f, 0.05f, 0.72f)]
    [InlineData(0.16f, 0.12f, 0.01f, 0.01f, 0.85f)]
    public void AFramedBoxShadesPerPixelAsTheEdgedBoxDoesInItsTriangles(float x, float y, float z, float border, float edgeShade)
    {
        var size = new Vector3(x, y, z);
        var mesh = Fragmentation.FramedBox(size, border, edgeShade, "Box");
        var v = mesh.vertices;
        var tris = mesh.GetTriangles(0);
        var h = size * 0.5f;
        Assert.Equal(v.Length, mesh.frame.Length);
        float area = 0;
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = v[tris[t]], b = v[tris[t + 1]], c = v[tris[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            var n = mesh.normals[tris[t]];
            Assert.True(Vector3.Dot(cross, n) > 0, $"triangle {t / 3} faces inward");
            area += cross.Length() * 0.5f;
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(n, u);
            float hu = MathF.Abs(Vector3.Dot(h, u)), hw = MathF.Abs(Vector3.Dot(h, w));
            float bu = MathF.Min(border, hu * 0.45f), bw = MathF.Min(border, hw * 0.45f);
            foreach (var (ka, kb) in new[] { (0.01f, 0.01f), (0.2f, 0.3f), (0.6f, 0.2f), (0.33f, 0.33f), (0.05f, 0.9f), (0.9f, 0.02f) })
            {
                var p = a + (b - a) * ka + (c - a) * kb;
                var uv = mesh.uv[tris[t]] + (mesh.uv[tris[t + 1]] - mesh.uv[tris[t]]) * ka + (mesh.uv[tris[t + 2]] - mesh.uv[tris[t]]) * kb;
                var frame = mesh.frame[tris[t]];
                // What the renderer works out for the pixel: the vertex colour faded to white across the frame.
                var f = Vector2.Min(uv, Vector2.One - uv) * frame;
                float shade = mesh.colors[tris[t]].r + (1f - mesh.colors[tris[t]].r) * Math.Clamp(MathF.Min(f.X, f.Y), 0f, 1f);
                float du = hu - MathF.Abs(Vector3.Dot(p, u)), dw = hw - MathF.Abs(Vector3.Dot(p, w));
                Assert.Equal(ExpectedShade(du, dw, bu, bw, edgeShade), shade, 1e-4f);
            }
        }
        Assert.Equal(2 * (x * y + y * z + z * x), area, 5);
    }
}
