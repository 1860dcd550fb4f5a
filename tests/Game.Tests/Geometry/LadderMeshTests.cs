/*
 * Checks the ladder record that MineshaftSO creates and resizes, and the mesh made from it. The
 * tests rely on one layout: points 0 to 31 and the first 48 triangle indices belong to the rails
 * and caps, while rung i owns eight points from 8i + 32 and twelve indices from 12i + 48. Rungs
 * not yet built lie folded onto rung 0, so the arrays can have spare room. A typical test creates
 * a ladder, calls SetLadderDepth and then inspects the arrays, which are edited in place while the
 * room lasts.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Game.Map;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class LadderMeshTests
{
    public LadderMeshTests() => Scene.Reset();

    [Fact]
    public void NewLadderHasTwoRailsAndOneRung()
    {
        var profile = new MineshaftSO();
        var ladder = profile.CreateLadder();

        // Room for profile.ladderRoom rungs; the spare ones are copies of rung 0.
        int room = profile.ladderRoom;
        Assert.Equal(8 * room + 32, ladder.points.Length);
        Assert.Equal(8 * room + 32, ladder.uvs.Length);
        Assert.Equal(12 * room + 48, ladder.triangles.Length);
        Assert.Equal(1, ladder.steps);
        AssertFoldedOntoRungZero(ladder, 1, room);
        // Points 0 to 11 are the lower ends of the rails, one layer of 0.3 below the surface, and
        // they move whenever the depth changes.
        for (int i = 0; i < 12; i++) Assert.Equal(-0.3f, ladder.points[i].Y, 5);
        Assert.Equal(0f, ladder.points[32].Y);
        Assert.Equal(new Vector2(-0.3f, -0.5f), ladder.uvs[38]);
        Assert.Equal(new Vector2(0.3f, -0.5f), ladder.uvs[39]);
        Assert.Equal(1, profile.LadderMesh(ladder).subMeshCount);
    }

    // Triangles in pairs: the faces of each rail, the caps, then the rung's top and front edge.
    [Theory]
    [InlineData(0, -1, 0, 0)]   // left rail, outer side
    [InlineData(2, 0, 0, -1)]   // left rail, front
    [InlineData(4, 1, 0, 0)]    // left rail, inner side
    [InlineData(6, 1, 0, 0)]    // right rail, outer side
    [InlineData(8, 0, 0, -1)]   // right rail, front
    [InlineData(10, -1, 0, 0)]  // right rail, inner side
    [InlineData(12, 0, 1, 0)]   // left cap
    [InlineData(14, 0, 1, 0)]   // right cap
    [InlineData(16, 0, 1, 0)]   // rung top
    [InlineData(18, 0, 0, -1)]  // rung front edge
    public void LadderFacesPointOutOfTheRails(int triangle, int x, int y, int z)
    {
        var ladder = new MineshaftSO().CreateLadder();
        var expected = new Vector3(x, y, z);
        // Exact comparison works because Axis returns a whole unit axis. A slanted face gives zero
        // and fails, and both triangles of the pair must agree.
        Assert.Equal(expected, MeshMath.Axis(MeshMath.Face(ladder.points, ladder.triangles, triangle)));
        Assert.Equal(expected, MeshMath.Axis(MeshMath.Face(ladder.points, ladder.triangles, triangle + 1)));
    }

    [Fact]
    public void GrowingToFiveLayersAddsARungEveryLayer()
    {
        var profile = new MineshaftSO();
        var ladder = profile.CreateLadder();

        var points = ladder.points;
        var triangles = ladder.triangles;

        // The return value is 1 when the depth changed and 0 when there was nothing to do.
        Assert.Equal(1, profile.SetLadderDepth(ladder, 5));

        Assert.Equal(5, ladder.steps);
        // Deepening within the room rewrites the arrays in place.
        Assert.Same(points, ladder.points);
        Assert.Same(triangles, ladder.triangles);
        AssertFoldedOntoRungZero(ladder, 5, profile.ladderRoom);
        float[] rungs = { 0f, -0.3f, -0.6f, -0.9f, -1.2f };
        for (int i = 0; i < 5; i++)
        {
            // Six points lie at the rung's own height and point 6 lies 0.05 lower, on the front
            // edge. Rung 2 starts at point 48, with heights -0.6 and -0.65.
            int k = 8 * i + 32;
            for (int j = 0; j < 6; j++) Assert.Equal(rungs[i], ladder.points[k + j].Y, 5);
            Assert.Equal(rungs[i] - 0.05f, ladder.points[k + 6].Y, 5);
            // Sixteen rail and cap triangles come first, then four per rung: rung 2 has its top at
            // 24 and its front edge at 26.
            Assert.Equal(new Vector3(0, 1, 0), MeshMath.Axis(MeshMath.Face(ladder.points, ladder.triangles, 4 * i + 16)));
            Assert.Equal(new Vector3(0, 0, -1), MeshMath.Axis(MeshMath.Face(ladder.points, ladder.triangles, 4 * i + 18)));
        }
        for (int i = 0; i < 12; i++)
        {
            // Five layers of 0.3 put the rail ends at -1.5, and the texture coordinate follows the
            // height so the rails do not stretch it.
            Assert.Equal(-1.5f, ladder.points[i].Y, 5);
            Assert.Equal(-1.5f, ladder.uvs[i].Y, 5);
        }
        Assert.Equal(-1.5f, profile.LadderMesh(ladder).bounds.min.Y, 5);
    }

    [Fact]
    public void RepeatedDepthChangesNothing()
    {
        var profile = new MineshaftSO();
        var ladder = profile.CreateLadder();
        profile.SetLadderDepth(ladder, 4);
        var points = ladder.points;
        // A copy is needed because the record is edited in place; comparing the array with itself
        // would pass whatever happened.
        var copy = (Vector3[])points.Clone();

        Assert.Equal(0, profile.SetLadderDepth(ladder, 4));
        Assert.Same(points, ladder.points);
        Assert.Equal(copy, ladder.points);
        Assert.Equal(0, profile.SetLadderDepth(profile.CreateLadder(), 1));
    }

    // Room 2 makes the stepped ladder double three times (2, 4, 8, 16) and the direct one once.
    [Theory]
    [InlineData(64)]
    [InlineData(2)]
    public void GrowingLayerByLayerBuildsTheSameLadderAsOneJump(int room)
    {
        var profile = new MineshaftSO { ladderRoom = room };
        var stepped = profile.CreateLadder();
        for (int x = 2; x <= 9; x++) profile.SetLadderDepth(stepped, x);
        var direct = profile.CreateLadder();
        profile.SetLadderDepth(direct, 9);

        Assert.True(stepped.points.Length >= 8 * 9 + 32);
        // The room is worked out from the array length because growth can take it past ladderRoom.
        // Starting from 2 it ends at 16: (160 - 32) / 8.
        AssertFoldedOntoRungZero(stepped, 9, (stepped.points.Length - 32) / 8);
        Assert.Equal(direct.points, stepped.points);
        Assert.Equal(direct.uvs, stepped.uvs);
        Assert.Equal(direct.triangles, stepped.triangles);
    }

    [Fact]
    public void ShrinkingDropsTheLowerRungs()
    {
        var profile = new MineshaftSO();
        var ladder = profile.CreateLadder();
        profile.SetLadderDepth(ladder, 6);

        Assert.Equal(1, profile.SetLadderDepth(ladder, 3));

        Assert.Equal(3, ladder.steps);
        Assert.Equal(-0.9f, ladder.points[0].Y, 5);
        // Rung 2 is the lowest one kept, one layer above the rail ends at -0.9.
        Assert.Equal(-0.6f, ladder.points[8 * 2 + 32].Y, 5);
        AssertFoldedOntoRungZero(ladder, 3, profile.ladderRoom);
        foreach (int index in ladder.triangles) Assert.InRange(index, 0, ladder.points.Length - 1);
    }

    // The mesh keeps the spare room (copies of rung 0) but draws only the rails and the rungs built.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 9)]
    [InlineData(30, 7)]
    [InlineData(2, 70)]
    public void TheLadderMeshDrawsOnlyTheRungsBuilt(int first, int then)
    {
        var profile = new MineshaftSO { ladderRoom = 16 };
        var ladder = profile.CreateLadder();
        profile.SetLadderDepth(ladder, first);
        var mesh = profile.LadderMesh(ladder);
        profile.SetLadderDepth(ladder, then);
        // The second call is given the earlier mesh, so the drawn count must follow the new depth.
        // The rows cover no change, growth, shrinking, and growth past the room of 16.
        mesh = profile.LadderMesh(ladder, mesh);

        Assert.Equal(ladder.triangles.Length, mesh.GetTriangles(0).Length);
        // Seven rungs draw 12 * 7 + 48 = 132 indices, however many spare ones the mesh holds.
        Assert.Equal(12 * then + 48, mesh.GetDrawnIndexCount(0));
    }

    /// <summary>Rungs from <paramref name="built"/> up to <paramref name="room"/> repeat rung 0 exactly: same points, texture and faces.</summary>
    private static void AssertFoldedOntoRungZero(LadderMeshData ladder, int built, int room)
    {
        for (int i = built; i < room; i++)
        {
            int k = 8 * i + 32, at = 12 * i + 48;
            for (int j = 0; j < 8; j++)
            {
                Assert.Equal(ladder.points[32 + j], ladder.points[k + j]);
                Assert.Equal(ladder.uvs[32 + j], ladder.uvs[k + j]);
            }
            // A spare rung refers to its own eight points, not to those of rung 0, so its indices
            // are shifted by k - 32. For rung 3, index 32 becomes 56.
            for (int j = 0; j < 12; j++) Assert.Equal(ladder.triangles[48 + j] - 32 + k, ladder.triangles[at + j]);
        }
    }
}
