using System.Numerics;
using Delve.Engine.Core;
using Raylib_cs;
using EngineMesh = Delve.Engine.Rendering.Mesh;

namespace Delve.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's meshes, one raylib mesh per sub-mesh. A mesh is uploaded the first time
/// it is drawn and again when its version changes; its buffers are freed when it is released or when
/// no renderer has referenced it for <see cref="evictAfterFrames"/> frames (the game replaces pit
/// meshes without telling anyone, so the cache must not hold on to the old ones). Sub-meshes with
/// more vertices than 16-bit indices reach are cut into several raylib meshes.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, GpuMesh> meshes = new();
    private readonly List<EngineMesh> evictList = new();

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

    private const int MaxChunkVertices = 65535;

    private readonly List<Raylib_cs.Mesh> partList = new();
    private readonly List<int> partSub = new();
    private readonly List<int> chunkVerts = new();
    private readonly List<int> chunkIndices = new();
    private int[] remap = Array.Empty<int>();

    private void Upload(EngineMesh mesh, GpuMesh gpu)
    {
        gpu.version = mesh.version;
        var verts = mesh.vertices;
        int n = verts.Length;
        if (n == 0) return;
        var lo = verts[0]; var hi = lo;
        for (int i = 1; i < n; i++) { lo = Vector3.Min(lo, verts[i]); hi = Vector3.Max(hi, verts[i]); }
        gpu.localBounds = Bounds.FromMinMax(lo, hi);
        partList.Clear();
        partSub.Clear();
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            int drawn = mesh.GetDrawnIndexCount(s);
            if (drawn < 3) continue;
            // raylib indices are 16-bit: a big sub-mesh is cut into chunks of at most 65,535 vertices
            if (n <= MaxChunkVertices) { AddPart(mesh, null, tris, drawn, s); continue; }
            UploadChunked(mesh, tris, drawn, s);
        }
        gpu.parts = partList.ToArray();
        gpu.subMeshOfPart = partSub.ToArray();
        gpu.ranges = new PartRanges?[gpu.parts.Length];
        for (int i = 0; i < gpu.parts.Length; i++) gpu.ranges[i] = PartRanges.Of(gpu.parts[i]);
        gpu.buffersPerPart = new int[gpu.parts.Length];
        // vertex array + positions, uvs, normals, indices (+ colours, + frame widths)
        int buffersEach = 5 + (mesh.colors.Length == n ? 1 : 0) + (mesh.frame.Length == n ? 1 : 0);
        for (int i = 0; i < gpu.parts.Length; i++) gpu.buffersPerPart[i] = buffersEach;
        liveMeshCount += gpu.parts.Length;
        liveBufferCount += buffersEach * gpu.parts.Length;
        uploadCount++;
    }

    private void UploadChunked(EngineMesh mesh, int[] tris, int drawn, int sub)
    {
        int n = mesh.vertexCount;
        if (remap.Length < n) remap = new int[n];
        Array.Fill(remap, -1, 0, n);
        chunkVerts.Clear();
        chunkIndices.Clear();
        for (int t = 0; t + 2 < drawn; t += 3)
        {
            if (chunkVerts.Count > MaxChunkVertices - 3) FlushChunk(mesh, sub);
            for (int k = 0; k < 3; k++)
            {
                int v = tris[t + k];
                if ((uint)v >= (uint)n) v = 0;
                if (remap[v] < 0) { remap[v] = chunkVerts.Count; chunkVerts.Add(v); }
                chunkIndices.Add(remap[v]);
            }
        }
        FlushChunk(mesh, sub);
    }

    private void FlushChunk(EngineMesh mesh, int sub)
    {
        if (chunkIndices.Count >= 3) AddPart(mesh, chunkVerts.ToArray(), chunkIndices.ToArray(), chunkIndices.Count, sub);
        for (int i = 0; i < chunkVerts.Count; i++) remap[chunkVerts[i]] = -1;
        chunkVerts.Clear();
        chunkIndices.Clear();
    }

    /// <summary>Uploads one raylib mesh: the vertices listed in <paramref name="vertexMap"/> (all when null) and the first <paramref name="count"/> local indices.</summary>
    private unsafe void AddPart(EngineMesh mesh, int[]? vertexMap, int[] indices, int count, int sub)
    {
        var verts = mesh.vertices;
        int total = verts.Length;
        int n = vertexMap?.Length ?? total;
        var normals = mesh.normals.Length == total ? mesh.normals : null;
        var uvs = mesh.uv.Length == total ? mesh.uv : null;
        var colors = mesh.colors.Length == total ? mesh.colors : null;
        var frame = mesh.frame.Length == total ? mesh.frame : null;
        int triCount = count / 3;
        var rm = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = triCount };
        rm.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rm.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        rm.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        rm.Indices = (ushort*)Raylib.MemAlloc((uint)(triCount * 3 * sizeof(ushort)));
        if (colors != null) rm.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        // The frame widths go in raylib's second texture coordinates.
        if (frame != null) rm.TexCoords2 = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        for (int i = 0; i < n; i++)
        {
            int src = vertexMap != null ? vertexMap[i] : i;
            var v = verts[src];
            rm.Vertices[i * 3] = v.X; rm.Vertices[i * 3 + 1] = v.Y; rm.Vertices[i * 3 + 2] = v.Z;
            var nn = normals != null ? normals[src] : Vector3.UnitY;
            rm.Normals[i * 3] = nn.X; rm.Normals[i * 3 + 1] = nn.Y; rm.Normals[i * 3 + 2] = nn.Z;
            var t = uvs != null ? uvs[src] : Vector2.Zero;
            rm.TexCoords[i * 2] = t.X; rm.TexCoords[i * 2 + 1] = t.Y;
            if (frame != null) { rm.TexCoords2[i * 2] = frame[src].X; rm.TexCoords2[i * 2 + 1] = frame[src].Y; }
            if (colors != null)
            {
                var c = colors[src];
                rm.Colors[i * 4] = ToByte(c.r); rm.Colors[i * 4 + 1] = ToByte(c.g); rm.Colors[i * 4 + 2] = ToByte(c.b); rm.Colors[i * 4 + 3] = ToByte(c.a);
            }
        }
        for (int i = 0; i < triCount * 3; i++)
        {
            int idx = indices[i];
            rm.Indices[i] = (ushort)((uint)idx < (uint)n ? idx : 0);
        }
        Raylib.UploadMesh(ref rm, false);
        partList.Add(rm);
        partSub.Add(sub);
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
    /// <summary>Per part: its runs of triangles with their own bounds, for a part long enough to be seen only in pieces; else null.</summary>
    public PartRanges?[] ranges = Array.Empty<PartRanges?>();
    internal int[] buffersPerPart = Array.Empty<int>();
    internal int version;
    internal int lastUsedFrame;
}
