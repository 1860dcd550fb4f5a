namespace Delve.Game.Map;

/// <summary>A tile's layer materials, its special layer kinds and the hardening used by the sleeping-tile simulation.</summary>
public partial class MapTileLayersSO
{
    public Material? surfaceMaterial;
    public Material? defaultMaterial;
    public bool useHardeningSystem;
    public int hardeningLayersPerLevel;
    /// <summary>Seconds per block per hardness step.</summary>
    public float hardnessFactor;
    public MapLayerType[] specialLayers = System.Array.Empty<MapLayerType>();

    /// <summary>
    /// Extra seconds one block of <paramref name="layer"/> costs a simulated worker: every tile index and
    /// every <see cref="hardeningLayersPerLevel"/> layers add a step, every hole shovel level removes one.
    /// </summary>
    public float ExtratimePerBlock(int tile, int layer, int shovelLevel)
    {
        if (layer == 0 || !useHardeningSystem) return 0f;
        int steps = hardeningLayersPerLevel == 0 ? 0 : layer / hardeningLayersPerLevel;
        int n = tile + steps - shovelLevel - 1;
        return n >= 1 ? hardnessFactor * n : 0f;
    }

    /// <summary>A unit's dig power for its shovel level.</summary>
    public float ShovelPower(int level) => level + 1;
}
