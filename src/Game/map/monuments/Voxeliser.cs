namespace Delve.Game.Map.Monuments;

/// <summary>
/// Cuts a closed statue mesh into horizontal slices one voxel high and rasterises each slice's
/// outline into a voxel grid, scanline-filling the inside. Pure geometry: the mesh comes in as
/// arrays already rotated and scaled around the statue's origin.
/// </summary>
public sealed partial class Voxeliser
{
    private readonly float vs;
    private float centerX, centerY, centerZ, offsetX, offsetY, offsetZ;
    private int nx, ny, nz;
    private bool[] voxelMatrix = Array.Empty<bool>();
    private readonly List<Vector3> voxels = new();

    private Voxeliser(float voxelSize) => vs = voxelSize;

    /// <summary>
    /// The voxels and level meshes of the mesh (<paramref name="vertices"/>, <paramref name="uvs"/>
    /// may be empty, <paramref name="triangles"/>), with voxels of edge <paramref name="voxelSize"/>.
    /// An open mesh is refused with a log line naming <paramref name="name"/> and gets no voxels.
    /// </summary>
    public static MonumentShape Voxelize(Vector3[] vertices, Vector2[] uvs, int[] triangles, float voxelSize, string name)
    {
        var shape = new MonumentShape { voxelSize = voxelSize };
        if (vertices.Length == 0 || triangles.Length < 3 || !(voxelSize > 0f))
        {
            Log.Break(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Monument statue '{0}' has no triangles to voxelise", name));
            shape.openEdges = 1;
            return shape;
        }
        shape.openEdges = MeshClosure.OpenEdges(vertices, triangles);
        if (!shape.closed)
        {
            Log.Break(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Monument statue '{0}' is not a closed mesh ({1} open edges); it gets no voxels", name, shape.openEdges));
            return shape;
        }
        new Voxeliser(voxelSize).Run(vertices, uvs, triangles, shape, name);
        return shape;
    }

    private void Run(Vector3[] vertices, Vector2[] uvs, int[] triangles, MonumentShape shape, string name)
    {
        var min = vertices[0];
        var max = min;
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        centerX = -min.X; centerY = -min.Y - vs; centerZ = -min.Z;
        nx = (int)MathF.Ceiling((max.X - min.X) / vs);
        ny = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / vs));
        nz = (int)MathF.Ceiling((max.Z - min.Z) / vs);
        offsetX = min.X / vs; offsetY = min.Y / vs + 1; offsetZ = min.Z / vs;

        var sliced = new Mesh[ny];
        voxelMatrix = new bool[(nx + 1) * (ny + 1) * (nz + 1)];
        voxels.Clear();

        for (int j = 0; j < ny; j++)
        {
            float plane = min.Y + vs * (j + 1);
            var slice = new Slice();
            for (int t = 0; t + 2 < triangles.Length; t += 3)
                CutTriangle(slice, plane, vertices, uvs, triangles[t], triangles[t + 1], triangles[t + 2]);
            var outlines = slice.BuildTop();
            sliced[j] = SliceMesh(slice, name, j);
            for (int o = 0; o < outlines.Count; o++) FillOutline(outlines[o], j);
        }

        var sorted = voxels.ToArray();
        Array.Sort(sorted, new ByPosition
        {
            xcen = centerX, ycen = centerY, zcen = centerZ,
            ymul = 8f * (nx + 1) * (nz + 1), zmul = 2f * (nz + 1),
        });

        var layers = new int[ny];
        int entry = 0;
        for (int i = 1; i < sorted.Length; i++)
            if (sorted[i].Y > sorted[i - 1].Y && entry < ny) layers[entry++] = i;
        layers[ny - 1] = sorted.Length;

        shape.voxels = sorted;
        shape.voxelCount = sorted.Length;
        shape.layers = layers;
        shape.layerCount = ny;
        shape.sliced = sliced;
        shape.centerX = centerX; shape.centerY = centerY; shape.centerZ = centerZ;
        shape.offsetX = offsetX; shape.offsetY = offsetY; shape.offsetZ = offsetZ;
        voxelMatrix = Array.Empty<bool>();
    }

    // A point on the plane counts as below it.
    private static void CutTriangle(Slice slice, float plane, Vector3[] v, Vector2[] uv, int ia, int ib, int ic)
    {
        Vector3 a = v[ia], b = v[ib], c = v[ic];
        Vector2 ua = Uv(uv, ia), ub = Uv(uv, ib), uc = Uv(uv, ic);
        bool aa = a.Y - plane > 0f, ab = b.Y - plane > 0f, ac = c.Y - plane > 0f;
        if (aa && ab && ac) return;
        if (!aa && !ab && !ac)
        {
            slice.AddTriangle(a, b, c, ua, ub, uc);
            return;
        }
        // Rotate, keeping the winding, so that the vertex alone on its side comes last.
        if (aa == ab) SliceTriangle(slice, plane, a, b, c, ua, ub, uc, aa);
        else if (ab == ac) SliceTriangle(slice, plane, b, c, a, ub, uc, ua, ab);
        else SliceTriangle(slice, plane, c, a, b, uc, ua, ub, ac);
    }

    private static Vector2 Uv(Vector2[] uv, int i) => i < uv.Length ? uv[i] : Vector2.Zero;

    /// <summary>Cuts the triangle whose corner <paramref name="p3"/> lies alone on its side; <paramref name="up"/>: p1 and p2 are above.</summary>
    private static void SliceTriangle(Slice slice, float plane, Vector3 p1, Vector3 p2, Vector3 p3, Vector2 u1, Vector2 u2, Vector2 u3, bool up)
    {
        var i1 = IntersectionPoint(plane, p1, p3, out float t1);
        var i2 = IntersectionPoint(plane, p2, p3, out float t2);
        t1 = Math.Clamp(t1, 0f, 1f);
        t2 = Math.Clamp(t2, 0f, 1f);
        var w1 = u1 + (u3 - u1) * t1;
        var w2 = u2 + (u3 - u2) * t2;
        if (up) slice.AddTriangle(i1, i2, p3, w1, w2, u3);
        else
        {
            slice.AddTriangle(p1, p2, i2, u1, u2, w2);
            slice.AddTriangle(p1, i2, i1, u1, w2, w1);
        }
        // A corner lying on the plane cuts nothing; a zero-length segment would close an outline on its own.
        if (!Polygon.Same(i1, i2)) slice.AddLine(i1, i2);
    }

    /// <summary>Where the ray from <paramref name="from"/> toward <paramref name="to"/> meets the plane; <paramref name="t"/> is the fraction of the way.</summary>
    private static Vector3 IntersectionPoint(float plane, Vector3 from, Vector3 to, out float t)
    {
        var delta = to - from;
        float length = delta.Length();
        var dir = length > 0f ? delta / length : Vector3.Zero;
        if (dir.Y == 0f) { t = 0f; return from; }
        float d = (plane - from.Y) / dir.Y;
        t = length > 0f ? d / length : 0f;
        return from + dir * d;
    }

    private static Mesh SliceMesh(Slice slice, string name, int level)
    {
        var mesh = new Mesh(name + "_Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            vertices = slice.vertices.ToArray(),
            uv = slice.uvs.ToArray(),
            triangles = slice.triangles.ToArray(),
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
