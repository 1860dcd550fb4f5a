/*
 * Pins the ground around a tile and the single strip made for the level, each a sheet facing up
 * with front faces below it. The tile form has 16 points, of which SetEnvironmentDepth lowers only
 * 12 to 15, the front bottoms. The level form has 8, and the same call has to leave them alone.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Game.Map;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class EnvironmentMeshTests
{
    public EnvironmentMeshTests() => Scene.Reset();

    /// <summary>
    /// The first tile's ground reaches 3 further left, to −15 instead of −12; the right edge is 5.5
    /// for both.
    /// </summary>
    [Theory]
    [InlineData(false, -12f)]
    [InlineData(true, -15f)]
    public void TileStripSurroundsTheGroundOnThreeSides(bool first, float left)
    {
        var profile = new MineshaftSO();
        var env = profile.CreateEnvironment(first);

        Assert.Equal(16, env.points.Length);
        Assert.Equal(left, env.points[0].X, 4);
        Assert.Equal(5.5f, env.points[1].X, 4);
        Assert.Equal(21f, env.points[0].Z, 4);

        double area = 0;
        for (int t = 0; t < env.topTriangles.Length / 3; t++)
        {
            var face = MeshMath.Face(env.points, env.topTriangles, t);
            Assert.Equal(new Vector3(0, 1, 0), MeshMath.Axis(face));
            area += face.Y * 0.5;
        }
        // The bounding rectangle less the tile's notch (X −6 … 4.5, Z −2.5 … 6).
        double expected = (5.5 - left) * (21 + 2.5) - 10.5 * 8.5;
        // For left −12 this is 17.5 × 23.5 − 89.25 = 322, for −15 it is 392.5; ground laid over
        // the notch would make the sum too large.
        Assert.Equal(expected, area, 3);

        for (int t = 0; t < env.frontTriangles.Length / 3; t++)
        {
            Assert.Equal(new Vector3(0, 0, -1), MeshMath.Axis(MeshMath.Face(env.points, env.frontTriangles, t)));
        }
        var mesh = profile.EnvirontmentMesh(env);
        Assert.Equal(2, mesh.subMeshCount);
        // A new front ends at −6 until SetEnvironmentDepth is called.
        Assert.Equal(-6f, mesh.bounds.min.Y, 4);
    }

    [Fact]
    public void EnvironmentDepthLowersOnlyTheFrontBottoms()
    {
        var profile = new MineshaftSO();
        var env = profile.CreateEnvironment(false);
        var before = (Vector3[])env.points.Clone();
        var beforeUv = (Vector2[])env.uvs.Clone();

        profile.SetEnvironmentDepth(env, 2);

        for (int i = 0; i < 12; i++) Assert.Equal(before[i], env.points[i]);
        for (int i = 12; i < 16; i++)
        {
            // Two layers put the front bottoms at −6.9, level with the back wall and the elevator
            // at that depth.
            MeshMath.Near(new Vector3(before[i].X, -6.9f, before[i].Z), env.points[i]);
            Assert.Equal(beforeUv[i].X, env.uvs[i].X);
            Assert.Equal(-6.9f, env.uvs[i].Y, 4);
        }
    }

    [Fact]
    public void LevelStripIsOneSheetAndOneFaceAndIgnoresDeepening()
    {
        var profile = new MineshaftSO();
        var env = profile.CreateEnvironmentSimple();

        Assert.Equal(8, env.points.Length);
        Assert.Equal(-12f, env.points[0].X, 4);
        for (int t = 0; t < 2; t++)
        {
            Assert.Equal(new Vector3(0, 1, 0), MeshMath.Axis(MeshMath.Face(env.points, env.topTriangles, t)));
            Assert.Equal(new Vector3(0, 0, -1), MeshMath.Axis(MeshMath.Face(env.points, env.frontTriangles, t)));
        }

        var before = (Vector3[])env.points.Clone();
        // This form has no points 12 to 15 to lower, so the call must change nothing and still
        // return a mesh with all eight points.
        var mesh = profile.SetEnvironmentDepth(env, 5);
        Assert.Equal(before, env.points);
        Assert.Equal(8, mesh.vertexCount);
    }
}
