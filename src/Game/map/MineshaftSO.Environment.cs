namespace Delve.Game.Map;

public partial class MineshaftSO
{
    /// <summary>
    /// Builds a tile's environment strip: a sheet at Y = environmentDepth around three sides of the
    /// tile's ground (the tile's own notch left open) and two vertical faces at Z = −pitSize, left and
    /// right of the tile, looking toward the camera. The first tile of the row reaches further left.
    /// </summary>
    public EnvironmentMeshData CreateEnvironment(bool first)
    {
        float l = leftBorder, r = rightBorder, f = frontBorder;
        float lx = l + (first ? environmentLeft0 : environmentLeft);
        float rx = r + environmentRight;
        float fk = f + enviromentBack;
        float e = environmentDepth;
        float b = -pitSize;
        float d = -layerThickness * layers;
        var env = new EnvironmentMeshData
        {
            points = new Vector3[16],
            uvs = new Vector2[16],
            topTriangles = new[] { 0, 5, 7, 0, 1, 5, 1, 4, 5, 1, 2, 4, 2, 3, 4, 5, 6, 7 },
            frontTriangles = new[] { 8, 13, 12, 8, 9, 13, 10, 15, 14, 10, 11, 15 },
        };
        var p = env.points;
        p[0] = new Vector3(lx, e, fk);
        p[1] = new Vector3(rx, e, fk);
        p[2] = new Vector3(rx, e, b);
        p[3] = new Vector3(r, e, b);
        p[4] = new Vector3(r, e, f);
        p[5] = new Vector3(l, e, f);
        p[6] = new Vector3(l, e, b);
        p[7] = new Vector3(lx, e, b);
        for (int i = 0; i < 8; i++) env.uvs[i] = new Vector2(p[i].X, p[i].Z);
        p[8] = new Vector3(lx, e, b);
        p[9] = new Vector3(l, e, b);
        p[10] = new Vector3(r, e, b);
        p[11] = new Vector3(rx, e, b);
        p[12] = new Vector3(lx, d, b);
        p[13] = new Vector3(l, d, b);
        p[14] = new Vector3(r, d, b);
        p[15] = new Vector3(rx, d, b);
        for (int i = 8; i < 16; i++) env.uvs[i] = new Vector2(p[i].X, p[i].Y);
        return env;
    }

    /// <summary>
    /// The level's strip beyond the last tile: one sheet and one front face, never deepened.
    /// </summary>
    public EnvironmentMeshData CreateEnvironmentSimple()
    {
        float lx = leftBorder + environmentLeft;
        float rx = rightBorder + environmentRight;
        float fk = frontBorder + enviromentBack;
        float e = environmentDepth;
        float b = -pitSize;
        float d = -layerThickness * layers;
        var env = new EnvironmentMeshData
        {
            points = new Vector3[8],
            uvs = new Vector2[8],
            topTriangles = new[] { 0, 1, 2, 0, 2, 3 },
            frontTriangles = new[] { 4, 5, 6, 4, 6, 7 },
        };
        var p = env.points;
        p[0] = new Vector3(lx, e, fk);
        p[1] = new Vector3(rx, e, fk);
        p[2] = new Vector3(rx, e, b);
        p[3] = new Vector3(lx, e, b);
        for (int i = 0; i < 4; i++) env.uvs[i] = new Vector2(p[i].X, p[i].Z);
        p[4] = new Vector3(lx, e, b);
        p[5] = new Vector3(rx, e, b);
        p[6] = new Vector3(rx, d, b);
        p[7] = new Vector3(lx, d, b);
        for (int i = 4; i < 8; i++) env.uvs[i] = new Vector2(p[i].X, p[i].Y);
        return env;
    }

    /// <summary>The environment mesh: sub-mesh 0 the sheet, 1 the front faces.</summary>
    public Mesh EnvirontmentMesh(EnvironmentMeshData? env, Mesh? into = null)
    {
        if (env == null)
        {
            Debug.LogWarning("MineshaftSO.EnvirontmentMesh: no environment data");
            return new Mesh("Environment");
        }
        return BuildMesh(into, "Environment", env.points, env.uvs, env.topTriangles, env.frontTriangles);
    }

    /// <summary>
    /// Lowers the bottom of a tile strip's front faces as deep as the pit walls for a tile whose
    /// layerCount is <paramref name="xlayers"/>, and returns the rebuilt mesh.
    /// </summary>
    public Mesh SetEnvironmentDepth(EnvironmentMeshData? env, int xlayers, Mesh? into = null)
    {
        if (env == null || env.points.Length < 16 || env.uvs.Length < 16)
        {
            // The level's simple strip has no bottom points to move.
            Debug.LogWarning("MineshaftSO.SetEnvironmentDepth: not a tile's environment strip");
            return EnvirontmentMesh(env, into);
        }
        float t = layerThickness;
        float y = -t - t * (xlayers + layers);
        for (int i = 12; i < 16; i++)
        {
            env.points[i] = new Vector3(env.points[i].X, y, env.points[i].Z);
            env.uvs[i] = new Vector2(env.uvs[i].X, y);
        }
        return EnvirontmentMesh(env, into);
    }
}
