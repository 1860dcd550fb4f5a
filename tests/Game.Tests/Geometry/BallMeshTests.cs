/*
 * Checks both nugget ball meshes as plain geometry: corners on the sphere, no empty triangles, all
 * facing outward, and together nearly the sphere's area.
 */
using System.Numerics;
using Delve.Engine.Core;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class BallMeshTests
{
    public BallMeshTests() => Scene.Reset();

    [Theory]
    [InlineData("nugget ball", 100)]
    [InlineData("fine ball", 168)]
    public void BallsAreClosedRoundAndFaceOutWithoutEmptyTriangles(string which, int triangles)
    {
        var mesh = which == "nugget ball" ? NuggetTemplate.BallMesh() : NuggetTemplate.FineBallMesh();
        var v = mesh.vertices;
        var tris = mesh.GetTriangles(0);
        Assert.Equal(triangles, tris.Length / 3);
        foreach (var p in v) Assert.Equal(NuggetTemplate.BallRadius, p.Length(), 4);
        float area = 0;
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = v[tris[t]], b = v[tris[t + 1]], c = v[tris[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() > 1e-6f, $"{which}: triangle {t / 3} has no area");
            // The ball is centred on the origin, so the sum of the corners points outward through
            // the triangle; a negative dot product would mean reversed winding.
            Assert.True(Vector3.Dot(cross, a + b + c) > 0, $"{which}: triangle {t / 3} faces inward");
            area += cross.Length() * 0.5f;
        }
        // Closed: the triangles cover nearly the whole sphere (a coarse one a little less).
        float sphere = 4 * MathF.PI * NuggetTemplate.BallRadius * NuggetTemplate.BallRadius;
        // Flat triangles with corners on a sphere cut inside it, so the ratio stays under 1; large
        // holes would lower it and overlaps raise it.
        Assert.InRange(area / sphere, 0.9f, 1f);
    }
}
