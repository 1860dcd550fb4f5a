namespace Delve.Game.Demo;

/// <summary>
/// A walking route over one tile's surface for the demo player: planned on a coarse grid around
/// the pit, around ground the physics world says is missing or walled, and around the spots the
/// demo must not step on (purchase spots and drop zones it does not mean to use). Planning
/// allocates nothing; it runs only when the demo picks a new destination.
/// </summary>
public sealed class DemoRoute
{
    /// <summary>Grid cell, world units.</summary>
    public const float cell = 0.35f;
    /// <summary>Clearance kept from the pit's edge, world units.</summary>
    public const float pitMargin = 0.55f;

    // Tile-local extent of the walkable island (the ground spans X −6 … 4.5 and Z −3 … 6).
    private const float xMin = -5.6f, xMax = 4.2f, zMin = -2.7f, zMax = 5.6f;
    private static readonly int nx = (int)((xMax - xMin) / cell) + 1, nz = (int)((zMax - zMin) / cell) + 1;

    // 0 free, 1 near a spot to avoid, 2 no ground or the pit: a route crosses these only to get out of them.
    private readonly byte[] blocked = new byte[nx * nz];
    private static readonly float[] stepCost = { 1f, 30f, 400f };
    private readonly float[] dist = new float[nx * nz];
    private readonly int[] from = new int[nx * nz];
    private readonly bool[] done = new bool[nx * nz];
    private readonly int[] cells = new int[nx * nz];
    private readonly Vector3[] avoid = new Vector3[24];
    private int avoidCount;
    private readonly Collider[] probe = new Collider[1];
    private Vector3 origin;
    // The dearest cell a shortcut may cross: the cells the route starts in may be dear (leaving a spot).
    private int ceiling;
    private float pitHalf;

    /// <summary>World points to walk through, in order; the last one is the destination.</summary>
    public readonly Vector3[] points = new Vector3[64];
    public int count;

    public void ClearAvoid() => avoidCount = 0;

    /// <summary>Keeps the route at least <paramref name="radius"/> from <paramref name="center"/> (world, on the ground).</summary>
    public void Avoid(Vector3 center, float radius)
    {
        if (avoidCount < avoid.Length) avoid[avoidCount++] = new Vector3(center.X, radius, center.Z);
    }

    /// <summary>Adds a point after the planned ones (a walk beyond the tile, onto a bridge).</summary>
    public void Append(Vector3 p)
    {
        if (count < points.Length) points[count++] = p;
    }

    /// <summary>
    /// Plans from <paramref name="start"/> to <paramref name="goal"/> over <paramref name="tile"/>'s surface.
    /// False when the grid finds no way; the route is then the straight line.
    /// </summary>
    public bool Plan(MapTile tile, Vector3 start, Vector3 goal)
    {
        origin = tile.transform.position;
        pitHalf = tile.pitProfile != null ? tile.pitProfile.pitSize : 2.5f;
        MarkBlocked();
        int s = CellOf(start), g = CellOf(goal);
        blocked[g] = 0;
        count = 0;
        if (!Search(s, g))
        {
            points[count++] = goal;
            return false;
        }
        int n = 0;
        for (int c = g; c != s; c = from[c]) n++;
        int k = n;
        for (int c = g; c != s; c = from[c]) cells[k--] = c;
        cells[0] = s;
        // Pull the string: from each kept cell jump to the farthest one in a free straight line.
        int i = 0;
        while (i < n)
        {
            ceiling = blocked[cells[i]];
            int j = n;
            while (j > i + 1 && !LineFree(Center(cells[i]), Center(cells[j]))) j--;
            if (j < n && count < points.Length - 1) points[count++] = Center(cells[j]);
            i = j;
        }
        points[count++] = goal;
        return true;
    }

    private void MarkBlocked()
    {
        for (int iz = 0; iz < nz; iz++)
            for (int ix = 0; ix < nx; ix++)
            {
                int c = iz * nx + ix;
                float lx = xMin + ix * cell, lz = zMin + iz * cell;
                blocked[c] = Blocked(lx, lz);
            }
    }

    private byte Blocked(float lx, float lz)
    {
        float edge = pitHalf + pitMargin;
        if (MathF.Abs(lx) < edge && MathF.Abs(lz) < edge) return 2;
        var w = origin + new Vector3(lx, 0, lz);
        if (!Physics.Raycast(w + new Vector3(0, 1f, 0), -Vector3.UnitY, out var hit, 1.6f, UnitController.groundMask)) return 2;
        if (hit.point.Y < origin.Y - 0.15f) return 2;
        if (Physics.OverlapSphereNonAlloc(w + new Vector3(0, 0.6f, 0), 0.25f, probe, UnitController.wallMask) > 0)
        {
            probe[0] = null!;
            return 2;
        }
        for (int k = 0; k < avoidCount; k++)
        {
            var a = avoid[k];
            float dx = w.X - a.X, dz = w.Z - a.Z;
            if (dx * dx + dz * dz < a.Y * a.Y) return 1;
        }
        return 0;
    }

    // Dijkstra over the 8-neighbour grid, each step paying for the cell it enters; diagonals may not cut a dearer corner.
    private bool Search(int s, int g)
    {
        int total = nx * nz;
        for (int c = 0; c < total; c++)
        {
            dist[c] = float.PositiveInfinity;
            done[c] = false;
            from[c] = -1;
        }
        dist[s] = 0;
        while (true)
        {
            int best = -1;
            float bd = float.PositiveInfinity;
            for (int c = 0; c < total; c++)
                if (!done[c] && dist[c] < bd)
                {
                    bd = dist[c];
                    best = c;
                }
            if (best < 0) return false;
            if (best == g) return true;
            done[best] = true;
            int bx = best % nx, bz = best / nx;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int x = bx + dx, z = bz + dz;
                    if (x < 0 || z < 0 || x >= nx || z >= nz) continue;
                    int c = z * nx + x;
                    if (done[c]) continue;
                    int dear = blocked[c];
                    if (dx != 0 && dz != 0) dear = Math.Max(dear, Math.Max(blocked[bz * nx + x], blocked[z * nx + bx]));
                    float d = bd + stepCost[dear] * (dx != 0 && dz != 0 ? 1.4142f : 1f);
                    if (d < dist[c])
                    {
                        dist[c] = d;
                        from[c] = best;
                    }
                }
        }
    }

    /// <summary>True when the straight line crosses no cell dearer than <see cref="ceiling"/>.</summary>
    private bool LineFree(Vector3 a, Vector3 b)
    {
        float len = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
        int steps = Math.Max(1, (int)(len / (cell * 0.4f)));
        for (int k = 1; k < steps; k++)
        {
            var p = Vector3.Lerp(a, b, k / (float)steps);
            if (blocked[CellOf(p)] > ceiling) return false;
        }
        return true;
    }

    private int CellOf(Vector3 world)
    {
        int ix = (int)MathF.Round((world.X - origin.X - xMin) / cell);
        int iz = (int)MathF.Round((world.Z - origin.Z - zMin) / cell);
        ix = Math.Clamp(ix, 0, nx - 1);
        iz = Math.Clamp(iz, 0, nz - 1);
        return iz * nx + ix;
    }

    private Vector3 Center(int c) => origin + new Vector3(xMin + c % nx * cell, 0, zMin + c / nx * cell);
}
