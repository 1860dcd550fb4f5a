using System.Numerics;
using Delve.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

/// <summary>
/// A triangle mesh made from a <see cref="Mesh"/>'s vertices and the triangles of all its sub-meshes.
/// Triangles are one-sided: solid and hit by rays only from the side their cross(B − A, C − A) points to.
/// Meant for static geometry (walls, floors); on a Rigidbody it adds no mass.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    /// <summary>Assigning a new mesh (or the same mesh after editing it) replaces the old shape; nothing of the old one is kept.</summary>
    public Mesh? sharedMesh
    {
        get => mesh;
        set { mesh = value; ShapeChanged(); }
    }

    internal override bool hasShape => mesh != null && mesh.vertexCount >= 3 && mesh.indexCount >= 3;

    internal override void BuildShapes(List<RigidBodyShape> output, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        if (mesh == null) return;
        var src = mesh.vertices;
        var vertices = new JVector[src.Length];
        for (int i = 0; i < src.Length; i++) vertices[i] = offset + Vector3.Transform(src[i] * scale, rotation);
        var indices = new int[mesh.indexCount / 3 * 3];
        int n = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tri = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < tri.Length && n + 2 < indices.Length; i += 3)
            {
                if ((uint)tri[i] >= src.Length || (uint)tri[i + 1] >= src.Length || (uint)tri[i + 2] >= src.Length) continue;
                indices[n++] = tri[i]; indices[n++] = tri[i + 1]; indices[n++] = tri[i + 2];
            }
        }
        if (n == 0) return;
        // Degenerate triangles are dropped by Jitter (they would give no normal).
        var tm = new TriangleMesh(vertices, indices.AsSpan(0, n), true);
        for (int i = 0; i < tm.Indices.Length; i++) output.Add(new TrianglePart(this, tm, i));
    }
}
