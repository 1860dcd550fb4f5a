namespace Delve.Game.Content;

/// <summary>
/// Flat-shaded mesh pieces the content builds its models from: every triangle gets corners of its
/// own, wound so that cross(b − a, c − a) points along the side it should face.
/// </summary>
internal static class Facets
{
    public static void AddFacing(List<Vector3> v, List<int> tris, Vector3 a, Vector3 b, Vector3 c, Vector3 facing)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0) (b, c) = (c, b);
        int k = v.Count;
        v.Add(a); v.Add(b); v.Add(c);
        tris.Add(k); tris.Add(k + 1); tris.Add(k + 2);
    }

    /// <summary>An axis-aligned box of <paramref name="size"/> around <paramref name="c"/>, faces outward.</summary>
    public static void AddBox(List<Vector3> v, List<int> tris, Vector3 c, Vector3 size)
    {
        var h = size * 0.5f;
        for (int f = 0; f < 6; f++)
        {
            var n = f switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitX, 2 => Vector3.UnitY, 3 => -Vector3.UnitY, 4 => Vector3.UnitZ, _ => -Vector3.UnitZ };
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(n, u);
            var fc = c + n * MathF.Abs(Vector3.Dot(h, n));
            var du = u * MathF.Abs(Vector3.Dot(h, u));
            var dw = w * MathF.Abs(Vector3.Dot(h, w));
            AddFacing(v, tris, fc - du - dw, fc + du - dw, fc + du + dw, n);
            AddFacing(v, tris, fc - du - dw, fc + du + dw, fc - du + dw, n);
        }
    }
}
