using System.Diagnostics.CodeAnalysis;

namespace Delve.Game.Map;

public partial class MineshaftSO
{
    /// <summary>
    /// Builds the cut-away wall on the open side of a tile: a ledge between the open edge and the
    /// pit's back side (with the pit's two rounded corners) and a vertical face at Z = backBorder
    /// looking toward the camera. The ledge follows the dig floor (<see cref="SetWallTop"/>) so the
    /// camera can see into the pit.
    /// </summary>
    public PitMeshData CreateBackWall()
    {
        int cs = CornerSteps, c = cs + 1;
        float s = pitSize, r = cornerRadius, t = layerThickness, b = backBorder;
        float w = s + r;
        var wall = new PitMeshData
        {
            points = new Vector3[2 * c + 6],
            uvs = new Vector2[2 * c + 6],
            topTriangles = new int[3 * 2 * c],
            topSideTriangles = Array.Empty<int>(),
            sideTriangles = new int[6],
            perimeterPoints = 2 * c + 2,
        };
        var p = wall.points;
        var uv = wall.uvs;
        p[0] = new Vector3(w, -t, b);
        p[1] = new Vector3(-w, -t, b);
        WriteArc(p, 2, r - s, r - s, 1.5f * MathF.PI, -1f, -t);
        WriteArc(p, c + 2, s - r, r - s, MathF.PI, -1f, -t);
        for (int i = 0; i < 2 * c + 2; i++) uv[i] = new Vector2(p[i].X, p[i].Z);

        float bottom = -t * layers - t;
        p[2 * c + 2] = new Vector3(w, -t, b);
        uv[2 * c + 2] = new Vector2(1f, 0f);
        p[2 * c + 3] = new Vector3(-w, -t, b);
        uv[2 * c + 3] = new Vector2(0f, 0f);
        p[2 * c + 4] = new Vector3(w, bottom, b);
        uv[2 * c + 4] = new Vector2(1f, -t * layers);
        p[2 * c + 5] = new Vector3(-w, bottom, b);
        uv[2 * c + 5] = new Vector2(0f, -t * layers);

        var top = wall.topTriangles;
        int at = 0;
        SetTriangle(top, at, 0, 1, c + 2); at += 3;
        SetTriangle(top, at, c + 1, c + 2, 1); at += 3;
        for (int j = 1; j <= cs; j++)
        {
            SetTriangle(top, at, 1, j + 1, j + 2); at += 3;
            SetTriangle(top, at, c + j + 1, c + j + 2, 0); at += 3;
        }
        SetTriangle(wall.sideTriangles, 0, 2 * c + 3, 2 * c + 2, 2 * c + 4);
        SetTriangle(wall.sideTriangles, 3, 2 * c + 4, 2 * c + 5, 2 * c + 3);
        return wall;
    }

    /// <summary>The back-wall mesh: sub-mesh 0 the ledge, 1 the vertical face. Also the wall's collider.</summary>
    public Mesh BackWallMesh(PitMeshData? wall, Mesh? into = null)
    {
        if (wall == null)
        {
            Debug.LogWarning("MineshaftSO.BackWallMesh: no wall data");
            return new Mesh("BackWall");
        }
        return BuildMesh(into, "BackWall", wall.points, wall.uvs, wall.topTriangles, wall.sideTriangles);
    }

    /// <summary>
    /// Moves the bottom of the vertical face for a tile whose layerCount is <paramref name="xlayers"/>
    /// (as deep as the pit walls) and returns the rebuilt mesh.
    /// </summary>
    public Mesh SetWallDepth(PitMeshData? wall, int xlayers, Mesh? into = null)
    {
        if (!HasBackWallPoints(wall, "SetWallDepth")) return BackWallMesh(wall, into);
        int first = wall.perimeterPoints + 2;
        float t = layerThickness;
        float b = -t * (xlayers + layers);
        float w = pitSize + cornerRadius;
        wall.points[first] = new Vector3(w, b - t, backBorder);
        wall.uvs[first] = new Vector2(1f, b);
        wall.points[first + 1] = new Vector3(-w, b - t, backBorder);
        wall.uvs[first + 1] = new Vector2(0f, b);
        return BackWallMesh(wall, into);
    }

    /// <summary>
    /// Lowers the ledge and the top of the vertical face to the layer dug next: called with the tile's
    /// layerCount from before the new layer is added. At the surface the ledge sits at −0.01, just
    /// under the ground, so the two never fight over the same pixels.
    /// </summary>
    public Mesh SetWallTop(PitMeshData? wall, int xlayers, Mesh? into = null)
    {
        if (!HasBackWallPoints(wall, "SetWallTop")) return BackWallMesh(wall, into);
        float t = layerThickness;
        float y = xlayers - 1 == 0 ? -0.01f : -t * (xlayers - 1);
        int count = wall.perimeterPoints + 2;
        for (int i = 0; i < count; i++)
        {
            var p = wall.points[i];
            wall.points[i] = new Vector3(p.X, y, p.Z);
            wall.uvs[i] = new Vector2(wall.uvs[i].X, t + y);
        }
        return BackWallMesh(wall, into);
    }

    private static bool HasBackWallPoints([NotNullWhen(true)] PitMeshData? wall, string caller)
    {
        if (wall == null)
        {
            Debug.LogWarning("MineshaftSO." + caller + ": no wall data");
            return false;
        }
        int need = wall.perimeterPoints + 4;
        if (wall.perimeterPoints <= 0 || wall.points.Length < need || wall.uvs.Length < need)
        {
            Debug.LogWarning("MineshaftSO." + caller + ": wall data does not hold the back-wall points");
            return false;
        }
        return true;
    }
}
