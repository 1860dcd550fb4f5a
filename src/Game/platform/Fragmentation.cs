namespace Delve.Game.Platform;

/// <summary>
/// Pre-fractured pieces made from our own meshes: a box cut by slightly uneven planes into a
/// handful of smaller boxes, each with darkened edges like the blocks it comes from.
/// </summary>
public static partial class Fragmentation
{
    /// <summary>One piece: its mesh (centred on its own origin) and where it sits inside the whole box.</summary>
    public readonly record struct Piece(Mesh mesh, Vector3 localPosition, Vector3 size);

    /// <summary>
    /// Splits a box of full extents <paramref name="size"/> into nx × ny × nz pieces. Inner cuts are
    /// moved by up to <paramref name="jitter"/> of a cell so the pieces differ; the set is the same
    /// for the same <paramref name="seed"/>.
    /// </summary>
    public static Piece[] SplitBox(Vector3 size, int nx, int ny, int nz, float jitter, int seed)
    {
        var rng = new System.Random(seed);
        var xs = Cuts(size.X, Math.Max(1, nx), jitter, rng);
        var ys = Cuts(size.Y, Math.Max(1, ny), jitter, rng);
        var zs = Cuts(size.Z, Math.Max(1, nz), jitter, rng);
        var pieces = new Piece[(xs.Length - 1) * (ys.Length - 1) * (zs.Length - 1)];
        int k = 0;
        for (int i = 0; i + 1 < xs.Length; i++)
            for (int j = 0; j + 1 < ys.Length; j++)
                for (int l = 0; l + 1 < zs.Length; l++)
                {
                    var lo = new Vector3(xs[i], ys[j], zs[l]);
                    var hi = new Vector3(xs[i + 1], ys[j + 1], zs[l + 1]);
                    var s = hi - lo;
                    pieces[k++] = new Piece(EdgedBox(s, 0.2f * MathF.Min(s.X, MathF.Min(s.Y, s.Z)), 0.8f, "Fragment"), (lo + hi) * 0.5f, s);
                }
        return pieces;
    }

    // Cut positions from −extent/2 to +extent/2, ends fixed.
    private static float[] Cuts(float extent, int n, float jitter, System.Random rng)
    {
        var c = new float[n + 1];
        float cell = extent / n;
        for (int i = 0; i <= n; i++)
        {
            float t = -extent * 0.5f + cell * i;
            if (i > 0 && i < n) t += ((float)rng.NextDouble() * 2f - 1f) * jitter * cell;
            c[i] = t;
        }
        return c;
    }

    /// <summary>
    /// A box of full extents <paramref name="size"/> centred on the origin. Each face is a 3 × 3 patch:
    /// the border band of width <paramref name="border"/> fades to <paramref name="edgeShade"/> in
    /// the vertex colours, so neighbouring boxes read as separate even in flat light.
    /// </summary>
    public static Mesh EdgedBox(Vector3 size, float border, float edgeShade, string name)
    {
        var h = size * 0.5f;
        var verts = new Vector3[6 * 16];
        var norms = new Vector3[6 * 16];
        var uvs = new Vector2[6 * 16];
        var cols = new Color[6 * 16];
        var tris = new int[6 * 9 * 6];
        int v = 0, t = 0;
        Span<float> us = stackalloc float[4];
        Span<float> ws = stackalloc float[4];
        for (int f = 0; f < 6; f++)
        {
            var n = FaceNormal(f);
            // Two in-face axes; u × w points along n so the quads come out facing outwards.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(n, u);
            float hu = MathF.Abs(Vector3.Dot(h, u)), hw = MathF.Abs(Vector3.Dot(h, w)), hn = MathF.Abs(Vector3.Dot(h, n));
            float bu = MathF.Min(border, hu * 0.45f), bw = MathF.Min(border, hw * 0.45f);
            us[0] = -hu; us[1] = -hu + bu; us[2] = hu - bu; us[3] = hu;
            ws[0] = -hw; ws[1] = -hw + bw; ws[2] = hw - bw; ws[3] = hw;
            int start = v;
            for (int a = 0; a < 4; a++)
                for (int b = 0; b < 4; b++)
                {
                    verts[v] = n * hn + u * us[a] + w * ws[b];
                    norms[v] = n;
                    uvs[v] = new Vector2((us[a] + hu) / (2 * hu), (ws[b] + hw) / (2 * hw));
                    bool inner = a is 1 or 2 && b is 1 or 2;
                    float s = inner ? 1f : edgeShade;
                    cols[v] = new Color(s, s, s, 1f);
                    v++;
                }
            for (int a = 0; a < 3; a++)
                for (int b = 0; b < 3; b++)
                {
                    int i00 = start + a * 4 + b, i10 = i00 + 4, i01 = i00 + 1, i11 = i00 + 5;
                    t = AddTriangle(tris, t, verts, n, i00, i01, i11);
                    t = AddTriangle(tris, t, verts, n, i00, i11, i10);
                }
        }
        var mesh = new Mesh(name) { vertices = verts, normals = norms, uv = uvs, colors = cols };
        mesh.SetTriangles(tris, 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Vector3 FaceNormal(int f) => f switch
    {
        0 => Vector3.UnitX,
        1 => -Vector3.UnitX,
        2 => Vector3.UnitY,
        3 => -Vector3.UnitY,
        4 => Vector3.UnitZ,
        _ => -Vector3.UnitZ,
    };

    // Front faces are where cross(b − a, c − a) points; flip the corners when they run the other way.
    private static int AddTriangle(int[] tris, int t, Vector3[] verts, Vector3 n, int a, int b, int c)
    {
        var cross = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
        if (Vector3.Dot(cross, n) < 0) (b, c) = (c, b);
        tris[t] = a; tris[t + 1] = b; tris[t + 2] = c;
        return t + 3;
    }
}
