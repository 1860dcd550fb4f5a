namespace Delve.Game.Content;

public static partial class PurchaseSpot
{
    private const int CornerSteps = 5;

    /// <summary>
    /// A flat square plate with rounded corners standing on local Y 0: half-width <paramref name="half"/>,
    /// corner radius <paramref name="radius"/>, height <paramref name="height"/>; top and sides, no bottom.
    /// </summary>
    public static Mesh RoundedPlate(string name, float half, float radius, float height)
    {
        var outline = Outline(half, Math.Min(radius, half));
        var v = new List<Vector3>(outline.Length * 7);
        var tris = new List<int>(outline.Length * 9);
        var top = new Vector3(0, height, 0);
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var a1 = a + top;
            var b1 = b + top;
            Facets.AddFacing(v, tris, top, a1, b1, Vector3.UnitY);
            var outward = Vector3.Normalize(new Vector3(a.X + b.X, 0, a.Z + b.Z));
            Facets.AddFacing(v, tris, a, b, b1, outward);
            Facets.AddFacing(v, tris, a, b1, a1, outward);
        }
        var mesh = new Mesh(name) { vertices = v.ToArray() };
        mesh.SetTriangles(tris.ToArray(), 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    // The rounded square's rim at Y 0, corner by corner.
    private static Vector3[] Outline(float half, float radius)
    {
        var pts = new Vector3[4 * (CornerSteps + 1)];
        float inner = half - radius;
        int k = 0;
        for (int c = 0; c < 4; c++)
        {
            float cx = c == 0 || c == 3 ? inner : -inner;
            float cz = c < 2 ? inner : -inner;
            for (int s = 0; s <= CornerSteps; s++)
            {
                float a = (c * 90f + 90f * s / CornerSteps) * MathF.PI / 180f;
                pts[k++] = new Vector3(cx + radius * MathF.Cos(a), 0, cz + radius * MathF.Sin(a));
            }
        }
        return pts;
    }
}
