namespace Delve.Game.Map;

public partial class MineshaftSO
{
    private const float HalfPi = MathF.PI * 0.5f;

    /// <summary>Segments per corner, never below one so a mistuned asset cannot divide by zero.</summary>
    private int CornerSteps => cornerSteps < 1 ? 1 : cornerSteps;

    /// <summary>
    /// An engine mesh from a record's arrays. The mesh has its own copies: the record is edited in
    /// place later, and a mesh still drawn or collided with must not change under it until it is
    /// rebuilt. <paramref name="into"/> (the tile's current mesh) is rewritten in place when its arrays
    /// have the record's sizes, so a pit stepping down a layer allocates nothing; otherwise, or
    /// without one, a new mesh is built.
    /// </summary>
    private static Mesh BuildMesh(Mesh? into, string meshName, Vector3[] points, Vector2[] uvs, int[] sub0, int[]? sub1 = null, int[]? sub2 = null)
    {
        int subs = sub2 != null ? 3 : sub1 != null ? 2 : 1;
        if (into != null && Fits(into, subs, points, uvs, sub0, sub1, sub2))
        {
            points.CopyTo(into.vertices, 0);
            uvs.CopyTo(into.uv, 0);
            sub0.CopyTo(into.GetTriangles(0), 0);
            sub1?.CopyTo(into.GetTriangles(1), 0);
            sub2?.CopyTo(into.GetTriangles(2), 0);
            into.RecalculateNormals();
            into.RecalculateBounds();
            into.MarkChanged();
            return into;
        }
        var mesh = new Mesh(meshName);
        mesh.subMeshCount = subs;
        mesh.vertices = (Vector3[])points.Clone();
        mesh.uv = (Vector2[])uvs.Clone();
        mesh.SetTriangles((int[])sub0.Clone(), 0);
        if (sub1 != null) mesh.SetTriangles((int[])sub1.Clone(), 1);
        if (sub2 != null) mesh.SetTriangles((int[])sub2.Clone(), 2);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static bool Fits(Mesh mesh, int subs, Vector3[] points, Vector2[] uvs, int[] sub0, int[]? sub1, int[]? sub2) =>
        !mesh.released && mesh.subMeshCount == subs
        && mesh.vertices.Length == points.Length && mesh.uv.Length == uvs.Length
        && mesh.GetTriangles(0).Length == sub0.Length
        && (sub1 == null || mesh.GetTriangles(1).Length == sub1.Length)
        && (sub2 == null || mesh.GetTriangles(2).Length == sub2.Length);

    /// <summary>
    /// Writes the cs + 1 points of a quarter circle of <see cref="cornerRadius"/> around (cx, cz):
    /// point j lies at centre + r·(sin a, cos a) with a = start + j·sign·(π/2)/cs.
    /// </summary>
    private void WriteArc(Vector3[] points, int first, float cx, float cz, float start, float sign, float y)
    {
        int cs = CornerSteps;
        float r = cornerRadius;
        float step = sign * HalfPi / cs;
        for (int j = 0; j <= cs; j++)
        {
            float a = start + j * step;
            points[first + j] = new Vector3(cx + r * MathF.Sin(a), y, cz + r * MathF.Cos(a));
        }
    }

    private static void SetTriangle(int[] tris, int at, int a, int b, int c)
    {
        tris[at] = a;
        tris[at + 1] = b;
        tris[at + 2] = c;
    }
}
