namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// What a save file may hold: the caps on counts and levels that no game reaches, and the world's
/// box worked out from the file's own tiles (the row along X, the deepest pit below). Values past
/// these are damage or tampering and refuse the file; the caps sit well above any real game so a
/// long one is never refused. A value (a save works one out twice without leaving garbage).
/// </summary>
public readonly struct SaveLimits
{
    /// <summary>Tiles in a row: prices pass the largest balance long before this.</summary>
    public const int maxTiles = 256;
    public const int maxShops = 4096;
    public const int maxMonuments = 4096;
    public const int maxUnits = 1024;
    public const int maxNuggets = 100_000;
    /// <summary>Dig and hole upgrades: the gem price of a level passes the largest balance near 60.</summary>
    public const int maxUpgradeLevel = 100;
    /// <summary>Unit levels: the blocks needed per level grow by a tenth each time; 200 is far past a lifetime of digging.</summary>
    public const int maxUnitLevel = 200;
    /// <summary>Deepest layer counter: far beyond any game, short of meshes that exhaust memory.</summary>
    public const int maxLayerCount = 100_000;
    /// <summary>Special layer kinds and runs, pets per tile, path points: small lists in the content.</summary>
    public const int maxSmallList = 1000;
    /// <summary>Longest language code kept in the settings record.</summary>
    public const int maxLanguageLength = 32;
    /// <summary>Room around the row and above the ground where a unit or a flying nugget can be.</summary>
    public const float margin = 40f;
    /// <summary>Half-width of the world across the row (Z).</summary>
    public const float halfWidth = 60f;
    /// <summary>Block ids of a layer: a square grid of the tile template.</summary>
    public static readonly int blocksPerLayer = TileTemplate.BlocksPerSide * TileTemplate.BlocksPerSide;

    public readonly int tiles;
    public readonly float xMin, xMax, yMin, yMax;

    /// <param name="tiles">Tile records in the file.</param>
    /// <param name="deepestLayer">The largest layer counter among them.</param>
    /// <param name="tileLength">Spacing of the row.</param>
    public SaveLimits(int tiles, int deepestLayer, float tileLength)
    {
        this.tiles = tiles;
        xMin = -tileLength - margin;
        // The tile for sale stands one place past the saved ones.
        xMax = (tiles + 1) * tileLength + margin;
        yMin = -(Math.Max(deepestLayer, 2) * MapTile.layerDistance) - margin;
        yMax = margin * 2;
    }

    public bool Contains(float x, float y, float z) =>
        x >= xMin && x <= xMax && y >= yMin && y <= yMax && z >= -halfWidth && z <= halfWidth;

    /// <summary>A tile id of the file: the row numbers its tiles 1, 2, 3…; the tile for sale comes next.</summary>
    public int maxTileId => tiles + 1;

    /// <summary>Largest coordinate a climb point or distance may hold.</summary>
    public float span => Math.Max(Math.Max(-xMin, xMax), Math.Max(-yMin, yMax));
}
