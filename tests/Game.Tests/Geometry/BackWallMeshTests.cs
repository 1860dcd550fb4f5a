/*
 * Pins the point layout, winding and depth updates of the pit's back wall. Points 0 to 13 outline
 * the flat ledge, 14 and 15 are the top of the upright face and 16 and 17 its bottom; the ledge
 * goes to sub-mesh 0 and the face to sub-mesh 1. SetWallDepth moves only the bottom pair and
 * SetWallTop only the sixteen points above it. Both change the wall's arrays in place, so the
 * tests clone them first to compare.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Game.Map;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class BackWallMeshTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts from an empty scene.
    /// </summary>
    public BackWallMeshTests() => Scene.Reset();

    [Fact]
    public void DefaultBackWallHasLedgeAndFace()
    {
        var profile = new MineshaftSO();
        var wall = profile.CreateBackWall();

        Assert.Equal(18, wall.points.Length);
        Assert.Equal(18, wall.uvs.Length);
        Assert.Equal(14, wall.perimeterPoints);
        // An outline of 14 points with none inside splits into 14 − 2 = 12 triangles.
        Assert.Equal(12 * 3, wall.topTriangles.Length);
        Assert.Empty(wall.topSideTriangles);
        Assert.Equal(2 * 3, wall.sideTriangles.Length);

        var mesh = profile.BackWallMesh(wall);
        Assert.Equal(2, mesh.subMeshCount);
        Assert.Equal(wall.topTriangles, mesh.GetTriangles(0));
        Assert.Equal(wall.sideTriangles, mesh.GetTriangles(1));
    }

    [Fact]
    public void LedgeFillsTheStripBetweenOpenEdgeAndPitFacingUp()
    {
        var wall = new MineshaftSO().CreateBackWall();
        MeshMath.Near(new Vector3(3f, -0.3f, -3f), wall.points[0]);
        MeshMath.Near(new Vector3(-3f, -0.3f, -3f), wall.points[1]);
        // The pit's two back corners, each from the side wall round to the back side.
        MeshMath.Near(new Vector3(-2.5f, -0.3f, -2f), wall.points[2]);
        MeshMath.Near(new Vector3(-2f, -0.3f, -2.5f), wall.points[7]);
        MeshMath.Near(new Vector3(2f, -0.3f, -2.5f), wall.points[8]);
        MeshMath.Near(new Vector3(2.5f, -0.3f, -2f), wall.points[13]);

        double area = 0;
        for (int t = 0; t < 12; t++)
        {
            var face = MeshMath.Face(wall.points, wall.topTriangles, t);
            Assert.True(face.Y > 1e-6f, $"ledge triangle {t} faces down or is flat");
            // The ledge is level, so the upward part of the cross product is its whole length,
            // twice the triangle's area.
            area += face.Y * 0.5;
        }
        // With every triangle facing up, a gap or an overlap would make the sum differ from the
        // outline's own area.
        Assert.Equal(MeshMath.LoopArea(wall.points, 0, 14), area, 4);
    }

    [Fact]
    public void FaceLooksTowardTheCameraAndReachesBelowTheWalls()
    {
        var wall = new MineshaftSO().CreateBackWall();
        for (int t = 0; t < 2; t++)
        {
            Assert.Equal(new Vector3(0, 0, -1), MeshMath.Axis(MeshMath.Face(wall.points, wall.sideTriangles, t)));
        }
        MeshMath.Near(new Vector3(3f, -6.3f, -3f), wall.points[16]);
        MeshMath.Near(new Vector3(-3f, -6.3f, -3f), wall.points[17]);
        Assert.Equal(new Vector2(1f, 0f), wall.uvs[14]);
        // V is the height measured from the ledge at −0.3, so the bottom at −6.3 has V −6.
        Assert.Equal(-6f, wall.uvs[17].Y, 4);
    }

    /// <summary>
    /// The bottom lies 0.3 lower for each layer, from −6.3: 30 layers give −6.3 − 9 = −15.3, and V
    /// is 0.3 more, −15.
    /// </summary>
    [Theory]
    [InlineData(2, -6.9f, -6.6f)]
    [InlineData(30, -15.3f, -15f)]
    public void WallDepthMovesOnlyTheFaceBottom(int xlayers, float y, float v)
    {
        var profile = new MineshaftSO();
        var wall = profile.CreateBackWall();
        var before = (Vector3[])wall.points.Clone();

        var mesh = profile.SetWallDepth(wall, xlayers);

        for (int i = 0; i < 16; i++) Assert.Equal(before[i], wall.points[i]);
        MeshMath.Near(new Vector3(3f, y, -3f), wall.points[16]);
        MeshMath.Near(new Vector3(-3f, y, -3f), wall.points[17]);
        Assert.Equal(1f, wall.uvs[16].X);
        Assert.Equal(0f, wall.uvs[17].X);
        Assert.Equal(v, wall.uvs[16].Y, 4);
        Assert.Equal(v, wall.uvs[17].Y, 4);
        Assert.Equal(y, mesh.bounds.min.Y, 4);
    }

    /// <summary>
    /// The ledge sits at −0.3 × (xlayers − 1), so 5 layers give −1.2. One layer would give zero,
    /// but there the ledge is expected just below ground level, at −0.01.
    /// </summary>
    [Theory]
    [InlineData(1, -0.01f)]
    [InlineData(2, -0.3f)]
    [InlineData(5, -1.2f)]
    public void WallTopPutsTheLedgeAtTheLayerDugNext(int xlayers, float y)
    {
        var profile = new MineshaftSO();
        var wall = profile.CreateBackWall();
        var before = (Vector3[])wall.points.Clone();
        var beforeUv = (Vector2[])wall.uvs.Clone();

        profile.SetWallTop(wall, xlayers);

        for (int i = 0; i < 16; i++)
        {
            MeshMath.Near(new Vector3(before[i].X, y, before[i].Z), wall.points[i]);
            Assert.Equal(beforeUv[i].X, wall.uvs[i].X);
            // V moves with the height, which keeps the texture still on the face while its top
            // edge sinks.
            Assert.Equal(0.3f + y, wall.uvs[i].Y, 4);
        }
        Assert.Equal(before[16], wall.points[16]);
        Assert.Equal(before[17], wall.points[17]);
    }
}
