namespace Delve.Game.Map;

/// <summary>
/// One of a tile's two block layers. The tile leapfrogs them down the pit: one is being dug
/// (<see cref="destroyable"/>), the other waits filled beneath it.
/// </summary>
public partial class MapLayer : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public MapLayer()
    {
        enableFlashStep = EnableFlashStep;
    }

    public Color color = Color.white;
    /// <summary>Blocks of this layer can be broken (the template's surface layer starts true).</summary>
    public bool destroyable;
    /// <summary>Blocks not yet broken in the current fill.</summary>
    public int children;
    public MapTile? mapTile;
    /// <summary>The blocks' renderers, in the order of <see cref="blocks"/>.</summary>
    public MeshRenderer[] renderers = System.Array.Empty<MeshRenderer>();
    public MapDestructable[] blocks = System.Array.Empty<MapDestructable>();
    public List<int> removedTiles = new();
    public GameObject? obj;
    public int blockCount;
    /// <summary>When set, becomes the main texture of the block material at every fill.</summary>
    public Texture2D? replaceTexture;
    public MapTileLayersSO? layerManager;

    public bool isSpecial { get; private set; }
    /// <summary>The material of the current fill as the tile handed it over (the blocks draw a per-layer copy of it).</summary>
    public Material? material { get; private set; }
    /// <summary>The kind of nugget the layer was filled with (a special layer's own kind, else balls).</summary>
    public NuggetType nuggetType { get; private set; } = NuggetType.Ball;

    // One copy per source material and layer: the blocks of a layer share it (one instanced draw),
    // while the two layers still show their own colours.
    private readonly Dictionary<Material, Material> layerMaterials = new();
    private Material? blockMaterial;
    private Action<float>? enableFlashStep;

    public void Initialize(MapTile tile, MapTileLayersSO? lman)
    {
        obj = gameObject;
        mapTile = tile;
        layerManager = lman;
        blockCount = blocks.Length;
        // Room for every block, so breaking a whole fill never grows the list.
        removedTiles = new List<int>(blockCount);
        for (int i = 0; i < blocks.Length; i++) blocks[i].Initalize();
        // The layer's copies of the tile's materials (the plain one and the special kinds') are
        // made with the tile, not at the first fill of each deep in play.
        if (lman?.defaultMaterial is Material plain) LayerMaterial(plain);
        var kinds = lman?.specialLayers;
        if (kinds != null)
            for (int i = 0; i < kinds.Length; i++)
                if (kinds[i]?.material is Material m) LayerMaterial(m);
    }

    /// <summary>Refills the layer at local height <paramref name="y"/>; leaves <see cref="destroyable"/> as it is.</summary>
    public void Prepare(float y, bool special, Material? mat, Color clr, bool nug, NuggetType type, int extraBalls)
    {
        color = clr;
        isSpecial = special;
        nuggetType = type;
        material = mat;
        transform.localPosition = new Vector3(0, y, 0);
        children = blockCount;
        float xtra = blockCount > 0 ? (float)extraBalls / blockCount : 0f;
        int used = 0;

        blockMaterial = LayerMaterial(mat);
        blockMaterial.color = color;
        blockMaterial.EnableKeyword(Material.EmissionKeyword);
        if (replaceTexture != null) blockMaterial.mainTexture = replaceTexture;

        for (int i = 0; i < blockCount; i++)
        {
            if (i < renderers.Length && renderers[i] != null) renderers[i].sharedMaterial = blockMaterial;
            var block = blocks[i];
            block.Enable(0, 0);
            if (!nug || mapTile == null) continue;
            used += block.AddNuggets(mapTile, special, type, mat, xtra);
            if (used >= extraBalls) xtra = 0;
        }
    }

    /// <summary>Makes this the layer being dug; <paramref name="flash"/> lights its blocks up briefly.</summary>
    public void Enable(Color clr, bool flash)
    {
        color = clr;
        if (!isSpecial && blockMaterial != null) blockMaterial.color = color;
        if (flash && blockMaterial != null)
            Tween.Value(gameObject, 1f, 0f, 0.2f, enableFlashStep ??= EnableFlashStep).SetEase(Ease.InOutQuad);
        destroyable = true;
    }

    /// <summary>Hides every block and destroys the nuggets inside; the layer can no longer be dug.</summary>
    public void Disable()
    {
        for (int i = 0; i < blockCount; i++) blocks[i].Disable();
        destroyable = false;
    }

    /// <summary>
    /// Called by a block when it is broken or destroyed; the last one completes the layer once. A
    /// block already counted (broken, then destroyed with its layer) does not count again.
    /// </summary>
    public void ChildRemoved(int id)
    {
        if (removedTiles.Contains(id)) return;
        children -= 1;
        if (children <= 0)
        {
            mapTile?.LayerCompleted();
            removedTiles.Clear();
            destroyable = false;
            children = blockCount;
            return;
        }
        removedTiles.Add(id);
    }

    /// <summary>Destroys the blocks whose ids are listed (the dug part of a restored layer); unknown ids are skipped.</summary>
    public void RemoveChildren(int[]? list)
    {
        if (list == null || list.Length == 0) return;
        for (int i = 0; i < blockCount; i++)
        {
            var block = blocks[i];
            if (block == null || !block.active) continue;
            if (System.Array.IndexOf(list, block.id) >= 0) block.Destroy();
        }
    }

    /// <summary>The standing block with this id, or null.</summary>
    public MapDestructable? FindDestructable(int id)
    {
        int n = Math.Min(renderers.Length, blocks.Length);
        for (int i = 0; i < n; i++)
        {
            var block = blocks[i];
            if (block != null && block.id == id && block.active) return block;
        }
        return null;
    }

    /// <summary>Extra seconds digging this whole layer costs a simulated worker.</summary>
    public float VirtualDigExtraTime(int shovelLevel)
    {
        if (layerManager == null || mapTile == null) return 0f;
        return layerManager.ExtratimePerBlock(mapTile.sequence, mapTile.layerCount - 1, shovelLevel) * blockCount;
    }

    /// <summary>The material the blocks of this layer draw with now (shared by all of them).</summary>
    public Material? sharedBlockMaterial => blockMaterial;

    private Material LayerMaterial(Material? source)
    {
        if (source == null) return blockMaterial ??= new Material("Block");
        if (!layerMaterials.TryGetValue(source, out var copy))
        {
            copy = new Material(source) { name = source.name + " (" + name + ")" };
            layerMaterials[source] = copy;
        }
        return copy;
    }

    private void EnableFlashStep(float v) => blockMaterial?.SetColor(Material.EmissionColor, Color.white * v);
}
