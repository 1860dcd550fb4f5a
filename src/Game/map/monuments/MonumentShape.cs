namespace Delve.Game.Map.Monuments;

/// <summary>
/// A statue cut into voxel levels: where every nugget goes (in fill order), how many voxels the
/// lowest levels hold, and for each level the statue cut off at its top and capped. Built once per
/// statue shape and shared by every monument that shows it; nothing in it changes afterwards.
/// </summary>
public sealed class MonumentShape
{
    /// <summary>Voxel centres relative to the monument's position, bottom level first.</summary>
    public Vector3[] voxels = Array.Empty<Vector3>();
    public int voxelCount;
    /// <summary>Entry i: the number of voxels in the lowest i + 1 levels; the last entry is <see cref="voxelCount"/>.</summary>
    public int[] layers = Array.Empty<int>();
    public int layerCount;
    /// <summary>Entry j: the statue up to the top of level j, capped (positions relative to the monument).</summary>
    public Mesh[] sliced = Array.Empty<Mesh>();
    public float voxelSize;
    /// <summary>Offsets from statue space to grid space.</summary>
    public float centerX, centerY, centerZ;
    /// <summary>Offsets from grid index to voxel position, in voxel units.</summary>
    public float offsetX, offsetY, offsetZ;
    /// <summary>Edges used by one side only (or twice the same way); 0 for a closed, consistently wound mesh.</summary>
    public int openEdges;

    /// <summary>An open mesh gets no voxels at all rather than a wrong fill.</summary>
    public bool closed => openEdges == 0;

    /// <summary>Local Y of the top of level <paramref name="level"/>.</summary>
    public float LevelTop(int level) => voxelSize * level - centerY;

    /// <summary>The level whose cells voxel <paramref name="vx"/> belongs to: the first entry of <see cref="layers"/> above it.</summary>
    public int LevelOf(int vx)
    {
        for (int i = 0; i < layerCount; i++)
            if (layers[i] > vx) return i;
        return layerCount - 1;
    }
}
