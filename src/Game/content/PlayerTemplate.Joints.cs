namespace Delve.Game.Content;

public static partial class PlayerTemplate
{
    /// <summary>
    /// The parts a figure's joint carries (the body on the torso, the face and hat on the head, a
    /// sleeve and its hand or boot), gathered into one mesh: each part's colour goes into the vertex
    /// colours, multiplied by the part's own (the darker borders of edged boxes), and the joint draws
    /// with one white material. A figure is then seven draws instead of twenty; figures of the same
    /// colours share their meshes (<see cref="JointMeshes"/>), so all the workers draw together.
    /// </summary>
    internal sealed class JointMesh
    {
        private readonly List<Vector3> vertices = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<Color> colors = new();
        private readonly List<int> triangles = new();

        /// <summary>Adds <paramref name="mesh"/> placed at <paramref name="position"/> in the joint, turned by <paramref name="euler"/> degrees and scaled.</summary>
        public JointMesh Add(Mesh mesh, Color color, Vector3 position, Vector3 euler = default, Vector3? scale = null)
        {
            var s = scale ?? Vector3.One;
            var m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(Angles.Euler(euler)) * Matrix4x4.CreateTranslation(position);
            // Normals go through the inverse transpose, so a squashed dome's facets stay lit as they face.
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            int start = vertices.Count;
            var v = mesh.vertices;
            var n = mesh.normals;
            var uv = mesh.uv;
            var c = mesh.colors;
            for (int i = 0; i < v.Length; i++)
            {
                vertices.Add(Vector3.Transform(v[i], m));
                normals.Add(i < n.Length ? Vector3.Normalize(Vector3.TransformNormal(n[i], normalMatrix)) : Vector3.UnitY);
                uvs.Add(i < uv.Length ? uv[i] : Vector2.Zero);
                var own = i < c.Length ? c[i] : Color.white;
                colors.Add(new Color(color.r * own.r, color.g * own.g, color.b * own.b, color.a * own.a));
            }
            for (int sub = 0; sub < mesh.subMeshCount; sub++)
                foreach (int index in mesh.GetTriangles(sub)) triangles.Add(start + index);
            return this;
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name)
            {
                vertices = vertices.ToArray(), normals = normals.ToArray(), uv = uvs.ToArray(), colors = colors.ToArray(),
            };
            mesh.SetTriangles(triangles.ToArray(), 0);
            mesh.RecalculateBounds();
            return mesh;
        }
    }

    /// <summary>The joint meshes of one set of figure colours, built once and shared by every figure in them.</summary>
    private sealed record JointMeshes(Mesh body, Mesh head, Mesh armL, Mesh armR, Mesh legL, Mesh legR, Mesh basket);

    private static readonly Dictionary<(Color, Color, Color), JointMeshes> jointMeshes = new();
}
