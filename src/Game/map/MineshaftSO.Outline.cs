namespace Delve.Game.Map;

public partial class MineshaftSO
{
    /// <summary>Points of the ground outline: eight corners of cornerSteps + 1 points.</summary>
    public int OutlinePointCount => 8 * (CornerSteps + 1);

    /// <summary>
    /// Writes the ground's closed outline at Y = 0 into points[0 … 8c): from the left pit wall along
    /// the open edge to the left, forward along the left edge, right along the far edge, back along the
    /// right edge, along the open edge to the pit, then forward up the right pit wall, left along the
    /// pit's far wall and back down the left pit wall. Seen from above it runs clockwise.
    /// </summary>
    private void WriteOutline(Vector3[] points)
    {
        int c = CornerSteps + 1;
        float s = pitSize, r = cornerRadius;
        float b = backBorder, f = frontBorder, l = leftBorder, rt = rightBorder;
        const float pi = MathF.PI;
        // The two corners at the open edge curve out of the pit walls into the open edge.
        WriteArc(points, 0 * c, -s - r, b + r, HalfPi, 1f, 0f);
        WriteArc(points, 1 * c, l + r, b + r, pi, 1f, 0f);
        WriteArc(points, 2 * c, l + r, f - r, 1.5f * pi, 1f, 0f);
        WriteArc(points, 3 * c, rt - r, f - r, 0f, 1f, 0f);
        WriteArc(points, 4 * c, rt - r, b + r, HalfPi, 1f, 0f);
        WriteArc(points, 5 * c, s + r, b + r, pi, 1f, 0f);
        // The pit's far corners are walked backwards, so their angles decrease.
        WriteArc(points, 6 * c, s - r, s - r, HalfPi, -1f, 0f);
        WriteArc(points, 7 * c, r - s, s - r, 0f, -1f, 0f);
    }

    /// <summary>
    /// Distance walked along the outline from point 0 to each point, into distances[0 … n).
    /// </summary>
    private static void OutlineDistances(Vector3[] points, int n, float[] distances)
    {
        float d = 0f;
        distances[0] = 0f;
        for (int i = 1; i < n; i++)
        {
            d += Vector3.Distance(points[i - 1], points[i]);
            distances[i] = d;
        }
    }
}
