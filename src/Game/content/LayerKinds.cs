namespace Delve.Game.Content;

/// <summary>
/// The layer managers: block materials, the special layer kinds with their saturated colours and
/// the hardening of deep layers for simulated workers.
/// </summary>
public static partial class LayerKinds
{
    /// <summary>
    /// A layer manager with its own materials (a tile's palette recolours the blocks per layer, so
    /// every tile profile gets its own manager).
    /// </summary>
    public static MapTileLayersSO Create()
    {
        return new MapTileLayersSO
        {
            surfaceMaterial = BlockMaterial("BlockSurface", new Color(0.55f, 0.78f, 0.36f), 0.15f),
            defaultMaterial = BlockMaterial("BlockDefault", new Color(0.72f, 0.52f, 0.34f), 0.15f),
            useHardeningSystem = true,
            hardeningLayersPerLevel = 50,
            hardnessFactor = 0.05f,
            specialLayers = new[] { Crystal(), Gold() },
        };
    }

    /// <summary>Gem veins: every nugget is a gem in a rock shell; icy violet and cyan blocks.</summary>
    public static MapLayerType Crystal() => new()
    {
        description = "水晶层！",
        type = NuggetType.Gem,
        material = BlockMaterial("BlockCrystal", new Color(0.55f, 0.35f, 0.95f), 0.6f),
        evenColor = new Color(0.56f, 0.36f, 0.98f),
        oddColor = new Color(0.25f, 0.82f, 0.95f),
        minLayers = 2,
        maxLayers = 4,
    };

    /// <summary>Gold seams: every nugget holds a coin; warm gold and amber blocks.</summary>
    public static MapLayerType Gold() => new()
    {
        description = "金币层！",
        type = NuggetType.Coin,
        material = BlockMaterial("BlockGold", new Color(1f, 0.78f, 0.2f), 0.7f),
        evenColor = new Color(1f, 0.8f, 0.22f),
        oddColor = new Color(0.98f, 0.58f, 0.12f),
        minLayers = 1,
        maxLayers = 3,
    };

    /// <summary>A lit block material with emission switched on (flashes drive its colour).</summary>
    public static Material BlockMaterial(string name, Color color, float gloss)
    {
        var m = new Material(name) { color = color };
        m.EnableKeyword(Material.EmissionKeyword);
        m.SetColor(Material.EmissionColor, Color.black);
        m.SetFloat("_Glossiness", gloss);
        return m;
    }
}
