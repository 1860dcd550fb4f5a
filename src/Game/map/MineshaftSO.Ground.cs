namespace Delve.Game.Map;

public partial class MineshaftSO
{
    /// <summary>
    /// Builds a tile's ground and walls: five rings of the outline (ground, top band, deep band) and
    /// their triangles, with the walls reaching <see cref="layers"/> + 1 layers below the surface.
    /// Called once per tile; <see cref="SetPitDepth"/> deepens it.
    /// </summary>
    public PitMeshData CreateMainPit()
    {
        int n = OutlinePointCount;
        var pit = new PitMeshData
        {
            points = new Vector3[5 * n],
            uvs = new Vector2[5 * n],
            topTriangles = new int[3 * (n - 2)],
            topSideTriangles = new int[6 * n],
            sideTriangles = new int[6 * n],
            perimeterPoints = n,
        };
        WriteOutline(pit.points);
        for (int i = 0; i < n; i++) pit.uvs[i] = new Vector2(pit.points[i].X, pit.points[i].Z);
        WriteGroundTriangles(pit.topTriangles);
        WriteWallRings(pit.points, pit.uvs, n);
        WriteWallBand(pit.topSideTriangles, n, 1 * n, 2 * n);
        WriteWallBand(pit.sideTriangles, n, 3 * n, 4 * n);
        return pit;
    }

    /// <summary>The pit mesh: sub-mesh 0 ground, 1 top wall band, 2 deep wall band. Also the pit's collider.</summary>
    public Mesh MainPitMesh(PitMeshData? pit, Mesh? into = null)
    {
        if (pit == null)
        {
            Debug.LogWarning("MineshaftSO.MainPitMesh: no pit data");
            return new Mesh("Pit");
        }
        return BuildMesh(into, "Pit", pit.points, pit.uvs, pit.topTriangles, pit.topSideTriangles, pit.sideTriangles);
    }

    /// <summary>
    /// The 8c − 2 upward-facing triangles of the U-shaped ground: six bridges between the corners,
    /// then each corner fanned from a point across from it.
    /// </summary>
    private void WriteGroundTriangles(int[] tris)
    {
        int cs = CornerSteps, c = cs + 1;
        int at = 0;
        // Left part, far part, right part.
        SetTriangle(tris, at, 0, c, 2 * c); at += 3;
        SetTriangle(tris, at, 0, 2 * c, 8 * c - 1); at += 3;
        SetTriangle(tris, at, 3 * c - 1, 3 * c, 7 * c); at += 3;
        SetTriangle(tris, at, 3 * c, 7 * c - 1, 7 * c); at += 3;
        SetTriangle(tris, at, 4 * c - 1, 5 * c - 1, 6 * c - 1); at += 3;
        SetTriangle(tris, at, 6 * c - 1, 6 * c, 4 * c - 1); at += 3;

        Span<int> anchors = stackalloc int[8] { c, 2 * c, 7 * c, 7 * c - 1, 4 * c - 1, 5 * c - 1, 4 * c - 1, 2 * c };
        for (int j = 0; j < cs; j++)
        {
            for (int arc = 0; arc < 8; arc++)
            {
                int first = arc * c;
                SetTriangle(tris, at, anchors[arc], first + j, first + j + 1);
                at += 3;
            }
        }
    }
}
