namespace Delve.Game.Map.Monuments;

public partial class MonumentZone
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public MonumentZone()
    {
        keepNugget = KeepNugget;
    }

    /// <summary>
    /// Sends one carried ball flying to the next voxel (<paramref name="atm"/> seconds); null when the
    /// monument is full. The voxel is taken at once, so the next ball aims at the one after.
    /// </summary>
    public virtual DropNugget? Drop(Nugget nug, float atm)
    {
        if (filled >= voxelCount) return null;
        keepNugget ??= KeepNugget;
        var flight = DropNugget.ToMonument(nug, id, atm, position + voxels[filled], filled, keepNugget);
        if (filled == 0) Started();
        filled = Math.Min(filled + 1, voxelCount);
        ShowProgress();
        if (filled >= layers[layer]) AddLayer(layerCount - 1);
        if (filled == voxelCount) MonumentCompleted();
        return flight;
    }

    /// <summary>A ball landed on its voxel: kept unless its level turned solid while it flew.</summary>
    public bool KeepNugget(Nugget nug)
    {
        // Voxels below layers[layer − 1] belong to solid levels; that entry itself is the first
        // voxel of the level being filled.
        if (completed || (layer > 0 && nug.voxelNo < layers[layer - 1])) return false;
        nuggets.Add(nug);
        return true;
    }

    /// <summary>Puts balls straight onto the next voxels, last of the list first, until the monument is full.</summary>
    public virtual void DirectFill(List<Nugget> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (filled >= voxelCount) return;
            var nug = list[i];
            if (filled == 0) Started();
            nug.PlaceInMonument(position + voxels[filled], id, filled);
            nuggets.Add(nug);
            filled += 1;
            if (filled == voxelCount)
            {
                MonumentCompleted();
                return;
            }
            ShowProgress();
            if (filled >= layers[layer]) AddLayer(layerCount - 1);
        }
    }

    /// <summary>Takes <paramref name="count"/> voxels without ball objects (a sleeping tile's deliveries).</summary>
    public void FillWithVirtualNuggets(int count)
    {
        if (count <= 0 || filled >= voxelCount) return;
        if (filled == 0) Started();
        filled = Math.Min(filled + count, voxelCount);
        if (filled == voxelCount)
        {
            MonumentCompleted();
            return;
        }
        ShowProgress();
        // A large delivery can complete several levels at once; the solid part keeps up with it.
        while (layer < layerCount - 1 && filled >= layers[layer]) AddLayer(layerCount - 1);
    }

    // The first voxel of this monument is taken.
    private void Started() => Milestones.Add(Milestones.MonumentStarted, tile != null ? tile.sequence : 0);

    /// <summary>Level <see cref="layer"/> is complete: it turns solid and the balls on it go.</summary>
    private void AddLayer(int lastLayer)
    {
        int l0 = layer;
        layer = l0 + 1;
        while (layer < lastLayer && layers[layer + 1] == 0) layer += 1;
        if (layer > lastLayer) layer = lastLayer;
        ShowLevel(l0);
        float top = LevelTop(l0);
        for (int i = nuggets.Count - 1; i >= 0; i--)
        {
            var nug = nuggets[i];
            if (!IsShown(nug))
            {
                nuggets.RemoveAt(i);
                continue;
            }
            if (nug.trans.position.Y - position.Y > top) continue;
            nuggets.RemoveAt(i);
            nug.Destroy();
        }
    }

    // A pooled ball may have gone back to its pool and been handed out again elsewhere.
    private bool IsShown(Nugget? nug) => nug != null && nug.gameObject.activeSelf && nug.monumentId == id;

    // Level tops sit exactly on voxel centres; the margin absorbs rounding.
    private float LevelTop(int level) => shape != null ? shape.LevelTop(level) + voxelSize * 0.25f : 0f;

    /// <summary>A restored ball shown on voxel <paramref name="vx"/>; refused beyond the voxels, on solid levels or when full.</summary>
    public virtual bool AddNugget(Nugget nugget, int vx)
    {
        if (vx < 0 || vx >= voxelCount || filled >= voxelCount || vx >= filled) return false;
        if (layer > 0 && vx < layers[layer - 1]) return false;
        nuggets.Add(nugget);
        nugget.Place(position + voxels[vx]);
        return true;
    }

    /// <summary>The last voxel is taken: the tile's balls are worth ten times as much from now on.</summary>
    private void MonumentCompleted()
    {
        filled = voxelCount;
        layer = Math.Max(0, layerCount - 1);
        ShowLevel(layerCount - 1);
        ShowProgress();
        lockImage?.SetActive(false);
        DestroyShownNuggets();
        ApplyLook();
        tile?.MonumentCompleted(false);
        World.level?.MonumentCompleted();
    }

    /// <summary>Development aid: fills the monument to <paramref name="prog"/> of its voxels (at most one short of full).</summary>
    public void SetProgress(float prog)
    {
        if (voxelCount == 0) return;
        prog = MathF.Max(prog, 0.01f);
        filled = prog >= 1f ? voxelCount - 1 : (int)MathF.Round(prog * voxelCount);
        ShowProgress();
        DestroyShownNuggets();
        layer = layerCount - 1;
        for (int i = 0; i < layerCount; i++)
            if (layers[i] >= filled) { layer = i; break; }
        ShowLevel(layer);
    }

    private void DestroyShownNuggets()
    {
        for (int i = 0; i < nuggets.Count; i++)
            if (IsShown(nuggets[i])) nuggets[i].Destroy();
        nuggets.Clear();
    }
}
