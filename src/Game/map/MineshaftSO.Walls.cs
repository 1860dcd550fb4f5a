namespace Delve.Game.Map;

public partial class MineshaftSO
{
    /// <summary>
    /// Moves the bottom of every wall for a tile whose layerCount is <paramref name="xlayers"/>, so the
    /// walls end layers + 2 layer heights below its dig floor, and returns the rebuilt pit mesh
    /// (<paramref name="into"/> rewritten in place when it has the pit's layout).
    /// </summary>
    public Mesh SetPitDepth(PitMeshData? pit, int xlayers, Mesh? into = null)
    {
        if (pit == null)
        {
            Debug.LogWarning("MineshaftSO.SetPitDepth: no pit data");
            return new Mesh("Pit");
        }
        int n = pit.perimeterPoints;
        if (n <= 0 || pit.points.Length < 5 * n || pit.uvs.Length < 5 * n)
        {
            Debug.LogWarning("MineshaftSO.SetPitDepth: pit data does not hold five outline rings");
            return MainPitMesh(pit, into);
        }
        float t = layerThickness;
        float b = -t * (xlayers + layers);
        for (int i = 0; i < n; i++)
        {
            var above = pit.points[3 * n + i];
            pit.points[4 * n + i] = new Vector3(above.X, b - t, above.Z);
            pit.uvs[4 * n + i] = new Vector2(pit.uvs[3 * n + i].X, b);
        }
        return MainPitMesh(pit, into);
    }

    /// <summary>
    /// Rings 1 to 4 copy the outline (ring 0) at the band heights; u is the distance along the
    /// outline so the wall texture runs round the tile, v follows Y (plus one layer on the deep band).
    /// </summary>
    private void WriteWallRings(Vector3[] points, Vector2[] uvs, int n)
    {
        float t = layerThickness;
        float bottom = -t * layers - t;
        var distances = new float[n];
        OutlineDistances(points, n, distances);
        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            float d = distances[i];
            points[n + i] = new Vector3(p.X, 0f, p.Z);
            uvs[n + i] = new Vector2(d, 0f);
            points[2 * n + i] = new Vector3(p.X, -t, p.Z);
            uvs[2 * n + i] = new Vector2(d, -t);
            points[3 * n + i] = new Vector3(p.X, -t, p.Z);
            uvs[3 * n + i] = new Vector2(d, 0f);
            points[4 * n + i] = new Vector3(p.X, bottom, p.Z);
            uvs[4 * n + i] = new Vector2(d, -t * layers);
        }
    }

    /// <summary>
    /// A closed band of n quads between two rings; the outline runs clockwise from above, so the
    /// quads face away from the ground: outward on the tile's edge, into the pit on the pit's edge.
    /// </summary>
    private static void WriteWallBand(int[] tris, int n, int topRing, int bottomRing)
    {
        int at = 0;
        for (int k = 0; k < n; k++)
        {
            int next = k + 1 == n ? 0 : k + 1;
            int top = topRing + k, bottom = bottomRing + k;
            int topNext = topRing + next, bottomNext = bottomRing + next;
            SetTriangle(tris, at, top, bottom, topNext); at += 3;
            SetTriangle(tris, at, bottom, bottomNext, topNext); at += 3;
        }
    }
}
