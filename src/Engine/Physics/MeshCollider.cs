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
public sealed partial class MeshCollider : Collider
{
    private Mesh? mesh;

    /// <summary>
    /// Assigning a new mesh (or the same mesh after editing it) replaces the old shape. A mesh whose
    /// points moved but whose triangles stayed (a pit one layer deeper) keeps its shape objects and
    /// has them rewritten in place; anything else builds a new shape.
    /// </summary>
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
        if (points.Length < src.Length) points = new JVector[Room(points.Length, src.Length)];
        for (int i = 0; i < src.Length; i++) points[i] = offset + Vector3.Transform(src[i] * scale, rotation);
        int capacity = mesh.indexCount / 3 * 3;
        if (indices.Length < capacity) indices = new int[Room(indices.Length, capacity)];
        int n = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tri = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < tri.Length && n + 2 < capacity; i += 3)
            {
                if ((uint)tri[i] >= src.Length || (uint)tri[i + 1] >= src.Length || (uint)tri[i + 2] >= src.Length) continue;
                indices[n++] = tri[i]; indices[n++] = tri[i + 1]; indices[n++] = tri[i + 2];
            }
        }
        if (n == 0) return;
        if (built == null || !Refit(built, src.Length, n))
        {
            // Degenerate triangles are dropped by Jitter (they would give no normal).
            built = new TriangleMesh(points.AsSpan(0, src.Length), indices.AsSpan(0, n), true);
            parts.Clear();
            for (int i = 0; i < built.Indices.Length; i++) parts.Add(new TrianglePart(this, built, i));
            PrepareRefit(src.Length, built.Indices.Length);
        }
        for (int i = 0; i < parts.Count; i++) output.Add(parts[i]);
    }
}
