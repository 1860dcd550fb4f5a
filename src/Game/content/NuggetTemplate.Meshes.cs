namespace Delve.Game.Content;

// The nugget's shapes, built once and shared by every pooled nugget: a smooth ball, a lumpy rock
// shell, a faceted gem, a thick coin and a horseshoe magnet with silver tips.
public static partial class NuggetTemplate
{
    private static Mesh? ball, shell, gem, coin, magnet;

    /// <summary>
    /// The glossy ball: a smooth sphere of <see cref="BallRadius"/>. A ball is a few dozen pixels wide
    /// at most and a big pit holds a hundred of them, so it is as coarse as the digger's head (the
    /// silhouette stays within a pixel of round); its shading is smooth.
    /// </summary>
    public static Mesh BallMesh() => ball ??= Sphere(BallRadius, 6, 10, "NuggetBall");

    /// <summary>The ball made finer, for a single large one on show (the sneaky vendor's cart).</summary>
    public static Mesh FineBallMesh() => fineBall ??= Sphere(BallRadius, 8, 12, "FineBall");

    private static Mesh? fineBall;

    /// <summary>A smooth sphere of <paramref name="radius"/>: <paramref name="rings"/> bands from pole to pole, <paramref name="segments"/> around.</summary>
    internal static Mesh Sphere(float radius, int rings, int segments, string name)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var tris = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var d = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                v.Add(d * radius);
                n.Add(d);
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + segments + 1;
                // The bands at the poles are fans: their other half has two corners on the pole and no area.
                if (r > 0) Outward(v, tris, a, b, a + 1);
                if (r < rings - 1) Outward(v, tris, a + 1, b, b + 1);
            }
        var mesh = new Mesh(name) { vertices = v.ToArray(), normals = n.ToArray() };
        mesh.SetTriangles(tris.ToArray(), 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A noisy icosphere around the contents: the rock shell, flat-shaded.</summary>
    public static Mesh ShellMesh()
    {
        if (shell != null) return shell;
        const float radius = ShellRadius;
        var (corners, faces) = Icosahedron();
        // One subdivision: each face becomes four, the new corners pushed out to the sphere.
        var split = new List<int>();
        var midpoints = new Dictionary<long, int>();
        for (int f = 0; f < faces.Count; f += 3)
        {
            int a = faces[f], b = faces[f + 1], c = faces[f + 2];
            int ab = Mid(corners, midpoints, a, b), bc = Mid(corners, midpoints, b, c), ca = Mid(corners, midpoints, c, a);
            split.AddRange(new[] { a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca });
        }
        // A fixed lumpiness so every shell looks alike and deliberate.
        var rng = new System.Random(7);
        for (int i = 0; i < corners.Count; i++) corners[i] *= radius * (0.86f + 0.28f * (float)rng.NextDouble());
        var b2 = new FacetBuilder();
        for (int f = 0; f < split.Count; f += 3) b2.Add(0, corners[split[f]], corners[split[f + 1]], corners[split[f + 2]], Vector3.Zero);
        return shell = b2.Build("NuggetShell");
    }

    /// <summary>A faceted octahedron, taller than wide: the gem.</summary>
    public static Mesh GemMesh()
    {
        if (gem != null) return gem;
        const float width = 0.15f, height = 0.22f;
        var top = new Vector3(0, height * 0.5f, 0);
        var bottom = -top;
        var ring = new Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * 0.5f * i + MathF.PI * 0.25f;
            ring[i] = new Vector3(MathF.Cos(a) * width * 0.5f, 0, MathF.Sin(a) * width * 0.5f);
        }
        var b = new FacetBuilder();
        for (int i = 0; i < 4; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % 4];
            b.Add(0, p, q, top, Vector3.Zero);
            b.Add(0, p, q, bottom, Vector3.Zero);
        }
        return gem = b.Build("NuggetGem");
    }

    /// <summary>A thick disc facing the camera (axis along Z): the coin.</summary>
    public static Mesh CoinMesh()
    {
        if (coin != null) return coin;
        const float radius = 0.085f, thickness = 0.035f;
        const int sides = 14;
        var b = new FacetBuilder();
        float h = thickness * 0.5f;
        var front = new Vector3(0, 0, -h);
        var back = new Vector3(0, 0, h);
        for (int i = 0; i < sides; i++)
        {
            var p = Round(radius, i, sides);
            var q = Round(radius, i + 1, sides);
            b.Add(0, p + front, q + front, front, Vector3.Zero);
            b.Add(0, p + back, q + back, back, Vector3.Zero);
            // Rim quads face outward from the axis.
            b.Add(0, p + front, q + front, q + back, Vector3.Zero);
            b.Add(0, p + front, q + back, p + back, Vector3.Zero);
        }
        return coin = b.Build("NuggetCoin");
    }

    /// <summary>A horseshoe magnet, open side up: red body (sub-mesh 0) and silver tips (sub-mesh 1).</summary>
    public static Mesh MagnetMesh()
    {
        if (magnet != null) return magnet;
        const float size = 0.17f;
        var b = new FacetBuilder();
        float bar = size * 0.26f, depth = size * 0.3f;
        float half = size * 0.5f - bar * 0.5f;
        float legTop = size * 0.5f, legBottom = 0f, tip = size * 0.16f;
        // The two legs, then a bent bottom of short boxes around the centre.
        b.Box(0, new Vector3(-half, (legTop - tip + legBottom) * 0.5f, 0), new Vector3(bar, legTop - tip - legBottom, depth), 0f);
        b.Box(0, new Vector3(half, (legTop - tip + legBottom) * 0.5f, 0), new Vector3(bar, legTop - tip - legBottom, depth), 0f);
        b.Box(1, new Vector3(-half, legTop - tip * 0.5f, 0), new Vector3(bar, tip, depth), 0f);
        b.Box(1, new Vector3(half, legTop - tip * 0.5f, 0), new Vector3(bar, tip, depth), 0f);
        const int bends = 5;
        float arcLength = MathF.PI * half / bends;
        for (int i = 0; i < bends; i++)
        {
            float a = MathF.PI * (i + 0.5f) / bends;
            var c = new Vector3(-MathF.Cos(a) * half, -MathF.Sin(a) * half, 0);
            b.Box(0, c, new Vector3(arcLength * 1.15f, bar, depth), a * Angles.Rad2Deg - 90f);
        }
        return magnet = b.Build("NuggetMagnet");
    }

    private static Vector3 Round(float radius, int i, int sides)
    {
        float a = 2f * MathF.PI * i / sides;
        return new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
    }

    // The triangle (a, b, c) of a mesh centred on the origin, wound to face away from it.
    private static void Outward(List<Vector3> v, List<int> tris, int a, int b, int c)
    {
        var centre = (v[a] + v[b] + v[c]) / 3f;
        if (Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), centre) < 0) (b, c) = (c, b);
        tris.Add(a);
        tris.Add(b);
        tris.Add(c);
    }

    private static (List<Vector3> corners, List<int> faces) Icosahedron()
    {
        float t = (1f + MathF.Sqrt(5f)) * 0.5f;
        var c = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < c.Count; i++) c[i] = Vector3.Normalize(c[i]);
        var f = new List<int>
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        return (c, f);
    }

    private static int Mid(List<Vector3> corners, Dictionary<long, int> cache, int a, int b)
    {
        long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
        if (cache.TryGetValue(key, out int m)) return m;
        corners.Add(Vector3.Normalize((corners[a] + corners[b]) * 0.5f));
        cache[key] = corners.Count - 1;
        return corners.Count - 1;
    }

    /// <summary>Flat-shaded triangles (own corners per face, the low-poly look) in sub-meshes.</summary>
    internal sealed class FacetBuilder
    {
        private readonly List<Vector3> v = new();
        private readonly List<int>[] subs = { new(), new() };

        /// <summary>Adds (a, b, c) wound so that it faces away from the point <paramref name="inside"/> (shapes here are convex).</summary>
        public void Add(int sub, Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
        {
            var away = (a + b + c) / 3f - inside;
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), away) < 0) (b, c) = (c, b);
            int k = v.Count;
            v.Add(a);
            v.Add(b);
            v.Add(c);
            subs[sub].Add(k);
            subs[sub].Add(k + 1);
            subs[sub].Add(k + 2);
        }

        /// <summary>A box at <paramref name="centre"/> turned by <paramref name="degrees"/> around Z.</summary>
        public void Box(int sub, Vector3 centre, Vector3 size, float degrees)
        {
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Angles.Deg2Rad);
            var h = size * 0.5f;
            var p = new Vector3[8];
            for (int i = 0; i < 8; i++)
            {
                var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
                p[i] = centre + Vector3.Transform(local, rot);
            }
            int[] quads = { 0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5 };
            for (int q = 0; q < quads.Length; q += 4)
            {
                Add(sub, p[quads[q]], p[quads[q + 1]], p[quads[q + 2]], centre);
                Add(sub, p[quads[q]], p[quads[q + 2]], p[quads[q + 3]], centre);
            }
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name) { vertices = v.ToArray() };
            int count = subs[1].Count > 0 ? 2 : 1;
            for (int s = 0; s < count; s++) mesh.SetTriangles(subs[s].ToArray(), s);
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
