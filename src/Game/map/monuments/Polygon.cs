namespace Delve.Game.Map.Monuments;

/// <summary>
/// A chain of cut segments growing at both ends until its ends meet. Stored lines always run from the
/// <see cref="begin"/> side toward the <see cref="end"/> side, so the closed chain can be walked.
/// </summary>
public sealed class Polygon
{
    /// <summary>Two points closer than this are the same point.</summary>
    public const float SamePoint = 0.00001f;

    public Vector3 begin, end;
    public List<Line> lines = new();
    public bool closed;

    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePoint * SamePoint;

    /// <summary>Joins p1–p2 at a free end; false when it touches neither end.</summary>
    public bool AddLine(Vector3 p1, Vector3 p2)
    {
        if (lines.Count == 0)
        {
            begin = p1;
            end = p2;
            lines.Add(new Line(p1, p2));
        }
        else if (Same(p1, begin)) { begin = p2; lines.Add(new Line(p2, p1)); }
        else if (Same(p1, end)) { end = p2; lines.Add(new Line(p1, p2)); }
        else if (Same(p2, begin)) { begin = p1; lines.Add(new Line(p1, p2)); }
        else if (Same(p2, end)) { end = p1; lines.Add(new Line(p2, p1)); }
        else return false;
        closed = Same(begin, end);
        return true;
    }

    /// <summary>
    /// Walks the chain from its first line and returns the outline's points, their mean and whether
    /// they run clockwise seen from above. The lines are used up.
    /// </summary>
    public List<Vector3> GetPoints(out Vector3 center, out int pointCount, out bool clockwise)
    {
        var points = new List<Vector3>(lines.Count);
        center = Vector3.Zero;
        pointCount = 0;
        clockwise = false;
        if (lines.Count == 0) return points;
        points.Add(lines[0].from);
        var current = lines[0].to;
        lines.RemoveAt(0);
        while (true)
        {
            int next = -1;
            for (int i = 0; i < lines.Count; i++)
                if (Same(lines[i].from, current)) { next = i; break; }
            if (next < 0) break;
            var line = lines[next];
            lines.RemoveAt(next);
            points.Add(current);
            current = line.to;
        }
        pointCount = points.Count;
        float sum = 0f;
        for (int i = 0; i < pointCount; i++)
        {
            center += points[i];
            var a = points[i == 0 ? pointCount - 1 : i - 1];
            var b = points[i];
            sum += (b.X - a.X) * (b.Z + a.Z);
        }
        center /= pointCount;
        clockwise = sum > 0f;
        return points;
    }
}
