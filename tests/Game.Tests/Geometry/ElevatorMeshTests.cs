/*
 * Pins the point layout, winding and deepening of the elevator structure, two rails with a
 * recessed shaft face between them. Points 12 to 25 and 26 to 39 are matching upper and lower rows
 * of the upright faces, and 40 to 47 are spare zeros that no triangle uses. ElevatorMesh puts the
 * rails in sub-mesh 0 and the shaft in sub-mesh 1. SetElevatorDepth lowers only the lower row, and
 * must reach the same depth as the pit walls.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Game.Map;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class ElevatorMeshTests
{
    public ElevatorMeshTests() => Scene.Reset();

    [Fact]
    public void NewElevatorHasRailsShaftAndSparePoints()
    {
        var profile = new MineshaftSO();
        var elevator = profile.CreateElevator();

        Assert.Equal(48, elevator.points.Length);
        Assert.Equal(48, elevator.uvs.Length);
        // Sixteen triangles are the eight rail quads, and the four below are the shaft's cap and
        // face; the face test has one case for each quad.
        Assert.Equal(16 * 3, elevator.railTriangles.Length);
        Assert.Equal(4 * 3, elevator.shaftTriangles.Length);
        for (int i = 40; i < 48; i++) Assert.Equal(Vector3.Zero, elevator.points[i]);
        foreach (int index in elevator.railTriangles) Assert.InRange(index, 0, 39);
        foreach (int index in elevator.shaftTriangles) Assert.InRange(index, 0, 39);
        // The recessed shaft face sits 0.1 behind the rail fronts.
        MeshMath.Near(new Vector3(-0.2f, 0f, -0.1f), elevator.points[5]);
        MeshMath.Near(new Vector3(0.4f, 0f, -0.2f), elevator.points[10]);
        Assert.Equal(-67.2f, elevator.uvs[12].X, 4);
        Assert.Equal(67.2f, elevator.uvs[25].X, 4);
        for (int k = 12; k <= 25; k++)
        {
            MeshMath.Near(new Vector3(elevator.points[k].X, -0.3f, elevator.points[k].Z), elevator.points[k + 14]);
            // Equal U at both ends of an upright keeps the texture from slanting, however deep the
            // elevator goes.
            Assert.Equal(elevator.uvs[k].X, elevator.uvs[k + 14].X);
        }

        var mesh = profile.ElevatorMesh(elevator);
        Assert.Equal(2, mesh.subMeshCount);
        Assert.Equal(elevator.railTriangles, mesh.GetTriangles(0));
        Assert.Equal(elevator.shaftTriangles, mesh.GetTriangles(1));
    }

    // Triangles of the rail sub-mesh in pairs, then the shaft's (offset 16).
    [Theory]
    [InlineData(0, 0, 1, 0)]    // left cap
    [InlineData(2, 0, 1, 0)]    // right cap
    [InlineData(4, -1, 0, 0)]   // left outer side
    [InlineData(6, 0, 0, -1)]   // left front
    [InlineData(8, 1, 0, 0)]    // left inner side
    [InlineData(10, -1, 0, 0)]  // right inner side
    [InlineData(12, 0, 0, -1)]  // right front
    [InlineData(14, 1, 0, 0)]   // right outer side
    [InlineData(16, 0, 1, 0)]   // shaft cap
    [InlineData(18, 0, 0, -1)]  // shaft face
    public void ElevatorFacesPointOutOfTheStructure(int triangle, int x, int y, int z)
    {
        var elevator = new MineshaftSO().CreateElevator();
        var tris = triangle < 16 ? elevator.railTriangles : elevator.shaftTriangles;
        // Brings a shaft case back to its own array: case 18 becomes shaft triangles 2 and 3.
        int t = triangle < 16 ? triangle : triangle - 16;
        var expected = new Vector3(x, y, z);
        Assert.Equal(expected, MeshMath.Axis(MeshMath.Face(elevator.points, tris, t)));
        Assert.Equal(expected, MeshMath.Axis(MeshMath.Face(elevator.points, tris, t + 1)));
    }

    /// <summary>
    /// The same rule as the back wall's bottom, −6.3 − 0.3 × xlayers: 100 layers give −36.3.
    /// </summary>
    [Theory]
    [InlineData(2, -6.9f)]
    [InlineData(100, -36.3f)]
    public void ElevatorDepthReachesAsDeepAsThePitWalls(int xlayers, float y)
    {
        var profile = new MineshaftSO();
        var elevator = profile.CreateElevator();
        var before = (Vector3[])elevator.points.Clone();
        var beforeUv = (Vector2[])elevator.uvs.Clone();

        var mesh = profile.SetElevatorDepth(elevator, xlayers);

        for (int i = 0; i < 48; i++)
        {
            // Everything but the lower row, the spare points included, has to stay exactly as it
            // was.
            if (i < 26 || i >= 40)
            {
                Assert.Equal(before[i], elevator.points[i]);
                continue;
            }
            MeshMath.Near(new Vector3(before[i].X, y, before[i].Z), elevator.points[i]);
            Assert.Equal(beforeUv[i].X, elevator.uvs[i].X);
            // V is the height itself here, without the 0.3 offset the back wall uses.
            Assert.Equal(y, elevator.uvs[i].Y, 4);
        }
        Assert.Equal(y, mesh.bounds.min.Y, 4);
        var pit = profile.CreateMainPit();
        profile.SetPitDepth(pit, xlayers);
        // Reads the depth from a pit dug by the same number of layers, so a change to only one of
        // the two depth rules fails here.
        Assert.Equal(pit.points[4 * 48].Y, y, 4);
    }
}
