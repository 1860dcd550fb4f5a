namespace Delve.Game.Map;

public partial class MineshaftSO
{
    private const float HalfPi = MathF.PI * 0.5f;

    /// <summary>Segments per corner, never below one so a mistuned asset cannot divide by zero.</summary>
    private int CornerSteps => cornerSteps < 1 ? 1 : cornerSteps;

    /// <summary>
    /// A fresh engine mesh from a record's arrays. The mesh gets its own copies: the record is
    /// edited in place later, and a mesh still drawn or collided with must not change under it.
    /// </summary>
    private static Mesh BuildMesh(string meshName, Vector3[] points, Vector2[] uvs, int[] sub0, int[]? sub1 = null, int[]? sub2 = null)
    {
        var mesh = new Mesh(meshName);
        mesh.subMeshCount = sub2 != null ? 3 : sub1 != null ? 2 : 1;
        mesh.vertices = (Vector3[])points.Clone();
        mesh.uv = (Vector2[])uvs.Clone();
        mesh.SetTriangles((int[])sub0.Clone(), 0);
        if (sub1 != null) mesh.SetTriangles((int[])sub1.Clone(), 1);
        if (sub2 != null) mesh.SetTriangles((int[])sub2.Clone(), 2);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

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
