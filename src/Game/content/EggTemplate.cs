namespace Delve.Game.Content;

/// <summary>
/// An egg kind's model: a smooth low-poly egg in the kind's shell colour with spots of its second
/// colour, standing on its bottom. Shown on the pet shop's shelf and stand, and the one that hatches.
/// </summary>
public static class EggTemplate
{
    /// <summary>Full extents of the egg at scale 1, world units (the top reaches a little higher).</summary>
    public static readonly Vector3 Size = new(0.44f, 0.56f, 0.44f);

    private static Mesh? shellMesh, spotMesh;

    public static Template Create(string name, Color shell, Color spots) => new(name, parent => Build(parent, name, shell, spots));

    public static GameObject Build(Transform? parent, string name, Color shell, Color spots)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var egg = go.AddComponent<Egg>();
        egg.size = Size;
        egg.shellColor = shell;
        egg.spotColor = spots;
        var body = TileTemplate.Child("Shell", go.transform, new Vector3(0, Size.Y * 0.5f, 0));
        body.localScale = Size * 0.5f;
        TileTemplate.Visual(body, shellMesh ??= ShellMesh(7, 12), TileTemplate.Lit(name + "Shell", shell));
        egg.rf = body.gameObject;
        var spotMat = TileTemplate.Lit(name + "Spots", spots);
        // Shared by every egg, like the shell: eggs of one kind then draw their spots in one instanced call.
        var spot = spotMesh ??= PlayerTemplate.Sphere(1f, 3, 6, "EggSpot");
        // Spots in a loose band round the middle and a few nearer the top.
        for (int i = 0; i < 7; i++)
        {
            float t = i < 5 ? 1.45f + 0.25f * (i % 2) : 0.8f;
            float p = i * 2.4f;
            var at = Fragmentation.EggPoint(t, p);
            var s = TileTemplate.Child("Spot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), body, at * 0.97f);
            s.rotation = Angles.LookRotation(Vector3.Normalize(Vector3.Transform(at, body.rotation)), Vector3.UnitY);
            s.localScale = new Vector3(0.22f, 0.22f, 0.08f);
            TileTemplate.Visual(s, spot, spotMat);
        }
        return go;
    }

    /// <summary>The whole unit egg, flat-shaded.</summary>
    private static Mesh ShellMesh(int rings, int segments)
    {
        var v = new List<Vector3>();
        var tris = new List<int>();
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < segments; j++)
            {
                float t0 = MathF.PI * i / rings, t1 = MathF.PI * (i + 1) / rings;
                float p0 = MathF.PI * 2 * j / segments, p1 = MathF.PI * 2 * (j + 1) / segments;
                var a = Fragmentation.EggPoint(t0, p0); var b = Fragmentation.EggPoint(t0, p1);
                var c = Fragmentation.EggPoint(t1, p1); var d = Fragmentation.EggPoint(t1, p0);
                var n = Vector3.Normalize(a + b + c + d);
                if (i > 0) Facets.AddFacing(v, tris, a, b, c, n);
                if (i < rings - 1) Facets.AddFacing(v, tris, a, c, d, n);
            }
        var mesh = new Mesh("EggShell") { vertices = v.ToArray() };
        mesh.SetTriangles(tris.ToArray(), 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
