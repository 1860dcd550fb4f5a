/*
 * Checks the pit record from MineshaftSO, the meshes made from it and the pit's ground rectangle.
 * The points form five rings of equal length: the ground outline, then the top and bottom of the
 * upper wall band, then the top and bottom of the lower one. Ring r therefore starts at r times
 * perimeterPoints, and the tests index by that rule. MeshMath supplies the area, inside and facing
 * tests. SetPitDepth edits the record in place, so its test clones the arrays beforehand.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Game.Map;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class PitMeshTests
{
    public PitMeshTests() => Scene.Reset();

    [Fact]
    public void DefaultPitHasOutlineRingsGroundAndTwoBands()
    {
        var profile = new MineshaftSO();
        var pit = profile.CreateMainPit();

        Assert.Equal(48, pit.perimeterPoints);
        // Eight corners of six points make the 48 outline points, and five rings of them make 240.
        Assert.Equal(240, pit.points.Length);
        Assert.Equal(240, pit.uvs.Length);
        // A simple polygon of n points splits into n - 2 triangles, here 46. Each wall band has
        // two triangles per outline segment, including the one that closes the loop.
        Assert.Equal(46 * 3, pit.topTriangles.Length);
        Assert.Equal(48 * 2 * 3, pit.topSideTriangles.Length);
        Assert.Equal(48 * 2 * 3, pit.sideTriangles.Length);

        var mesh = profile.MainPitMesh(pit);
        Assert.Equal(3, mesh.subMeshCount);
        // The sub-mesh order is fixed: ground, upper band, lower band.
        Assert.Equal(pit.topTriangles, mesh.GetTriangles(0));
        Assert.Equal(pit.topSideTriangles, mesh.GetTriangles(1));
        Assert.Equal(pit.sideTriangles, mesh.GetTriangles(2));
        Assert.Equal(240, mesh.normals.Length);
    }

    // Each corner's first and last point (X, Z), corner k holding points 6k … 6k + 5.
    [Theory]
    [InlineData(0, -2.5f, -2.5f, -3f, -3f)]
    [InlineData(1, -5.5f, -3f, -6f, -2.5f)]
    [InlineData(2, -6f, 5.5f, -5.5f, 6f)]
    [InlineData(3, 4f, 6f, 4.5f, 5.5f)]
    [InlineData(4, 4.5f, -2.5f, 4f, -3f)]
    [InlineData(5, 3f, -3f, 2.5f, -2.5f)]
    [InlineData(6, 2.5f, 2f, 2f, 2.5f)]
    [InlineData(7, -2f, 2.5f, -2.5f, 2f)]
    public void OutlineCornersRunBetweenTheirEnds(int arc, float x0, float z0, float x1, float z1)
    {
        var pit = new MineshaftSO().CreateMainPit();
        var first = pit.points[arc * 6];
        var last = pit.points[arc * 6 + 5];
        MeshMath.Near(new Vector3(x0, 0, z0), first);
        MeshMath.Near(new Vector3(x1, 0, z1), last);
        for (int j = 0; j < 6; j++)
        {
            var p = pit.points[arc * 6 + j];
            // The ground's texture coordinates are its own X and Z, so the scale is the same all
            // over.
            Assert.Equal(new Vector2(p.X, p.Z), pit.uvs[arc * 6 + j]);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void GroundTrianglesTileTheUShapeExactlyAndFaceUp(int cornerSteps)
    {
        var pit = new MineshaftSO { cornerSteps = cornerSteps }.CreateMainPit();
        int n = pit.perimeterPoints;
        int count = pit.topTriangles.Length / 3;
        Assert.Equal(n - 2, count);

        double area = 0;
        for (int t = 0; t < count; t++)
        {
            var face = MeshMath.Face(pit.points, pit.topTriangles, t);
            // On level ground the whole face vector lies along Y, so its sign tells up from down
            // and half its length is the triangle's area.
            Assert.True(face.Y > 1e-6f, $"ground triangle {t} faces down or is flat");
            area += face.Y * 0.5;
        }
        // Matching the outline's area is not enough alone, because a gap could cancel an overlap;
        // the sampling below rules that out.
        Assert.Equal(MeshMath.LoopArea(pit.points, 0, n), area, 3);

        // Every sample inside the outline is covered once, every sample outside not at all: no gap, no overlap.
        for (float x = -6.4887f; x < 4.9f; x += 0.0937f)
        {
            // The uneven starts and steps help keep samples off triangle edges. InsideTriangle
            // counts edges as inside, so a sample on a shared edge would be counted twice.
            for (float z = -3.4871f; z < 6.4f; z += 0.0911f)
            {
                int covering = 0;
                for (int t = 0; t < count; t++)
                {
                    if (MeshMath.InsideTriangle(pit.points, pit.topTriangles, t, x, z)) covering++;
                }
                int expected = MeshMath.InsideLoop(pit.points, 0, n, x, z) ? 1 : 0;
                Assert.True(expected == covering, $"({x}, {z}) covered {covering} times, expected {expected}");
            }
        }
    }

    /// <summary>
    /// Rings 2 and 3 share the height -0.3 but not the texture height, because each band starts its
    /// texture at 0 from its own top. That is why ring 4 has -6 at a height of -6.3.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(2, -0.3f, -0.3f)]
    [InlineData(3, -0.3f, 0f)]
    [InlineData(4, -6.3f, -6f)]
    public void WallRingsCopyTheOutlineAtTheirHeight(int ring, float y, float v)
    {
        var pit = new MineshaftSO().CreateMainPit();
        const int n = 48;
        float walked = 0;
        for (int i = 0; i < n; i++)
        {
            // The horizontal texture coordinate is the distance walked along the outline. The
            // straight run from (-3, -3) to (-5.5, -3) adds 2.5.
            if (i > 0) walked += Vector3.Distance(pit.points[i - 1], pit.points[i]);
            var p = pit.points[ring * n + i];
            MeshMath.Near(new Vector3(pit.points[i].X, y, pit.points[i].Z), p);
            Assert.Equal(walked, pit.uvs[ring * n + i].X, 3);
            Assert.Equal(v, pit.uvs[ring * n + i].Y, 4);
        }
    }

    [Fact]
    public void WallBandsFaceAwayFromTheGround()
    {
        var pit = new MineshaftSO().CreateMainPit();
        foreach (var band in new[] { pit.topSideTriangles, pit.sideTriangles })
        {
            for (int t = 0; t < band.Length / 3; t++)
            {
                var face = MeshMath.Face(pit.points, band, t);
                Assert.True(face.Length() > 1e-6f);
                var normal = Vector3.Normalize(face);
                Assert.Equal(0f, normal.Y, 4);
                var centre = (pit.points[band[3 * t]] + pit.points[band[3 * t + 1]] + pit.points[band[3 * t + 2]]) / 3f;
                // Stepping 0.02 to either side of the wall must leave the outline in front and
                // enter it behind, which catches reversed winding.
                var ahead = centre + normal * 0.02f;
                var behind = centre - normal * 0.02f;
                Assert.False(MeshMath.InsideLoop(pit.points, 0, 48, ahead.X, ahead.Z), $"wall triangle {t} faces into the ground");
                Assert.True(MeshMath.InsideLoop(pit.points, 0, 48, behind.X, behind.Z), $"wall triangle {t} has no ground behind it");
            }
        }
    }

    /// <summary>
    /// The bottom lies 0.3 per layer below -6.3: two layers give -6.9 and twelve give -9.9. The
    /// texture height stays 0.3 above that, as the lower band starts at -0.3.
    /// </summary>
    [Theory]
    [InlineData(2, -6.9f, -6.6f)]
    [InlineData(12, -9.9f, -9.6f)]
    public void PitDepthPushesOnlyTheWallBottomDown(int xlayers, float y, float v)
    {
        var profile = new MineshaftSO();
        var pit = profile.CreateMainPit();
        var before = (Vector3[])pit.points.Clone();
        var beforeUv = (Vector2[])pit.uvs.Clone();

        var mesh = profile.SetPitDepth(pit, xlayers);

        // The first four rings must stay exactly as they were; only the fifth may move.
        for (int i = 0; i < 4 * 48; i++)
        {
            Assert.Equal(before[i], pit.points[i]);
            Assert.Equal(beforeUv[i], pit.uvs[i]);
        }
        for (int i = 4 * 48; i < 5 * 48; i++)
        {
            MeshMath.Near(new Vector3(before[i].X, y, before[i].Z), pit.points[i]);
            // Subtracting 48 gives the point directly above in ring 4's upper neighbour, whose
            // horizontal coordinate must match so the texture runs straight down.
            Assert.Equal(beforeUv[i - 48].X, pit.uvs[i].X);
            Assert.Equal(v, pit.uvs[i].Y, 4);
            Assert.Equal(pit.points[i], mesh.vertices[i]);
        }
        Assert.Equal(y, mesh.bounds.min.Y, 4);
    }

    [Fact]
    public void ABuiltMeshKeepsItsShapeWhenTheRecordIsEditedLater()
    {
        var profile = new MineshaftSO();
        var pit = profile.CreateMainPit();
        var first = profile.MainPitMesh(pit);

        var deeper = profile.SetPitDepth(pit, 10);

        Assert.NotSame(first, deeper);
        // Index 4 * 48 is the first point of the bottom ring. The earlier mesh keeps its old depth
        // because it does not share the record's arrays.
        Assert.Equal(-6.3f, first.vertices[4 * 48].Y, 4);
        Assert.Equal(-9.3f, deeper.vertices[4 * 48].Y, 4);
    }

    [Theory]
    [InlineData(19.5f, 17f, 22f)]
    [InlineData(0f, -2.5f, 2.5f)]
    public void PitRectIsThePitSquareAroundTheTile(float tileX, float xMin, float xMax)
    {
        var rect = new MineshaftSO().PitRect(new Vector3(tileX, 0, 0));
        Assert.Equal(xMin, rect.xMin, 4);
        Assert.Equal(xMax, rect.xMax, 4);
        // The rectangle's y stands for the world's Z. The square is 5 wide, so 2.4 from the middle
        // is inside and 2.6 is outside.
        Assert.Equal(-2.5f, rect.yMin, 4);
        Assert.Equal(2.5f, rect.yMax, 4);
        Assert.True(rect.Contains(tileX + 2.4f, -2.4f));
        Assert.False(rect.Contains(tileX + 2.6f, 0f));
    }
}
