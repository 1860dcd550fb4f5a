namespace Delve.Game.Content;

public static partial class TileTemplate
{
    /// <summary>A flat sheet at local Y 0 over X x0…x1 and Z z0…z1, facing up.</summary>
    public static Mesh Quad(float x0, float x1, float z0, float z1)
    {
        var mesh = new Mesh("Quad")
        {
            vertices = new[] { new Vector3(x0, 0, z0), new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), new Vector3(x1, 0, z0) },
            uv = new[] { new Vector2(x0, z0), new Vector2(x0, z1), new Vector2(x1, z1), new Vector2(x1, z0) },
        };
        // cross(b − a, c − a) must point up (+Y) for the sheet to face the sky.
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Mesh? pine;

    /// <summary>The default tree: a short square trunk (sub-mesh 0) under two stacked cones (sub-mesh 1).</summary>
    public static Mesh Pine()
    {
        if (pine != null) return pine;
        var v = new List<Vector3>();
        var trunk = new List<int>();
        var crown = new List<int>();
        AddPrism(v, trunk, 0.09f, 0f, 0.45f, 6);
        AddCone(v, crown, 0.55f, 0.35f, 1.25f, 8);
        AddCone(v, crown, 0.4f, 0.9f, 1.7f, 8);
        pine = new Mesh("Pine") { vertices = v.ToArray() };
        pine.SetTriangles(trunk.ToArray(), 0);
        pine.SetTriangles(crown.ToArray(), 1);
        pine.RecalculateNormals();
        pine.RecalculateBounds();
        return pine;
    }

    private static void AddCone(List<Vector3> v, List<int> tris, float radius, float y0, float y1, int sides)
    {
        var tip = new Vector3(0, y1, 0);
        var centre = new Vector3(0, y0, 0);
        for (int i = 0; i < sides; i++)
        {
            var a = Ring(radius, y0, i, sides);
            var b = Ring(radius, y0, i + 1, sides);
            // Separate corners per face keep the crown's facets flat-shaded (the low-poly look).
            Facets.AddFacing(v, tris, a, b, tip, Vector3.Normalize(new Vector3((a.X + b.X) * 0.5f, radius * 0.6f, (a.Z + b.Z) * 0.5f)));
            Facets.AddFacing(v, tris, a, b, centre, -Vector3.UnitY);
        }
    }

    private static void AddPrism(List<Vector3> v, List<int> tris, float radius, float y0, float y1, int sides)
    {
        for (int i = 0; i < sides; i++)
        {
            var a0 = Ring(radius, y0, i, sides);
            var b0 = Ring(radius, y0, i + 1, sides);
            var a1 = Ring(radius, y1, i, sides);
            var b1 = Ring(radius, y1, i + 1, sides);
            var outward = Vector3.Normalize(new Vector3((a0.X + b0.X) * 0.5f, 0, (a0.Z + b0.Z) * 0.5f));
            Facets.AddFacing(v, tris, a0, b0, b1, outward);
            Facets.AddFacing(v, tris, a0, b1, a1, outward);
        }
    }

    private static Vector3 Ring(float radius, float y, int i, int sides)
    {
        float a = MathF.PI * 2f * i / sides;
        return new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a));
    }
}
