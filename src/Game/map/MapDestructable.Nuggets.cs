namespace Delve.Game.Map;

public partial class MapDestructable
{
    /// <summary>
    /// Hides this block's nuggets inside it: the level's random draw plus its share
    /// <paramref name="xtra"/> of the layer's extra balls. Returns how many extra balls it took.
    /// </summary>
    public int AddNuggets(MapTile tile, bool special, NuggetType type, Material? mat, float xtra)
    {
        var level = World.level;
        int count = level != null ? level.NuggetsToAdd() : 0;
        int extra = 0;
        if (xtra > 0)
        {
            extra = (int)xtra;
            if (xtra - extra > 0 && Random.value < 0.5f) extra += 1;
        }
        count += extra;
        if (count <= 0) return extra;

        for (int i = 0; i < count; i++) HideNugget(level, tile, special, type, mat);
        nuggetCount = count;
        return extra;
    }

    /// <summary>One nugget of the layer's kind inside this block (a ball may come out a gem below the gem depth).</summary>
    private Nugget? HideNugget(Level? level, MapTile tile, bool special, NuggetType type, Material? mat)
    {
        var uv = Random.insideUnitCircle;
        var pos = transform.position + new Vector3(uv.X * spawnRadius, Random.Range(spawnHeightMin, spawnHeightMax), uv.Y * spawnRadius);
        bool gems = tile.layerCount - 2 >= tile.gemsUnlockLevel;
        var nugget = special
            ? level?.CreateNugget(pos, false, type, true)
            : level?.CreateNugget(pos, gems, NuggetType.Gem, false);
        if (nugget == null) return null;
        nugget.SetShellMaterial(special ? mat : null);
        nugget.Initialize(tile, mapLayer, id);
        nuggets.Add(nugget);
        return nugget;
    }
}
