/*
 * Turns a fixed three-point route into flat dashes: BuildPathMarks walks the legs, AddDashes
 * spaces the dashes along each, and AddUpQuad appends them to shared vertex and index lists that
 * become a single mesh.
 */
namespace Delve.Game.Content;

public static partial class TileTemplate
{
    /// <summary>
    /// PathLift holds the marks 6 mm above the content's Y 0, so they do not coincide with a
    /// surface lying there.
    /// </summary>
    private const float DashLength = 0.3f, DashGap = 0.22f, DashWidth = 0.13f, PathLift = 0.006f;

    /// <summary>
    /// Painted dashes on the ground along the sell route (from behind the pit round to the stall),
    /// in the tile's path colour. One mesh for all dashes, so the marks cost one draw.
    /// </summary>
    private static void BuildPathMarks(MapTile tile, Transform content, MineshaftSO profile)
    {
        float s = profile.pitSize;
        // Halfway between the island's left border and the pit's left edge at -s.
        float left = (profile.leftBorder - s) * 0.5f;
        float far = s + 0.6f;
        var route = new[] { new Vector3(-1.4f, 0, far), new Vector3(left, 0, far), new Vector3(left, 0, -0.2f) };
        var verts = new List<Vector3>();
        var tris = new List<int>();
        for (int i = 0; i + 1 < route.Length; i++) AddDashes(verts, tris, route[i], route[i + 1]);
        var mesh = new Mesh("PathMarks") { vertices = verts.ToArray() };
        mesh.SetTriangles(tris.ToArray(), 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var marks = Child("PathMarks", content, new Vector3(0, PathLift, 0));
        var rend = Visual(marks, mesh, Lit("Way", Color.white));
        tile.ways = new[] { rend };
    }

    private static void AddDashes(List<Vector3> v, List<int> tris, Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        // A zero-length leg has no direction; dividing by len would give NaN.
        if (len < 1e-3f) return;
        var dir = d / len;
        var side = new Vector3(-dir.Z, 0, dir.X) * (DashWidth * 0.5f);
        // Starts half a gap in and lays only whole dashes: a 1 m leg gets two, at 0.11 and 0.63,
        // as a third from 1.15 would overrun.
        for (float t = DashGap * 0.5f; t + DashLength <= len; t += DashLength + DashGap)
        {
            var a = from + dir * t;
            var b = from + dir * (t + DashLength);
            AddUpQuad(v, tris, a - side, a + side, b + side, b - side);
        }
    }

    private static void AddUpQuad(List<Vector3> v, List<int> tris, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        int k = v.Count;
        v.Add(p0); v.Add(p1); v.Add(p2); v.Add(p3);
        // Corners must come in order round the quad; the sign picks the winding that faces up.
        bool up = Vector3.Cross(p1 - p0, p2 - p0).Y > 0;
        if (up) { tris.Add(k); tris.Add(k + 1); tris.Add(k + 2); tris.Add(k); tris.Add(k + 2); tris.Add(k + 3); }
        else { tris.Add(k); tris.Add(k + 2); tris.Add(k + 1); tris.Add(k); tris.Add(k + 3); tris.Add(k + 2); }
    }
}
