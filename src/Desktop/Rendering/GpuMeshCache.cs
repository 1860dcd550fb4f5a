using System.Numerics;
using Delve.Engine.Core;
using Raylib_cs;
using EngineMesh = Delve.Engine.Rendering.Mesh;

namespace Delve.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's meshes, one raylib mesh per sub-mesh. A mesh is uploaded the first time
/// it is drawn and again when its version changes; its buffers are freed when it is released or when
/// no renderer has referenced it for <see cref="evictAfterFrames"/> frames (the game replaces pit
/// meshes without telling anyone, so the cache must not hold on to the old ones).
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, GpuMesh> meshes = new();
    private readonly List<EngineMesh> evictList = new();
    private readonly HashSet<int> warned = new();

    public int evictAfterFrames = 90;
    /// <summary>raylib meshes alive on the GPU (one per non-empty sub-mesh).</summary>
    public int liveMeshCount { get; private set; }
    /// <summary>GPU objects alive: each raylib mesh's vertex array plus its vertex and index buffers.</summary>
    public int liveBufferCount { get; private set; }
    public int uploadCount { get; private set; }

    /// <summary>The GPU copy of <paramref name="mesh"/>, uploading when needed; null when it cannot be drawn.</summary>
    public GpuMesh? Get(EngineMesh mesh, int frame)
    {
        if (mesh.released) { Free(mesh); return null; }
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            meshes[mesh] = gpu;
            gpu.version = -1;
        }
        gpu.lastUsedFrame = frame;
        if (gpu.version != mesh.version)
        {
            Unload(gpu);
            Upload(mesh, gpu);
        }
        return gpu.parts.Length == 0 ? null : gpu;
    }

    /// <summary>Frees meshes that were released or went unused; call once per frame.</summary>
    public void Sweep(int frame)
    {
        evictList.Clear();
        foreach (var kv in meshes)
            if (kv.Key.released || frame - kv.Value.lastUsedFrame > evictAfterFrames) evictList.Add(kv.Key);
        for (int i = 0; i < evictList.Count; i++) Free(evictList[i]);
        evictList.Clear();
    }

    public void Free(EngineMesh mesh)
    {
        if (!meshes.Remove(mesh, out var gpu)) return;
        Unload(gpu);
    }

    private void Unload(GpuMesh gpu)
    {
        for (int i = 0; i < gpu.parts.Length; i++)
        {
            Raylib.UnloadMesh(gpu.parts[i]);
            liveMeshCount--;
            liveBufferCount -= gpu.buffersPerPart[i];
        }
        gpu.parts = Array.Empty<Raylib_cs.Mesh>();
        gpu.buffersPerPart = Array.Empty<int>();
    }

    private unsafe void Upload(EngineMesh mesh, GpuMesh gpu)
    {
        gpu.version = mesh.version;
        var verts = mesh.vertices;
        int n = verts.Length;
        if (n == 0) return;
        var lo = verts[0]; var hi = lo;
        for (int i = 1; i < n; i++) { lo = Vector3.Min(lo, verts[i]); hi = Vector3.Max(hi, verts[i]); }
        gpu.localBounds = Bounds.FromMinMax(lo, hi);
        if (n > 65535)
        {
            if (warned.Add(mesh.id)) Debug.LogWarning("Renderer: mesh '" + mesh.name + "' has more than 65,535 vertices and is not drawn.");
            return;
        }
        var normals = mesh.normals.Length == n ? mesh.normals : null;
        var uvs = mesh.uv.Length == n ? mesh.uv : null;
        var colors = mesh.colors.Length == n ? mesh.colors : null;
        int count = 0;
        for (int s = 0; s < mesh.subMeshCount; s++) if (mesh.GetTriangles(s).Length >= 3) count++;
        var parts = new Raylib_cs.Mesh[count];
        var buffers = new int[count];
        int p = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            int triCount = tris.Length / 3;
            if (triCount == 0) continue;
            var rm = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = triCount };
            rm.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
            rm.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
            rm.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
            rm.Indices = (ushort*)Raylib.MemAlloc((uint)(triCount * 3 * sizeof(ushort)));
            for (int i = 0; i < n; i++)
            {
                var v = verts[i];
                rm.Vertices[i * 3] = v.X; rm.Vertices[i * 3 + 1] = v.Y; rm.Vertices[i * 3 + 2] = v.Z;
                var nn = normals != null ? normals[i] : Vector3.UnitY;
                rm.Normals[i * 3] = nn.X; rm.Normals[i * 3 + 1] = nn.Y; rm.Normals[i * 3 + 2] = nn.Z;
                var t = uvs != null ? uvs[i] : Vector2.Zero;
                rm.TexCoords[i * 2] = t.X; rm.TexCoords[i * 2 + 1] = t.Y;
            }
            if (colors != null)
            {
                rm.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
                for (int i = 0; i < n; i++)
                {
                    var c = colors[i];
                    rm.Colors[i * 4] = ToByte(c.r); rm.Colors[i * 4 + 1] = ToByte(c.g); rm.Colors[i * 4 + 2] = ToByte(c.b); rm.Colors[i * 4 + 3] = ToByte(c.a);
                }
            }
            for (int i = 0; i < triCount * 3; i++)
            {
                int idx = tris[i];
                rm.Indices[i] = (ushort)((uint)idx < (uint)n ? idx : 0);
            }
            Raylib.UploadMesh(ref rm, false);
            parts[p] = rm;
            // vertex array + positions, uvs, normals, indices (+ colours)
            buffers[p] = colors != null ? 6 : 5;
            liveMeshCount++;
            liveBufferCount += buffers[p];
            p++;
        }
        gpu.parts = parts;
        gpu.buffersPerPart = buffers;
        gpu.subMeshOfPart = new int[count];
        for (int s = 0, q = 0; s < mesh.subMeshCount; s++) if (mesh.GetTriangles(s).Length >= 3) gpu.subMeshOfPart[q++] = s;
        uploadCount++;
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        foreach (var kv in meshes) Unload(kv.Value);
        meshes.Clear();
    }
}

/// <summary>One uploaded mesh: raylib meshes per non-empty sub-mesh.</summary>
public sealed class GpuMesh
{
    public Raylib_cs.Mesh[] parts = Array.Empty<Raylib_cs.Mesh>();
    /// <summary>The sub-mesh (material slot) each part draws.</summary>
    public int[] subMeshOfPart = Array.Empty<int>();
    /// <summary>Bounds of the vertices in the mesh's own space, measured at upload.</summary>
    public Bounds localBounds;
    internal int[] buffersPerPart = Array.Empty<int>();
    internal int version;
    internal int lastUsedFrame;
}
