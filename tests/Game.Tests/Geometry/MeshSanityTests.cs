/*
 * Runs one set of basic soundness checks over the pit, back wall, environment, ladder and elevator
 * meshes, both freshly made and after resizing. Each theory row passes a name to Build, which
 * creates the record, applies the changes and returns the mesh to check. A new shape therefore
 * needs both a case in Build and a row on the theory. A separate test covers null records.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Delve.Game.Map;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class MeshSanityTests
{
    public MeshSanityTests() => Scene.Reset();

    /// <summary>
    /// Each call starts from a new profile and new records, so rows cannot affect one another. An
    /// unknown name throws, so a misspelt row fails.
    /// </summary>
    private static Mesh Build(string which)
    {
        var p = new MineshaftSO();
        switch (which)
        {
            case "pit": return p.MainPitMesh(p.CreateMainPit());
            case "pit deepened": return p.SetPitDepth(p.CreateMainPit(), 40);
            // The corner steps are set before the record is created, since its outline is laid out
            // then.
            case "pit with 2 steps": var q = new MineshaftSO { cornerSteps = 2 }; return q.MainPitMesh(q.CreateMainPit());
            case "back wall": return p.BackWallMesh(p.CreateBackWall());
            case "back wall deepened": return p.SetWallDepth(p.CreateBackWall(), 40);
            case "back wall at surface": return p.SetWallTop(p.CreateBackWall(), 1);
            // The mesh from the first call is dropped; the deepening reaches the second call
            // through the record.
            case "back wall lowered": var w = p.CreateBackWall(); p.SetWallDepth(w, 12); return p.SetWallTop(w, 11);
            case "environment": return p.EnvirontmentMesh(p.CreateEnvironment(false));
            case "environment first": return p.EnvirontmentMesh(p.CreateEnvironment(true));
            case "environment deepened": return p.SetEnvironmentDepth(p.CreateEnvironment(false), 40);
            case "environment simple": return p.EnvirontmentMesh(p.CreateEnvironmentSimple());
            case "ladder": return p.LadderMesh(p.CreateLadder());
            // SetLadderDepth returns a number, unlike the other depth setters here, so the mesh
            // has to be built separately.
            case "ladder grown": var l = p.CreateLadder(); p.SetLadderDepth(l, 30); return p.LadderMesh(l);
            case "ladder shrunk": var s = p.CreateLadder(); p.SetLadderDepth(s, 30); p.SetLadderDepth(s, 7); return p.LadderMesh(s);
            case "elevator": return p.ElevatorMesh(p.CreateElevator());
            case "elevator deepened": return p.SetElevatorDepth(p.CreateElevator(), 40);
            default: throw new ArgumentException(which);
        }
    }

    [Theory]
    [InlineData("pit")]
    [InlineData("pit deepened")]
    [InlineData("pit with 2 steps")]
    [InlineData("back wall")]
    [InlineData("back wall deepened")]
    [InlineData("back wall at surface")]
    [InlineData("back wall lowered")]
    [InlineData("environment")]
    [InlineData("environment first")]
    [InlineData("environment deepened")]
    [InlineData("environment simple")]
    [InlineData("ladder")]
    [InlineData("ladder grown")]
    [InlineData("ladder shrunk")]
    [InlineData("elevator")]
    [InlineData("elevator deepened")]
    public void EveryMeshHasIndicesInRangeAndNoDegenerateTriangles(string which)
    {
        var mesh = Build(which);
        // An empty mesh would have nothing for the later vertex checks to examine.
        Assert.True(mesh.vertexCount > 0);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            Assert.NotEmpty(tris);
            Assert.Equal(0, tris.Length % 3);
            foreach (int index in tris) Assert.InRange(index, 0, mesh.vertexCount - 1);
            for (int t = 0; t < tris.Length / 3; t++)
            {
                float twiceArea = MeshMath.Face(mesh.vertices, tris, t).Length();
                // Face has twice the triangle's area as its length, so the limit is an area of
                // 0.000005. Spare ladder rungs must pass too, as they are full copies and not
                // collapsed points.
                Assert.True(twiceArea > 1e-5f, $"{which}: sub-mesh {s} triangle {t} is degenerate");
            }
        }
        // This also reaches vertices that no triangle uses.
        foreach (var v in mesh.vertices) Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z));
    }

    [Fact]
    public void MissingRecordsGiveEmptyMeshesInsteadOfFailing()
    {
        var p = new MineshaftSO();
        Assert.Equal(0, p.MainPitMesh(null).vertexCount);
        Assert.Equal(0, p.SetPitDepth(null, 3).vertexCount);
        Assert.Equal(0, p.SetWallTop(null, 3).vertexCount);
        Assert.Equal(0, p.SetWallDepth(null, 3).vertexCount);
        Assert.Equal(0, p.SetEnvironmentDepth(null, 3).vertexCount);
        // For a missing ladder the result is the "nothing changed" value, not a mesh.
        Assert.Equal(0, p.SetLadderDepth(null, 3));
        Assert.Equal(0, p.SetElevatorDepth(null, 3).vertexCount);
    }
}
