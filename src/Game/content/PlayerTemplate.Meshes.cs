/*
 * Generates the low-poly meshes of the digger figure in code: sphere, cylinder, shovel and basket.
 * Each builder collects corners in a vertex list and indices in a triangle list through Facets,
 * then turns the lists into a new Mesh with computed normals and bounds. BuildJointMeshes merges
 * the single-material shapes into coloured joints, while the shovel stays a separate two-part mesh
 * that BuildFigure keeps in shovelMesh.
 */
namespace Delve.Game.Content;

public static partial class PlayerTemplate
{
    /// <summary>A low-poly sphere of radius <paramref name="r"/> around the origin, flat-shaded facets.</summary>
    public static Mesh Sphere(float r, int rings, int segments, string name)
    {
        var v = new List<Vector3>();
        var tris = new List<int>();
        for (int i = 0; i < rings; i++)
        {
            float t0 = MathF.PI * i / rings, t1 = MathF.PI * (i + 1) / rings;
            for (int j = 0; j < segments; j++)
            {
                float p0 = MathF.PI * 2 * j / segments, p1 = MathF.PI * 2 * (j + 1) / segments;
                var a = Polar(r, t0, p0);
                var b = Polar(r, t0, p1);
                var c = Polar(r, t1, p1);
                var d = Polar(r, t1, p0);
                // The sphere is centred on the origin, so the sum of a facet's corners points
                // outward through its middle.
                var n = Vector3.Normalize(a + b + c + d);
                // In the first ring a and b meet at the top pole, and in the last c and d meet at
                // the bottom one, so the triangle that would have no area is left out. With 3
                // rings and 6 segments that gives 6 + 12 + 6 = 24 triangles.
                if (i > 0) Facets.AddFacing(v, tris, a, b, c, n);
                if (i < rings - 1) Facets.AddFacing(v, tris, a, c, d, n);
            }
        }
        return Finish(name, v, tris);
    }

    /// <summary>An upright cylinder of radius <paramref name="r"/> from y0 to y1 with both caps.</summary>
    public static Mesh Cylinder(float r, float y0, float y1, int sides, string name)
    {
        var v = new List<Vector3>();
        var tris = new List<int>();
        AddCylinder(v, tris, r, y0, y1, sides);
        return Finish(name, v, tris);
    }

    /// <summary>
    /// The shovel, pointing down its local −y from the grip at the origin: sub-mesh 0 is the blade
    /// (the head colour), sub-mesh 1 the shaft and the grip (the handle colour).
    /// </summary>
    public static Mesh Shovel()
    {
        // Blade and handle index into this one vertex list; only their triangle lists are
        // separate.
        var v = new List<Vector3>();
        var blade = new List<int>();
        var handle = new List<int>();
        AddCylinder(v, handle, 0.018f, -0.42f, 0f, 6);
        Facets.AddBox(v, handle, new Vector3(0, 0.01f, 0), new Vector3(0.09f, 0.03f, 0.03f));
        // A slightly cupped blade: a flat box with a thicker rim at the shaft.
        Facets.AddBox(v, blade, new Vector3(0, -0.5f, 0.01f), new Vector3(0.13f, 0.16f, 0.02f));
        // Spans y −0.45 to −0.41, covering the seam at −0.42 where shaft and blade meet.
        Facets.AddBox(v, blade, new Vector3(0, -0.43f, 0), new Vector3(0.07f, 0.04f, 0.04f));
        var mesh = new Mesh("Shovel") { vertices = v.ToArray() };
        // The sub-mesh order must match the material order in BuildFigure, head first and handle
        // second, or the colours swap.
        mesh.SetTriangles(blade.ToArray(), 0);
        mesh.SetTriangles(handle.ToArray(), 1);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>An open-topped basket: four walls and a floor, <paramref name="size"/> outside, walls <paramref name="wall"/> thick.</summary>
    public static Mesh Basket(Vector3 size, float wall)
    {
        var v = new List<Vector3>();
        var tris = new List<int>();
        var h = size * 0.5f;
        Facets.AddBox(v, tris, new Vector3(0, -h.Y + wall * 0.5f, 0), new Vector3(size.X, wall, size.Z));
        Facets.AddBox(v, tris, new Vector3(-h.X + wall * 0.5f, 0, 0), new Vector3(wall, size.Y, size.Z));
        Facets.AddBox(v, tris, new Vector3(h.X - wall * 0.5f, 0, 0), new Vector3(wall, size.Y, size.Z));
        // Front and back walls are narrower by two wall thicknesses to fit between the side walls:
        // 0.34 − 2 × 0.025 = 0.29 for the figure's basket.
        Facets.AddBox(v, tris, new Vector3(0, 0, -h.Z + wall * 0.5f), new Vector3(size.X - 2 * wall, size.Y, wall));
        Facets.AddBox(v, tris, new Vector3(0, 0, h.Z - wall * 0.5f), new Vector3(size.X - 2 * wall, size.Y, wall));
        return Finish("Basket", v, tris);
    }

    /// <summary>
    /// Theta runs down from the +y pole and phi turns around y, starting at +x towards +z.
    /// </summary>
    private static Vector3 Polar(float r, float theta, float phi) =>
        new(r * MathF.Sin(theta) * MathF.Cos(phi), r * MathF.Cos(theta), r * MathF.Sin(theta) * MathF.Sin(phi));

    /// <summary>
    /// Needs y0 below y1, because the caps are given fixed up and down directions, and at least 3
    /// sides to enclose a volume.
    /// </summary>
    private static void AddCylinder(List<Vector3> v, List<int> tris, float r, float y0, float y1, int sides)
    {
        var top = new Vector3(0, y1, 0);
        var bottom = new Vector3(0, y0, 0);
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.PI * 2 * i / sides, b = MathF.PI * 2 * (i + 1) / sides;
            var a0 = new Vector3(r * MathF.Cos(a), y0, r * MathF.Sin(a));
            var b0 = new Vector3(r * MathF.Cos(b), y0, r * MathF.Sin(b));
            var a1 = new Vector3(a0.X, y1, a0.Z);
            var b1 = new Vector3(b0.X, y1, b0.Z);
            var outward = Vector3.Normalize(new Vector3(a0.X + b0.X, 0, a0.Z + b0.Z));
            Facets.AddFacing(v, tris, a0, b0, b1, outward);
            Facets.AddFacing(v, tris, a0, b1, a1, outward);
            Facets.AddFacing(v, tris, a1, b1, top, Vector3.UnitY);
            Facets.AddFacing(v, tris, a0, b0, bottom, -Vector3.UnitY);
        }
    }

    /// <summary>
    /// Triangles go in before the normals are computed, since those derive from them.
    /// </summary>
    private static Mesh Finish(string name, List<Vector3> v, List<int> tris)
    {
        var mesh = new Mesh(name) { vertices = v.ToArray() };
        mesh.SetTriangles(tris.ToArray(), 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
