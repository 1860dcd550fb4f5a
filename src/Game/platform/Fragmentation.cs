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
    /// A box face's two in-face axes (u × w points along <paramref name="n"/>, so quads come out
    /// facing outwards), its half extents along them and along n, and the border's widths (at most
    /// 45 % of a half extent, so a thin face keeps a flat middle).
    /// </summary>
    private static void FaceAxes(Vector3 n, Vector3 h, float border, out Vector3 u, out Vector3 w,
        out float hu, out float hw, out float hn, out float bu, out float bw)
    {
        u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        w = Vector3.Cross(n, u);
        hu = MathF.Abs(Vector3.Dot(h, u));
        hw = MathF.Abs(Vector3.Dot(h, w));
        hn = MathF.Abs(Vector3.Dot(h, n));
        bu = MathF.Min(border, hu * 0.45f);
        bw = MathF.Min(border, hw * 0.45f);
    }

    /// <summary>
    /// A box of full extents <paramref name="size"/> centred on the origin. Each face is a frame: an
    /// inner quad and a border band of width <paramref name="border"/> that fades to
    /// <paramref name="edgeShade"/> in the vertex colours (mitred at the corners), so neighbouring
    /// boxes read as separate even in flat light. Ten triangles a face: blocks fill most of the
    /// window, and a software rasteriser pays for each triangle on the game's thread.
    /// </summary>
    public static Mesh EdgedBox(Vector3 size, float border, float edgeShade, string name)
    {
        var h = size * 0.5f;
        var verts = new Vector3[6 * 8];
        var norms = new Vector3[6 * 8];
        var uvs = new Vector2[6 * 8];
        var cols = new Color[6 * 8];
        var tris = new int[6 * 10 * 3];
        int v = 0, t = 0;
        for (int f = 0; f < 6; f++)
        {
            var n = FaceNormal(f);
            FaceAxes(n, h, border, out var u, out var w, out float hu, out float hw, out float hn, out float bu, out float bw);
            int start = v;
            // Outer ring (corners of the face, shaded) then inner ring (corners of the flat middle), both counter-clockwise in (u, w).
            for (int ring = 0; ring < 2; ring++)
            {
                float cu = ring == 0 ? hu : hu - bu, cw = ring == 0 ? hw : hw - bw;
                float shade = ring == 0 ? edgeShade : 1f;
                for (int c = 0; c < 4; c++)
                {
                    float su = c is 0 or 3 ? -cu : cu, sw = c is 0 or 1 ? -cw : cw;
                    verts[v] = n * hn + u * su + w * sw;
                    norms[v] = n;
                    uvs[v] = new Vector2((su + hu) / (2 * hu), (sw + hw) / (2 * hw));
                    cols[v] = new Color(shade, shade, shade, 1f);
                    v++;
                }
            }
            // The middle, then one band per side: outer edge c → c+1 and the inner edge under it.
            t = AddTriangle(tris, t, verts, n, start + 4, start + 5, start + 6);
            t = AddTriangle(tris, t, verts, n, start + 4, start + 6, start + 7);
            for (int c = 0; c < 4; c++)
            {
                int o0 = start + c, o1 = start + (c + 1) % 4, i0 = o0 + 4, i1 = o1 + 4;
                t = AddTriangle(tris, t, verts, n, o0, o1, i1);
                t = AddTriangle(tris, t, verts, n, o0, i1, i0);
            }
        }
        var mesh = new Mesh(name) { vertices = verts, normals = norms, uv = uvs, colors = cols };
        mesh.SetTriangles(tris, 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// The same box as <see cref="EdgedBox"/> for the renderer's framed faces: two triangles a face,
    /// the border's shade in the vertex colours and its widths in <see cref="Mesh.frame"/>, so the
    /// band is shaded per pixel (the renderer fades the shade out across it). Blocks fill most of
    /// the window: thin border triangles cost a software rasteriser far more than their pixels.
    /// </summary>
    public static Mesh FramedBox(Vector3 size, float border, float edgeShade, string name)
    {
        var h = size * 0.5f;
        var verts = new Vector3[6 * 4];
        var norms = new Vector3[6 * 4];
        var uvs = new Vector2[6 * 4];
        var cols = new Color[6 * 4];
        var frame = new Vector2[6 * 4];
        var tris = new int[6 * 2 * 3];
        int v = 0, t = 0;
        for (int f = 0; f < 6; f++)
        {
            var n = FaceNormal(f);
            FaceAxes(n, h, border, out var u, out var w, out float hu, out float hw, out float hn, out float bu, out float bw);
            // The band's widths as fractions of the face, inverted (see Mesh.frame).
            var widths = new Vector2(2 * hu / bu, 2 * hw / bw);
            int start = v;
            for (int c = 0; c < 4; c++)
            {
                float su = c is 0 or 3 ? -hu : hu, sw = c is 0 or 1 ? -hw : hw;
                verts[v] = n * hn + u * su + w * sw;
                norms[v] = n;
                uvs[v] = new Vector2((su + hu) / (2 * hu), (sw + hw) / (2 * hw));
                cols[v] = new Color(edgeShade, edgeShade, edgeShade, 1f);
                frame[v] = widths;
                v++;
            }
            t = AddTriangle(tris, t, verts, n, start, start + 1, start + 2);
            t = AddTriangle(tris, t, verts, n, start, start + 2, start + 3);
        }
        var mesh = new Mesh(name) { vertices = verts, normals = norms, uv = uvs, colors = cols, frame = frame };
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
