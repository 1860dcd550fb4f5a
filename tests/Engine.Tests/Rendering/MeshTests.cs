/*
 * Checks the mesh data the renderer relies on: bounds, drawn index counts, computed normals,
 * winding and release. Winding is clockwise seen from the front, which with this cross product
 * order makes (b - a) × (c - a) point out of the visible side. A mesh signals change through its
 * version number, so several tests compare it before and after a call. No test draws anything.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Xunit;

namespace Delve.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void BoundsCoverEveryVertexAndFollowTheRenderersTransform()
    {
        Scene.Reset();
        var mesh = new Mesh { vertices = new[] { new Vector3(-1, 0, 2), new Vector3(3, -2, 1), new Vector3(0, 5, -4) } };
        mesh.RecalculateBounds();
        Assert.Equal(new Vector3(-1, -2, -4), mesh.bounds.min);
        Assert.Equal(new Vector3(3, 5, 2), mesh.bounds.max);

        var go = new GameObject("m");
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        go.transform.position = new Vector3(10, 0, 0);
        go.transform.localScale = new Vector3(2, 1, 1);
        // Scale applies before position: x runs from -1 · 2 + 10 = 8 to 3 · 2 + 10 = 16, while y
        // and z are unchanged.
        Assert.Equal(new Vector3(8, -2, -4), r.bounds.min);
        Assert.Equal(new Vector3(16, 5, 2), r.bounds.max);
    }

    [Fact]
    public void ASubMeshDrawsWholeUnlessToldToDrawLessAndANewIndexArrayDrawsWholeAgain()
    {
        // Only the number of indices matters here, so they are all left at zero.
        var mesh = new Mesh { vertices = new Vector3[4], triangles = new int[12] };
        Assert.Equal(12, mesh.GetDrawnIndexCount(0));

        int before = mesh.version;
        mesh.SetDrawnIndexCount(0, 7);
        // Counts are cut down to whole triangles: 7 indices become 6.
        Assert.Equal(6, mesh.GetDrawnIndexCount(0));
        Assert.True(mesh.version > before, "the renderer must upload again");
        before = mesh.version;
        mesh.SetDrawnIndexCount(0, 6);
        // Setting the count it already has leaves the version alone, so no needless upload
        // follows.
        Assert.Equal(before, mesh.version);
        mesh.SetDrawnIndexCount(0, 100);
        // A count beyond the array is limited to its length, 12.
        Assert.Equal(12, mesh.GetDrawnIndexCount(0));

        // Sub-meshes added later draw whole; the count stays with its own sub-mesh.
        mesh.SetDrawnIndexCount(0, 3);
        // Room for the second sub-mesh is made before its indices are set.
        mesh.subMeshCount = 2;
        mesh.SetTriangles(new int[9], 1);
        Assert.Equal(3, mesh.GetDrawnIndexCount(0));
        Assert.Equal(9, mesh.GetDrawnIndexCount(1));
        mesh.SetTriangles(new int[6], 0);
        // The limit of 3 belonged to the replaced array, so the new one draws all 6 of its
        // indices.
        Assert.Equal(6, mesh.GetDrawnIndexCount(0));
        mesh.SetDrawnIndexCount(1, 3);
        mesh.triangles = new int[15];
        // Assigning triangles replaces the indices of sub-mesh 0 and lifts its limit in the same
        // way as SetTriangles.
        Assert.Equal(15, mesh.GetDrawnIndexCount(0));
    }

    [Fact]
    public void NormalsOfAClockwiseTriangleFaceTheSideItIsSeenFrom()
    {
        // seen from −Z with +X right and +Y up, these corners run clockwise
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(-1, -1, 0), new Vector3(0, 1, 0), new Vector3(1, -1, 0) },
            triangles = new[] { 0, 1, 2 },
        };
        int before = mesh.version;
        mesh.RecalculateNormals();
        // The edges (1, 2, 0) and (2, 0, 0) cross to (0, 0, -4), which has length one along -Z
        // once normalised.
        foreach (var n in mesh.normals) Assert.Equal(-Vector3.UnitZ, n);
        Assert.True(mesh.version > before);
    }

    [Fact]
    public void SharedVertexNormalsAverageTheirFacesAndStayUnitLength()
    {
        // two faces of a roof meeting at the ridge: the ridge normal points straight up
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(0, 1, 1), new Vector3(1, 0, 0), new Vector3(-1, 0, 1), new Vector3(1, 0, 1) },
            triangles = new[] { 0, 2, 1, 0, 4, 2, 1, 2, 3, 3, 2, 5 },
        };
        mesh.RecalculateNormals();
        // Vertex 1 touches one triangle on each slope, with face normals along (-1, 1, 0) and (1,
        // 1, 0). The sideways parts cancel and only up remains, but the sum still has to be
        // normalised.
        var ridge = mesh.normals[1];
        Assert.Equal(1f, ridge.Length(), 4);
        Assert.True(ridge.Y > 0.99f, $"ridge normal {ridge}");
    }

    [Theory]
    [InlineData("cube")]
    [InlineData("sphere")]
    [InlineData("quad")]
    public void PrimitivesAreWoundClockwiseFromOutsideWithMatchingNormals(string kind)
    {
        var mesh = kind == "cube" ? MeshPrimitives.Cube() : kind == "sphere" ? MeshPrimitives.Sphere() : MeshPrimitives.GroundQuad();
        var v = mesh.vertices; var t = mesh.triangles; var n = mesh.normals;
        Assert.True(t.Length >= 6);
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product follows the winding, so its sign against a known outward direction
            // tells which way the triangle faces. A triangle without area gives zero and fails the
            // strict comparisons below.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // For the cube and sphere, the direction from the origin to the triangle's middle
            // points outwards. The flat quad has no inside, so up is used.
            var outward = kind == "quad" ? Vector3.UnitY : centre;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{kind} triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0, $"{kind} triangle {i / 3} disagrees with its normals");
        }
    }

    [Fact]
    public void ReleaseMarksTheMeshForTheRenderer()
    {
        var mesh = MeshPrimitives.Cube();
        int v = mesh.version;
        mesh.Release();
        Assert.True(mesh.released);
        // The version changes along with the flag, so code that only compares versions also
        // notices the release.
        Assert.NotEqual(v, mesh.version);
    }
}
