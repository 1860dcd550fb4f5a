namespace Delve.Game.Map.Monuments;

/// <summary>
/// The statue cut off at one horizontal plane: every triangle below it (cut ones trimmed), the cut
/// segments chained into outlines, and a cap over each closed outline.
/// </summary>
public sealed class Slice
{
    public List<Vector3> vertices = new();
    public List<Vector2> uvs = new();
    public List<int> triangles = new();
    /// <summary>Cut segments that joined no outline yet.</summary>
    public List<Line> topLines = new();
    public List<Polygon> polygons = new() { new Polygon() };
    /// <summary>Vertices added so far.</summary>
    public int count;
    public int polygonCount = 1;

    /// <summary>One triangle with corners of its own (no vertex is shared).</summary>
    public void AddTriangle(Vector3 p1, Vector3 p2, Vector3 p3, Vector2 u1, Vector2 u2, Vector2 u3)
    {
        vertices.Add(p1); vertices.Add(p2); vertices.Add(p3);
        uvs.Add(u1); uvs.Add(u2); uvs.Add(u3);
        triangles.Add(count); triangles.Add(count + 1); triangles.Add(count + 2);
        count += 3;
    }

    /// <summary>A cut segment: the first open outline it touches keeps it; else it waits in <see cref="topLines"/>.</summary>
    public void AddLine(Vector3 p1, Vector3 p2)
    {
        for (int i = 0; i < polygons.Count; i++)
        {
            var polygon = polygons[i];
            if (!AddLineToPolygon(polygon, p1, p2)) continue;
            if (polygon.closed)
            {
                polygons.Add(new Polygon());
                polygonCount += 1;
            }
            return;
        }
        topLines.Add(new Line(p1, p2));
    }

    private static bool AddLineToPolygon(Polygon polygon, Vector3 p1, Vector3 p2) => !polygon.closed && polygon.AddLine(p1, p2);

    /// <summary>
    /// Attaches the waiting segments, caps every closed outline with a fan facing up and returns the
    /// closed outlines' points. Open outlines get no cap.
    /// </summary>
    public List<List<Vector3>> BuildTop()
    {
        while (topLines.Count > 0)
        {
            bool progress = false;
            int kept = 0;
            for (int s = 0; s < topLines.Count; s++)
            {
                var line = topLines[s];
                bool joined = false;
                for (int p = 0; p < polygons.Count; p++)
                    if (AddLineToPolygon(polygons[p], line.from, line.to)) joined = true;
                if (joined) progress = true;
                else topLines[kept++] = line;
            }
            topLines.RemoveRange(kept, topLines.Count - kept);
            if (progress || topLines.Count == 0) continue;
            polygons.Add(new Polygon());
            polygonCount += 1;
        }

        var outlines = new List<List<Vector3>>();
        for (int p = 0; p < polygons.Count; p++)
        {
            var polygon = polygons[p];
            if (!polygon.closed) continue;
            var points = polygon.GetPoints(out var center, out int n, out bool clockwise);
            if (n < 3) continue;
            var uc = Vector2.Zero;
            if (clockwise)
            {
                for (int k = 0; k < n; k++)
                {
                    var a = points[k == 0 ? n - 1 : k - 1];
                    var b = points[k];
                    AddTriangle(a, b, center, Flat(a), Flat(b), uc);
                }
            }
            else
            {
                for (int k = 0; k < n - 1; k++)
                    AddTriangle(points[k + 1], points[k], center, Flat(points[k + 1]), Flat(points[k]), uc);
                AddTriangle(points[0], points[n - 1], center, Flat(points[0]), Flat(points[n - 1]), uc);
            }
            outlines.Add(points);
        }
        return outlines;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
