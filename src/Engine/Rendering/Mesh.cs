using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>
/// Triangle mesh data. Triangles face the viewer when their corners run clockwise (the game's
/// left-handed frame). The renderer uploads a mesh the first time it draws it and again after
/// <see cref="version"/> changes; <see cref="Release"/> tells it the GPU copy can go.
/// </summary>
public sealed class Mesh
{
    private static int nextId;
    private Vector3[] verticesValue = Array.Empty<Vector3>();
    private Vector3[] normalsValue = Array.Empty<Vector3>();
    private Vector2[] uvValue = Array.Empty<Vector2>();
    private Color[] colorsValue = Array.Empty<Color>();
    private Vector2[] frameValue = Array.Empty<Vector2>();
    private int[][] subMeshes = { Array.Empty<int>() };
    // Per sub-mesh: how many of its indices are drawn (−1: all); null while every one draws whole.
    private int[]? drawnCounts;

    public Mesh(string name = "Mesh")
    {
        this.name = name;
        id = Interlocked.Increment(ref nextId);
    }

    public string name;
    /// <summary>A unique number per mesh object (renderer caches key on it).</summary>
    public int id { get; }
    /// <summary>Grows on every change of the data.</summary>
    public int version { get; private set; }
    /// <summary>Set once the game no longer uses this mesh.</summary>
    public bool released { get; private set; }
    public Bounds bounds { get; set; }

    public Vector3[] vertices { get => verticesValue; set { verticesValue = value ?? Array.Empty<Vector3>(); version++; } }
    public Vector3[] normals { get => normalsValue; set { normalsValue = value ?? Array.Empty<Vector3>(); version++; } }
    public Vector2[] uv { get => uvValue; set { uvValue = value ?? Array.Empty<Vector2>(); version++; } }
    /// <summary>Optional per-vertex colours (multiplied with the material colour).</summary>
    public Color[] colors { get => colorsValue; set { colorsValue = value ?? Array.Empty<Color>(); version++; } }
    /// <summary>
    /// Optional per-vertex frame widths: a face drawn as a frame fades from the vertex colour at its
    /// border to white inside, over these fractions of its UV square (x along u, y along v) given as
    /// their inverses (a face with a 0.05 border along u holds 20). The border is then worked out per
    /// pixel on a face of two triangles, instead of being modelled in thin triangles.
    /// </summary>
    public Vector2[] frame { get => frameValue; set { frameValue = value ?? Array.Empty<Vector2>(); version++; } }
    public int vertexCount => verticesValue.Length;

    /// <summary>All triangles of sub-mesh 0 (getter) or sets a single sub-mesh.</summary>
    public int[] triangles
    {
        get => subMeshes[0];
        set { subMeshes = new[] { value ?? Array.Empty<int>() }; drawnCounts = null; version++; }
    }

    public int subMeshCount
    {
        get => subMeshes.Length;
        set
        {
            if (value < 1) value = 1;
            var n = new int[value][];
            for (int i = 0; i < value; i++) n[i] = i < subMeshes.Length ? subMeshes[i] : Array.Empty<int>();
            subMeshes = n;
            if (drawnCounts != null)
            {
                int old = drawnCounts.Length;
                Array.Resize(ref drawnCounts, value);
                for (int i = old; i < value; i++) drawnCounts[i] = -1;
            }
            version++;
        }
    }

    public void SetTriangles(int[] indices, int subMesh)
    {
        if (subMesh >= subMeshes.Length) subMeshCount = subMesh + 1;
        subMeshes[subMesh] = indices ?? Array.Empty<int>();
        if (drawnCounts != null) drawnCounts[subMesh] = -1;
        version++;
    }

    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    /// <summary>
    /// How many indices of a sub-mesh the renderer draws, from its start. A mesh whose index array
    /// keeps spare room at its end (copies of triangles it already has, so that it can grow without
    /// a new array) draws only what is built. All of them unless set; a new index array for the
    /// sub-mesh draws whole again. Colliders and other readers of the triangles take them all.
    /// </summary>
    public int GetDrawnIndexCount(int subMesh)
    {
        int all = subMeshes[subMesh].Length;
        int n = drawnCounts == null ? -1 : drawnCounts[subMesh];
        return n < 0 ? all : Math.Min(n, all);
    }

    /// <summary>Draws only the first <paramref name="count"/> indices of the sub-mesh (whole triangles; clamped to its length).</summary>
    public void SetDrawnIndexCount(int subMesh, int count)
    {
        count = Math.Clamp(count, 0, subMeshes[subMesh].Length) / 3 * 3;
        if (GetDrawnIndexCount(subMesh) == count && drawnCounts != null && drawnCounts[subMesh] >= 0) return;
        if (drawnCounts == null)
        {
            drawnCounts = new int[subMeshes.Length];
            Array.Fill(drawnCounts, -1);
        }
        drawnCounts[subMesh] = count;
        version++;
    }

    /// <summary>Number of indices of all sub-meshes.</summary>
    public int indexCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < subMeshes.Length; i++) n += subMeshes[i].Length;
            return n;
        }
    }

    public void Clear()
    {
        verticesValue = Array.Empty<Vector3>();
        normalsValue = Array.Empty<Vector3>();
        uvValue = Array.Empty<Vector2>();
        colorsValue = Array.Empty<Color>();
        frameValue = Array.Empty<Vector2>();
        subMeshes = new[] { Array.Empty<int>() };
        drawnCounts = null;
        bounds = default;
        version++;
    }

    /// <summary>Marks the data as changed after editing the arrays in place.</summary>
    public void MarkChanged() => version++;

    public void RecalculateBounds()
    {
        if (verticesValue.Length == 0) { bounds = default; return; }
        var lo = verticesValue[0];
        var hi = lo;
        for (int i = 1; i < verticesValue.Length; i++)
        {
            lo = Vector3.Min(lo, verticesValue[i]);
            hi = Vector3.Max(hi, verticesValue[i]);
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>
    /// Area-weighted vertex normals from the triangles. In the left-handed frame a clockwise
    /// triangle (a, b, c) faces along cross(b − a, c − a). The normals array is rewritten in place
    /// when it already has one entry per vertex (a mesh edited every layer allocates nothing).
    /// </summary>
    public void RecalculateNormals()
    {
        var n = normalsValue.Length == verticesValue.Length ? normalsValue : new Vector3[verticesValue.Length];
        Array.Clear(n);
        for (int s = 0; s < subMeshes.Length; s++)
        {
            var tri = subMeshes[s];
            for (int i = 0; i + 2 < tri.Length; i += 3)
            {
                int a = tri[i], b = tri[i + 1], c = tri[i + 2];
                var face = Vector3.Cross(verticesValue[b] - verticesValue[a], verticesValue[c] - verticesValue[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
        normalsValue = n;
        version++;
    }

    /// <summary>Tells the renderer that this mesh is no longer used (its GPU buffers are freed).</summary>
    public void Release()
    {
        released = true;
        version++;
    }
}
