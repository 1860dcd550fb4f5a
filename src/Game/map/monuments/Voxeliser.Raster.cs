namespace Delve.Game.Map.Monuments;

public sealed partial class Voxeliser
{
    /// <summary>Draws outline <paramref name="p"/> into level <paramref name="j"/> and fills its inside row by row.</summary>
    private void FillOutline(List<Vector3> p, int j)
    {
        int n = p.Count;
        MatrixDrawLine(p[n - 1], p[0]);
        var first = VoxelPoint(p[0]);
        int minX = first.x, maxX = first.x, minZ = first.z, maxZ = first.z;
        for (int m = 0; m < n; m++)
        {
            if (m > 0) MatrixDrawLine(p[m - 1], p[m]);
            var c = VoxelPoint(p[m]);
            minX = Math.Min(minX, c.x); maxX = Math.Max(maxX, c.x);
            minZ = Math.Min(minZ, c.z); maxZ = Math.Max(maxZ, c.z);
        }
        minX = Math.Max(minX, 0); minZ = Math.Max(minZ, 0);
        maxX = Math.Min(maxX, nx); maxZ = Math.Min(maxZ, nz);

        // A span opens at a boundary cell and closes at the next one, turning on the cells between.
        // A run of adjacent boundary cells opens and closes at once.
        for (int z = minZ; z <= maxZ; z++)
        {
            int open = -1;
            for (int x = minX; x <= maxX; x++)
            {
                if (!IsOn(x, j, z)) continue;
                if (open < 0)
                {
                    if (!(x > minX && IsOn(x - 1, j, z))) open = x;
                }
                else
                {
                    for (int s = open + 1; s < x; s++) TurnOn(s, j, z);
                    open = -1;
                }
            }
        }
    }

    /// <summary>Turns on the cells along p1–p2, one voxel edge at a time, and both ends.</summary>
    private void MatrixDrawLine(Vector3 p1, Vector3 p2)
    {
        var delta = p2 - p1;
        float length = delta.Length();
        TurnOn(p1);
        int n = (int)(length / vs);
        if (n <= 0) return;
        var step = delta / length * vs;
        TurnOn(p2);
        for (int i = 0; i < n; i++)
        {
            p1 += step;
            TurnOn(p1);
        }
    }

    /// <summary>The grid cell of statue point <paramref name="p"/>, rounding halves to even.</summary>
    private (int x, int y, int z) VoxelPoint(Vector3 p) => (
        (int)MathF.Round((p.X + centerX) / vs, MidpointRounding.ToEven),
        (int)MathF.Round((p.Y + centerY) / vs, MidpointRounding.ToEven),
        (int)MathF.Round((p.Z + centerZ) / vs, MidpointRounding.ToEven));

    private void TurnOn(Vector3 p)
    {
        var c = VoxelPoint(p);
        TurnOn(c.x, c.y, c.z);
    }

    /// <summary>Sets the cell and records its voxel the first time.</summary>
    private void TurnOn(int x, int y, int z)
    {
        if (!Inside(x, y, z)) return;
        int i = Index(x, y, z);
        if (voxelMatrix[i]) return;
        voxelMatrix[i] = true;
        voxels.Add(new Vector3(vs * (offsetX + x), vs * (offsetY + y), vs * (offsetZ + z)));
    }

    private bool IsOn(int x, int y, int z) => Inside(x, y, z) && voxelMatrix[Index(x, y, z)];

    private bool Inside(int x, int y, int z) => x >= 0 && x <= nx && y >= 0 && y <= ny && z >= 0 && z <= nz;

    private int Index(int x, int y, int z) => (y * (nz + 1) + z) * (nx + 1) + x;
}
