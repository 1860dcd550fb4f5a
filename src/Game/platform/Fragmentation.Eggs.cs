namespace Delve.Game.Platform;

public static partial class Fragmentation
{
    /// <summary>Shell pieces around the egg: bands of latitude times slices of longitude.</summary>
    public const int eggBands = 3, eggSlices = 4;

    private static Mesh[]? eggPieces;
    private static Vector3[]? eggCentres;

    /// <summary>
    /// Builds an egg's shell pieces once, hidden, under a new child of <paramref name="store"/> named
    /// <paramref name="name"/>: each a light dynamic body on <paramref name="layer"/> that shrinks away
    /// when it lands, the pieces alternating the shell and spot colours. The egg places and bursts the
    /// same set at every hatching.
    /// </summary>
    public static EggShell BuildEggShell(Color shellColor, Color spotColor, string name, Transform store, int layer)
    {
        EggPieces(out var meshes, out var centres);
        var root = new GameObject(name) { layer = layer };
        root.transform.SetParent(store, false);
        var shellMat = Shell(shellColor);
        var spotMat = Shell(spotColor);
        var set = root.AddComponent<EggShell>();
        set.pieces = new Transform[meshes.Length];
        set.bodies = new Rigidbody[meshes.Length];
        set.centres = centres;
        for (int i = 0; i < meshes.Length; i++)
        {
            var piece = new GameObject("Shell" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) { layer = layer };
            piece.transform.SetParent(root.transform, false);
            piece.AddComponent<MeshFilter>().sharedMesh = meshes[i];
            piece.AddComponent<MeshRenderer>().sharedMaterials = new[] { i % 3 == 1 ? spotMat : shellMat };
            var box = piece.AddComponent<BoxCollider>();
            box.size = new Vector3(0.5f, 0.5f, 0.5f);
            var body = piece.AddComponent<Rigidbody>();
            body.mass = 0.05f;
            body.continuousCollision = false;
            piece.AddComponent<VanishOnCollision>();
            set.pieces[i] = piece.transform;
            set.bodies[i] = body;
        }
        set.Park();
        return set;
    }

    private static Material Shell(Color c)
    {
        var m = new Material("EggShell") { color = c };
        m.EnableKeyword(Material.EmissionKeyword);
        m.SetColor(Material.EmissionColor, Color.black);
        return m;
    }

    // The unit ellipsoid (radius 1, a little taller above the middle) cut into patches, each with an
    // outer and an inner face so a tumbling piece never shows its back; each patch is centred on its
    // own origin, and the centres are where the patches sit in the whole egg.
    private static void EggPieces(out Mesh[] meshes, out Vector3[] centres)
    {
        if (eggPieces != null && eggCentres != null)
        {
            meshes = eggPieces;
            centres = eggCentres;
            return;
        }
        const int sub = 3;
        meshes = new Mesh[eggBands * eggSlices];
        centres = new Vector3[meshes.Length];
        for (int b = 0; b < eggBands; b++)
            for (int s = 0; s < eggSlices; s++)
            {
                var v = new List<Vector3>();
                var tris = new List<int>();
                var corners = new List<Vector3>();
                for (int i = 0; i < sub; i++)
                    for (int j = 0; j < sub; j++)
                    {
                        float t0 = MathF.PI * (b * sub + i) / (eggBands * sub), t1 = MathF.PI * (b * sub + i + 1) / (eggBands * sub);
                        float p0 = MathF.PI * 2 * (s * sub + j) / (eggSlices * sub), p1 = MathF.PI * 2 * (s * sub + j + 1) / (eggSlices * sub);
                        var q0 = EggPoint(t0, p0); var q1 = EggPoint(t0, p1); var q2 = EggPoint(t1, p1); var q3 = EggPoint(t1, p0);
                        corners.Add(q0); corners.Add(q2);
                        var n = Vector3.Normalize(q0 + q1 + q2 + q3);
                        if (b * sub + i > 0) { Facets.AddFacing(v, tris, q0, q1, q2, n); Facets.AddFacing(v, tris, q0 * 0.9f, q1 * 0.9f, q2 * 0.9f, -n); }
                        if (b * sub + i < eggBands * sub - 1) { Facets.AddFacing(v, tris, q0, q2, q3, n); Facets.AddFacing(v, tris, q0 * 0.9f, q2 * 0.9f, q3 * 0.9f, -n); }
                    }
                var centre = Vector3.Zero;
                for (int k = 0; k < corners.Count; k++) centre += corners[k];
                centre /= corners.Count;
                for (int k = 0; k < v.Count; k++) v[k] -= centre;
                var mesh = new Mesh("EggShellPiece") { vertices = v.ToArray() };
                mesh.SetTriangles(tris.ToArray(), 0);
                mesh.RecalculateNormals();
                mesh.RecalculateBounds();
                meshes[b * eggSlices + s] = mesh;
                centres[b * eggSlices + s] = centre;
            }
        eggPieces = meshes;
        eggCentres = centres;
    }

    /// <summary>A point of the unit egg at polar angle <paramref name="t"/> from the top and azimuth <paramref name="p"/>.</summary>
    public static Vector3 EggPoint(float t, float p)
    {
        float y = MathF.Cos(t);
        float r = MathF.Sin(t) * (1f - 0.12f * y);
        return new Vector3(r * MathF.Cos(p), y * (y > 0 ? 1.12f : 1f), r * MathF.Sin(p));
    }
}
