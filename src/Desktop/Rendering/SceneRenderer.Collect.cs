using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using EngineMaterial = Delve.Engine.Rendering.Material;
using EngineMesh = Delve.Engine.Rendering.Mesh;

namespace Delve.Desktop.Rendering;

// Gathering a frame: opaque draws into batches, blended draws into a list sorted later.
public sealed partial class SceneRenderer
{
    /// <summary>A batch is one mesh part drawn with one look; the material is any one of that look.</summary>
    private readonly struct BatchKey : IEquatable<BatchKey>
    {
        private readonly EngineMesh mesh;
        private readonly int part;
        private readonly MaterialLook look;

        public BatchKey(EngineMesh mesh, int part, MaterialLook look) { this.mesh = mesh; this.part = part; this.look = look; }

        public bool Equals(BatchKey o) => ReferenceEquals(mesh, o.mesh) && part == o.part && look.Equals(o.look);
        public override bool Equals(object? obj) => obj is BatchKey o && Equals(o);
        public override int GetHashCode() => HashCode.Combine(mesh.id, part, look.GetHashCode());
    }

    private sealed class Batch
    {
        public EngineMesh mesh = null!;
        public GpuMesh gpu = null!;
        public int part;
        public EngineMaterial material = null!;
        public BatchKey key;
        /// <summary>The game's (row-vector) matrices of this frame's copies.</summary>
        public Matrix4x4[] transforms = new Matrix4x4[8];
        public int count;
        public int lastFrame;
    }

    private struct Blended
    {
        public GpuMesh? gpu;
        public int part;
        public EngineMaterial? material;
        /// <summary>Set for ground sprites and blob shadows (drawn on the shared quad).</summary>
        public bool isSprite;
        public Delve.Engine.Rendering.Texture2D? texture;
        public Color color;
        public Matrix4x4 model;
        public float distance;
    }

    private readonly Dictionary<BatchKey, Batch> batchMap = new();
    private readonly List<Batch> batches = new();
    private Blended[] blended = new Blended[64];
    private int blendedCount;
    private readonly List<ParticleSystem> particles = new();
    private readonly List<TrailRenderer> trails = new();

    private void Collect(Scene scene, Camera cam)
    {
        for (int i = 0; i < batches.Count; i++) batches[i].count = 0;
        blendedCount = 0;
        shadowCount = 0;
        particles.Clear();
        trails.Clear();
        cam.GetFrustumPlanes(planes);
        BeginCells();
        var eye = cam.transform.position;
        float dt = Time.deltaTime;
        // The scene's list of drawn components, not its objects (most objects of a big world draw nothing) nor its animators.
        var list = scene.drawables;
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (comp is MeshRenderer quick)
            {
                // Seen hidden and neither enabled nor activated since.
                if (quick.cullMemo.hidden) continue;
                if (ParkedInQuietCell(quick))
                {
                    consideredObjects++;
                    culledObjects++;
                    cellCulled++;
                    continue;
                }
            }
            // Most effects of a big world wait for their next burst: nothing to step or draw, shown or not.
            else if (comp is ParticleSystem waiting && waiting.isIdle) continue;
            if (comp.destroyed || !comp.gameObject.activeInHierarchy)
            {
                if (comp is MeshRenderer hidden) Hide(hidden);
                continue;
            }
            switch (comp)
            {
                case MeshRenderer r: CollectMesh(r, eye); break;
                case SpriteQuad s when s.isVisible:
                    if (Camera.TestPlanesAABB(planes, s.bounds)) AddSprite(s.texture, s.color, s.quadMatrix, eye);
                    break;
                case ParticleSystem p:
                    p.Simulate(dt);
                    if (p.aliveCount > 0) particles.Add(p);
                    break;
                case TrailRenderer t when t.enabled:
                    t.Sample(Time.time);
                    if (t.pointCount >= 2) trails.Add(t);
                    break;
            }
        }
    }

    private void CollectMesh(MeshRenderer r, Vector3 eye)
    {
        if (!r.isVisible) { Hide(r); return; }
        consideredObjects++;
        var mesh = r.meshFilter?.sharedMesh;
        if (mesh == null) { Unfile(r); return; }
        if (CulledByCell(r, mesh)) { culledObjects++; cellCulled++; return; }
        var gpu = meshes.Get(mesh, frame);
        if (gpu == null) return;
        var mats = r.sharedMaterials;
        if (mats.Length == 0) return;
        var model = r.transform.localToWorldMatrix;
        var world = gpu.localBounds.Transformed(model);
        File(r, mesh, gpu, world);
        if (!Camera.TestPlanesAABB(planes, world)) { culledObjects++; return; }
        drawnObjects++;
        if (r.castShadows) AddShadow(world, eye);
        for (int p = 0; p < gpu.parts.Length; p++)
        {
            int sub = gpu.subMeshOfPart[p];
            var mat = mats[sub < mats.Length ? sub : mats.Length - 1];
            if (mat == null) continue;
            if (mat.renderQueue >= 3000 || mat.color.a < 0.999f && mat.renderQueue >= 2450)
            {
                AddBlended(gpu, p, mat, model, eye);
                continue;
            }
            var key = new BatchKey(mesh, p, new MaterialLook(mat));
            if (!batchMap.TryGetValue(key, out var b))
            {
                b = new Batch { mesh = mesh, part = p, key = key };
                batchMap[key] = b;
                batches.Add(b);
            }
            // This frame's material of the look: an earlier one may have changed since.
            b.material = mat;
            b.gpu = gpu;
            b.lastFrame = frame;
            if (b.count == b.transforms.Length) Array.Resize(ref b.transforms, b.count * 2);
            b.transforms[b.count++] = model;
        }
    }

    private void AddBlended(GpuMesh? gpu, int part, EngineMaterial? mat, Matrix4x4 model, Vector3 eye)
    {
        if (blendedCount == blended.Length) Array.Resize(ref blended, blended.Length * 2);
        blended[blendedCount++] = new Blended
        {
            gpu = gpu, part = part, material = mat, model = model,
            distance = Vector3.DistanceSquared(model.Translation, eye),
        };
    }

    private void AddSprite(Delve.Engine.Rendering.Texture2D? texture, Color color, Matrix4x4 model, Vector3 eye)
    {
        if (blendedCount == blended.Length) Array.Resize(ref blended, blended.Length * 2);
        blended[blendedCount++] = new Blended
        {
            isSprite = true, texture = texture, color = color, model = model,
            distance = Vector3.DistanceSquared(model.Translation, eye),
        };
    }

    /// <summary>The cheap shadow: a soft blob under the object's bounds, twice its footprint (the blob fades out well inside its quad).</summary>
    private void AddShadow(Bounds world, Vector3 eye)
    {
        float size = MathF.Max(world.size.X, world.size.Z) * 2f;
        var lo = world.min;
        var model = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(world.center.X, lo.Y + 0.015f, world.center.Z);
        // All blobs look the same, so they need no sorting among themselves: one instanced call.
        if (shadowCount == shadowTransforms.Length) Array.Resize(ref shadowTransforms, shadowCount * 2);
        shadowTransforms[shadowCount++] = model;
    }

    private Matrix4x4[] shadowTransforms = new Matrix4x4[64];
    private int shadowCount;

    private Delve.Engine.Rendering.Texture2D? shadowTexture;
    /// <summary>Tint of the blob shadows of renderers with castShadows.</summary>
    public Color shadowColor = new(1f, 1f, 1f, 0.75f);

    /// <summary>Drops batches unused for a while, so replaced meshes and materials can be collected.</summary>
    private void PruneBatches()
    {
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var b = batches[i];
            if (frame - b.lastFrame <= 120) continue;
            batchMap.Remove(b.key);
            batches[i] = batches[batches.Count - 1];
            batches.RemoveAt(batches.Count - 1);
        }
    }
}
