using System.Numerics;

namespace Delve.Engine.Rendering;

/// <summary>
/// Simple closed meshes made in code (unit sizes, centred on the origin), wound clockwise seen from
/// outside: every triangle's cross(b − a, c − a) points away from the centre.
/// </summary>
public static class MeshPrimitives
{
    /// <summary>A cube of edge <paramref name="size"/> with flat faces (24 vertices, UVs 0..1 per face).</summary>
    public static Mesh Cube(float size = 1f, string name = "Cube")
    {
        var v = new Vector3[24]; var n = new Vector3[24]; var uv = new Vector2[24]; var t = new int[36];
        // (normal, u, v) with u × v = normal, so the corner order below is clockwise from outside
        Vector3[] faces =
        {
            Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX,   -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ,
            Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ,   -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY,
            Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY,   -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX,
        };
        float h = size * 0.5f;
        for (int f = 0; f < 6; f++)
        {
            var nn = faces[f * 3]; var u = faces[f * 3 + 1]; var w = faces[f * 3 + 2];
            int b = f * 4;
            v[b] = (nn - u - w) * h; v[b + 1] = (nn + u - w) * h; v[b + 2] = (nn + u + w) * h; v[b + 3] = (nn - u + w) * h;
            uv[b] = new Vector2(0, 0); uv[b + 1] = new Vector2(1, 0); uv[b + 2] = new Vector2(1, 1); uv[b + 3] = new Vector2(0, 1);
            for (int k = 0; k < 4; k++) n[b + k] = nn;
            int i = f * 6;
            t[i] = b; t[i + 1] = b + 1; t[i + 2] = b + 2; t[i + 3] = b; t[i + 4] = b + 2; t[i + 5] = b + 3;
        }
        var m = new Mesh(name) { vertices = v, normals = n, uv = uv, triangles = t };
        m.RecalculateBounds();
        return m;
    }

    /// <summary>A smooth UV sphere of <paramref name="radius"/>.</summary>
    public static Mesh Sphere(float radius = 0.5f, int rings = 12, int segments = 20, string name = "Sphere")
    {
        int cols = segments + 1;
        var v = new Vector3[(rings + 1) * cols]; var n = new Vector3[v.Length]; var uv = new Vector2[v.Length];
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float phi = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                int i = r * cols + s;
                n[i] = dir; v[i] = dir * radius; uv[i] = new Vector2((float)s / segments, (float)r / rings);
            }
        }
        var t = new List<int>(rings * segments * 6);
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * cols + s, b = a + 1, c = a + cols, d = c + 1;
                if (r > 0) AddOutward(t, v, a, b, c);
                if (r < rings - 1) AddOutward(t, v, b, d, c);
            }
        var m = new Mesh(name) { vertices = v, normals = n, uv = uv, triangles = t.ToArray() };
        m.RecalculateBounds();
        return m;
    }

    /// <summary>A flat quad in XZ of edge 1 facing +Y (ground marks, shadows).</summary>
    public static Mesh GroundQuad(string name = "GroundQuad")
    {
        var m = new Mesh(name)
        {
            vertices = new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f) },
            normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            uv = new[] { new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1) },
            triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        m.RecalculateBounds();
        return m;
    }

    /// <summary>Adds a triangle of a convex shape around the origin, flipping it if it faces inwards.</summary>
    private static void AddOutward(List<int> t, Vector3[] v, int a, int b, int c)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (Vector3.Dot(face, v[a] + v[b] + v[c]) < 0) (b, c) = (c, b);
        t.Add(a); t.Add(b); t.Add(c);
    }
}
