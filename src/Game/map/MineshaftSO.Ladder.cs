namespace Delve.Game.Map;

public partial class MineshaftSO
{
    /// <summary>
    /// Builds a new ladder: two square rails from Y = ladderTop down to one layer below the surface,
    /// open on their Z = 0 side where they rest against the pit wall, and rung 0 at Y = 0.
    /// </summary>
    public LadderMeshData CreateLadder()
    {
        float t = layerThickness;
        float hw = ladderWidth * 0.5f, rl = ladderRailing, ir = hw - rl, top = ladderTop;
        int room = Math.Max(ladderRoom, 1);
        var ladder = new LadderMeshData
        {
            points = new Vector3[8 * room + 32],
            uvs = new Vector2[8 * room + 32],
            triangles = new int[12 * room + 48],
            steps = 1,
        };
        var p = ladder.points;
        var uv = ladder.uvs;
        // Rail bottoms.
        Put(p, uv, 0, -hw, -t, 0f, 0f, -t);
        Put(p, uv, 1, -hw, -t, -rl, -rl, -t);
        Put(p, uv, 2, -ir, -t, -rl, -ir, -t);
        Put(p, uv, 3, -hw, -t, -rl, -hw, -t);
        Put(p, uv, 4, -ir, -t, -rl, -rl, -t);
        Put(p, uv, 5, -ir, -t, 0f, 0f, -t);
        Put(p, uv, 6, hw, -t, 0f, 0f, -t);
        Put(p, uv, 7, hw, -t, -rl, -rl, -t);
        Put(p, uv, 8, ir, -t, -rl, ir, -t);
        Put(p, uv, 9, hw, -t, -rl, hw, -t);
        Put(p, uv, 10, ir, -t, -rl, -rl, -t);
        Put(p, uv, 11, ir, -t, 0f, 0f, -t);
        // Rail tops of the side faces.
        Put(p, uv, 12, -hw, top, 0f, 0f, top);
        Put(p, uv, 13, -hw, top, -rl, -rl, -t);
        Put(p, uv, 14, -ir, top, -rl, -ir, -t);
        Put(p, uv, 15, -hw, top, -rl, -hw, -t);
        Put(p, uv, 16, -ir, top, -rl, -rl, -t);
        Put(p, uv, 17, -ir, top, 0f, 0f, top);
        Put(p, uv, 18, hw, top, 0f, 0f, top);
        Put(p, uv, 19, hw, top, -rl, -rl, -t);
        Put(p, uv, 20, hw, top, -rl, ir, -t);
        Put(p, uv, 21, ir, top, -rl, hw, -t);
        Put(p, uv, 22, ir, top, -rl, -rl, -t);
        // Rail caps.
        Put(p, uv, 23, -hw, top, 0f, -hw, 0f);
        Put(p, uv, 24, -hw, top, -rl, -hw, -rl);
        Put(p, uv, 25, -ir, top, -rl, -ir, -rl);
        Put(p, uv, 26, -ir, top, 0f, -ir, 0f);
        Put(p, uv, 27, hw, top, 0f, hw, 0f);
        Put(p, uv, 28, hw, top, -rl, hw, -rl);
        Put(p, uv, 29, ir, top, -rl, ir, -rl);
        Put(p, uv, 30, ir, top, 0f, 0f, top);
        Put(p, uv, 31, ir, top, 0f, ir, 0f);

        ReadOnlySpan<int> rails = stackalloc int[48]
        {
            1, 0, 12, 12, 13, 1,     // left rail, outer side
            2, 3, 15, 15, 14, 2,     // left rail, front
            5, 4, 17, 16, 17, 4,     // left rail, inner side
            6, 7, 18, 19, 18, 7,     // right rail, outer side
            9, 8, 20, 21, 20, 8,     // right rail, front
            10, 11, 22, 30, 22, 11,  // right rail, inner side
            24, 23, 26, 26, 25, 24,  // left cap
            27, 28, 31, 29, 31, 28,  // right cap
        };
        rails.CopyTo(ladder.triangles);
        WriteRung(ladder, 0);
        // The first rung's front edge keeps the texture row of the rail tops.
        uv[38] = new Vector2(-ir, -top);
        uv[39] = new Vector2(ir, -top);
        for (int i = 1; i < room; i++) FoldRung(ladder, i);
        return ladder;
    }

    /// <summary>The ladder mesh, one sub-mesh.</summary>
    public Mesh LadderMesh(LadderMeshData? ladder, Mesh? into = null)
    {
        if (ladder == null)
        {
            Debug.LogWarning("MineshaftSO.LadderMesh: no ladder data");
            return new Mesh("Ladder");
        }
        var mesh = BuildMesh(into, "Ladder", ladder.points, ladder.uvs, ladder.triangles);
        // The spare rungs are copies of rung 0: drawn, they would only paint its pixels again.
        mesh.SetDrawnIndexCount(0, 12 * Math.Max(ladder.steps, 1) + 48);
        return mesh;
    }

    /// <summary>
    /// Fits the ladder to a tile whose layerCount is <paramref name="xlayers"/>: one rung per layer
    /// every layerThickness from Y = 0 down to the dig floor, rails one layer lower. Returns 0 when the
    /// ladder already has that many rungs (nothing changed), else 1; the caller then rebuilds the mesh
    /// with <see cref="LadderMesh"/>. The arrays keep room for more rungs than are built and double
    /// when the pit outgrows them, so a deepening pit rewrites them in place.
    /// </summary>
    public int SetLadderDepth(LadderMeshData? ladder, int xlayers)
    {
        if (ladder == null)
        {
            Debug.LogWarning("MineshaftSO.SetLadderDepth: no ladder data");
            return 0;
        }
        if (xlayers == ladder.steps) return 0;
        int oldSteps = ladder.steps;
        int room = RungRoom(ladder);
        if (xlayers > room) Grow(ladder, room, xlayers);
        ladder.steps = xlayers;

        float bottom = -layerThickness * xlayers;
        for (int i = 0; i < 12; i++)
        {
            ladder.points[i].Y = bottom;
            ladder.uvs[i].Y = bottom;
        }
        for (int i = oldSteps; i < xlayers; i++) WriteRung(ladder, i);
        // Rung 0 stays whatever the depth, as it always has.
        for (int i = Math.Max(xlayers, 1); i < oldSteps; i++) FoldRung(ladder, i);
        return 1;
    }

    /// <summary>
    /// Rung i: a flat plate between the rails at Y = −layerThickness·i with a front edge ladderStep
    /// high, in points 8i + 32 … 8i + 39 and indices 12i + 48 … 12i + 59.
    /// </summary>
    private void WriteRung(LadderMeshData ladder, int i)
    {
        if (i < 0) return;
        float hw = ladderWidth * 0.5f, rl = ladderRailing, ir = hw - rl;
        float c = -layerThickness * i;
        float e = c - ladderStep;
        int k = 8 * i + 32;
        var p = ladder.points;
        var uv = ladder.uvs;
        Put(p, uv, k, -ir, c, 0f, -ir, 0f);
        Put(p, uv, k + 1, -ir, c, -rl, -ir, -rl);
        Put(p, uv, k + 2, ir, c, -rl, ir, -rl);
        Put(p, uv, k + 3, -ir, c, -rl, -ir, c);
        Put(p, uv, k + 4, ir, c, -rl, ir, c);
        Put(p, uv, k + 5, ir, c, 0f, ir, 0f);
        Put(p, uv, k + 6, -ir, e, -rl, -ir, e);
        Put(p, uv, k + 7, ir, e, -rl, ir, e);
        int at = 12 * i + 48;
        var tris = ladder.triangles;
        SetTriangle(tris, at, k + 1, k, k + 5);
        SetTriangle(tris, at + 3, k + 5, k + 2, k + 1);
        SetTriangle(tris, at + 6, k + 3, k + 4, k + 7);
        SetTriangle(tris, at + 9, k + 7, k + 6, k + 3);
    }

    /// <summary>Rungs the ladder's arrays have room for.</summary>
    private static int RungRoom(LadderMeshData ladder) =>
        Math.Min((ladder.points.Length - 32) / 8, Math.Min((ladder.uvs.Length - 32) / 8, (ladder.triangles.Length - 48) / 12));

    /// <summary>Doubles the room until <paramref name="rungs"/> fit; the new spare rungs fold onto rung 0.</summary>
    private void Grow(LadderMeshData ladder, int room, int rungs)
    {
        int grown = Math.Max(room, 1);
        while (grown < rungs) grown *= 2;
        Array.Resize(ref ladder.points, 8 * grown + 32);
        Array.Resize(ref ladder.uvs, 8 * grown + 32);
        Array.Resize(ref ladder.triangles, 12 * grown + 48);
        for (int i = Math.Max(room, 1); i < grown; i++) FoldRung(ladder, i);
    }

    /// <summary>
    /// A spare rung: an exact copy of rung 0 (points, texture and faces moved to its slots). It draws
    /// the very pixels of rung 0, so spare room shows nothing, and it adds no empty triangles.
    /// </summary>
    private static void FoldRung(LadderMeshData ladder, int i)
    {
        int k = 8 * i + 32, at = 12 * i + 48;
        Array.Copy(ladder.points, 32, ladder.points, k, 8);
        Array.Copy(ladder.uvs, 32, ladder.uvs, k, 8);
        for (int j = 0; j < 12; j++) ladder.triangles[at + j] = ladder.triangles[48 + j] - 32 + k;
    }

    private static void Put(Vector3[] points, Vector2[] uvs, int i, float x, float y, float z, float u, float v)
    {
        points[i] = new Vector3(x, y, z);
        uvs[i] = new Vector2(u, v);
    }
}
