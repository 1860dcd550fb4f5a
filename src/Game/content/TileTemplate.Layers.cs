namespace Delve.Game.Content;

public static partial class TileTemplate
{
    /// <summary>Blocks per side of a layer: a 10 × 10 grid of 0.5 m cells fills the 5 m pit.</summary>
    public const int BlocksPerSide = 10;
    /// <summary>Height of a block, one layer.</summary>
    public const float BlockHeight = 0.3f;
    /// <summary>Visible gap between neighbouring blocks, metres.</summary>
    public const float BlockGap = 0.035f;

    // Every block of every tile draws the same mesh, so the renderer can instance them per material.
    private static Mesh? blockMesh;
    private static float blockMeshCell;

    /// <summary>The shared block mesh for a grid cell of <paramref name="cell"/> metres.</summary>
    public static Mesh BlockMesh(float cell)
    {
        if (blockMesh != null && blockMeshCell == cell) return blockMesh;
        blockMeshCell = cell;
        return blockMesh = Fragmentation.FramedBox(new Vector3(cell - BlockGap, BlockHeight - BlockGap * 0.5f, cell - BlockGap), 0.05f, 0.72f, "Block");
    }

    private static void BuildLayers(MapTile tile, Transform content, MineshaftSO profile)
    {
        var root = Child("Layers", content, Vector3.Zero);
        tile.layerRoot = root.gameObject;
        tile.surface = BuildLayer("Surface", root, profile.pitSize, true);
        tile.firstLayer = BuildLayer("FirstLayer", root, profile.pitSize, false);
        tile.firstLayer.transform.localPosition = new Vector3(0, -MapTile.layerDistance, 0);
    }

    /// <summary>
    /// One layer: a regular grid of blocks filling the pit square. A block's top is at the layer's
    /// Y, so its centre (where nuggets are placed around) is half a layer below.
    /// </summary>
    private static MapLayer BuildLayer(string name, Transform parent, float pitSize, bool destroyable)
    {
        var t = Child(name, parent, Vector3.Zero);
        var layer = t.gameObject.AddComponent<MapLayer>();
        layer.destroyable = destroyable;
        int n = BlocksPerSide;
        float cell = 2 * pitSize / n;
        var mesh = BlockMesh(cell);
        var renderers = new MeshRenderer[n * n];
        var blocks = new MapDestructable[n * n];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                int id = i * n + j;
                var pos = new Vector3(-pitSize + cell * (j + 0.5f), -BlockHeight * 0.5f, -pitSize + cell * (i + 0.5f));
                var b = Child("Block" + id.ToString("000", System.Globalization.CultureInfo.InvariantCulture), t, pos);
                b.gameObject.layer = PitFloorLayer;
                b.gameObject.tag = DestructableTag;
                renderers[id] = Visual(b, mesh);
                // A hair smaller than the cell so no two static blocks touch (they would pair up in the broad phase).
                var box = b.gameObject.AddComponent<BoxCollider>();
                box.size = new Vector3(cell * 0.98f, BlockHeight * 0.96f, cell * 0.98f);
                var block = b.gameObject.AddComponent<MapDestructable>();
                block.mapLayer = layer;
                block.id = id;
                blocks[id] = block;
            }
        layer.renderers = renderers;
        layer.blocks = blocks;
        return layer;
    }
}
