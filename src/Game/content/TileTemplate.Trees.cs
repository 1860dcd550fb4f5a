namespace Delve.Game.Content;

public static partial class TileTemplate
{
    private static readonly Color Bark = new(0.55f, 0.36f, 0.2f);

    /// <summary>
    /// The tree of each palette, in the order of <see cref="Palettes.All"/>: meadow pines, desert
    /// cacti, snowy glacier firs and round dusk trees. Their colours are painted into the meshes, so
    /// one white material serves them all.
    /// </summary>
    public static EnvironmentSO[] TreeSets()
    {
        var paint = Lit("Tree", Color.white);
        return new[]
        {
            new EnvironmentSO { name = "MeadowTrees", treeModel = PaintedPine(new Color(0.3f, 0.7f, 0.32f), new Color(0.42f, 0.8f, 0.36f)), material = paint, scaleFactor = 1f },
            new EnvironmentSO { name = "DesertTrees", treeModel = Cactus(new Color(0.36f, 0.66f, 0.34f)), material = paint, scaleFactor = 0.95f },
            new EnvironmentSO { name = "GlacierTrees", treeModel = PaintedPine(new Color(0.36f, 0.62f, 0.6f), new Color(0.95f, 0.98f, 1f)), material = paint, scaleFactor = 1.1f },
            new EnvironmentSO { name = "DuskTrees", treeModel = RoundTree(new Color(0.86f, 0.55f, 0.82f), new Color(0.96f, 0.7f, 0.86f)), material = paint, scaleFactor = 1f },
        };
    }

    /// <summary>A pine whose lower crown is <paramref name="lower"/> and whose top is <paramref name="top"/> (snow on the glacier).</summary>
    public static Mesh PaintedPine(Color lower, Color top)
    {
        var v = new List<Vector3>();
        var c = new List<Color>();
        var t = new List<int>();
        Paint(v, c, Bark, () => AddPrism(v, t, 0.09f, 0f, 0.45f, 6));
        Paint(v, c, lower, () => AddCone(v, t, 0.55f, 0.35f, 1.25f, 8));
        Paint(v, c, top, () => AddCone(v, t, 0.4f, 0.9f, 1.7f, 8));
        return Finish("PaintedPine", v, c, t);
    }

    /// <summary>A cactus: a tall eight-sided column with two raised arms.</summary>
    public static Mesh Cactus(Color green)
    {
        var v = new List<Vector3>();
        var c = new List<Color>();
        var t = new List<int>();
        Paint(v, c, green, () =>
        {
            AddPrism(v, t, 0.16f, 0f, 1.3f, 8);
            AddCone(v, t, 0.16f, 1.3f, 1.42f, 8);
            AddArm(v, t, -1, 0.5f, 0.95f);
            AddArm(v, t, 1, 0.7f, 1.1f);
        });
        return Finish("Cactus", v, c, t);
    }

    /// <summary>A round tree: a trunk under two faceted balls, the upper one lighter.</summary>
    public static Mesh RoundTree(Color crown, Color light)
    {
        var v = new List<Vector3>();
        var c = new List<Color>();
        var t = new List<int>();
        Paint(v, c, Bark, () => AddPrism(v, t, 0.09f, 0f, 0.6f, 6));
        Paint(v, c, crown, () => AddBall(v, t, new Vector3(0, 0.85f, 0), 0.48f));
        Paint(v, c, light, () => AddBall(v, t, new Vector3(0.12f, 1.25f, -0.05f), 0.3f));
        return Finish("RoundTree", v, c, t);
    }

    private static void AddArm(List<Vector3> v, List<int> t, int side, float y0, float y1)
    {
        // A short elbow out of the column, then the arm standing up from its end.
        Facets.AddBox(v, t, new Vector3(side * 0.22f, y0, 0), new Vector3(0.2f, 0.12f, 0.13f));
        int first = v.Count;
        AddPrism(v, t, 0.075f, 0f, y1 - y0, 6);
        AddCone(v, t, 0.075f, y1 - y0, y1 - y0 + 0.07f, 6);
        var at = new Vector3(side * 0.32f, y0 - 0.05f, 0);
        for (int i = first; i < v.Count; i++) v[i] += at;
    }

    private static void AddBall(List<Vector3> v, List<int> t, Vector3 centre, float radius)
    {
        const int rings = 4, segments = 7;
        for (int i = 0; i < rings; i++)
        {
            float t0 = MathF.PI * i / rings, t1 = MathF.PI * (i + 1) / rings;
            for (int j = 0; j < segments; j++)
            {
                float p0 = MathF.PI * 2 * j / segments, p1 = MathF.PI * 2 * (j + 1) / segments;
                var a = centre + BallPoint(radius, t0, p0);
                var b = centre + BallPoint(radius, t0, p1);
                var c = centre + BallPoint(radius, t1, p1);
                var d = centre + BallPoint(radius, t1, p0);
                var n = Vector3.Normalize((a + b + c + d) * 0.25f - centre);
                if (i > 0) Facets.AddFacing(v, t, a, b, c, n);
                if (i < rings - 1) Facets.AddFacing(v, t, a, c, d, n);
            }
        }
    }

    private static Vector3 BallPoint(float r, float theta, float phi) =>
        new(r * MathF.Sin(theta) * MathF.Cos(phi), r * MathF.Cos(theta), r * MathF.Sin(theta) * MathF.Sin(phi));

    // Runs a builder step and paints the vertices it added.
    private static void Paint(List<Vector3> v, List<Color> c, Color color, Action build)
    {
        build();
        while (c.Count < v.Count) c.Add(color);
    }

    private static Mesh Finish(string name, List<Vector3> v, List<Color> c, List<int> t)
    {
        var mesh = new Mesh(name) { vertices = v.ToArray(), colors = c.ToArray() };
        mesh.SetTriangles(t.ToArray(), 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
