namespace Delve.Game.Units;

public partial class UnitController
{
    /// <summary>
    /// A block in contact with the unit calls this while it wears down and once more when it breaks:
    /// the dig swing runs on for <see cref="walkShovelTime"/> after the last contact.
    /// </summary>
    public virtual void Dig()
    {
        if (!effects) return;
        digTime = walkShovelTime;
        animator?.SetBool("Dig", true);
        shovel?.SetActive(true);
    }

    /// <summary>Blocks that broke under this unit.</summary>
    public int digged;

    /// <summary>A block broke under the unit: it stands on a pit floor digging.</summary>
    public virtual void Digged()
    {
        isDigging = true;
        digged++;
    }

    /// <summary>Dig animation countdown and nugget flights; the subclasses call it once per step.</summary>
    protected void Tick(float deltaTime)
    {
        if (digTime >= 0)
        {
            digTime -= deltaTime;
            if (digTime <= 0)
            {
                animator?.SetBool("Dig", false);
                if (!keepShovelVisible) shovel?.SetActive(false);
            }
        }
        // Flights are removed in list order as they land.
        for (int i = 0; i < drops.Count;)
        {
            var drop = drops[i];
            if (drop.Animate(deltaTime))
            {
                drops.RemoveAt(i);
                DropNugget.Recycle(drop);
            }
            else i++;
        }
    }

    /// <summary>Shows or hides the shovel (the player upgrade shop shows it while open).</summary>
    public void ShowShovel(bool sw) => shovel?.SetActive(sw);

    /// <summary>The player's shovel upgrade: one level more.</summary>
    public void UpgradeShovelPower()
    {
        shovelLevel++;
        PrepareShovel();
    }

    /// <summary>A worker's hire or the tile's shovel upgrade sets the level outright.</summary>
    public void UpgradeShovelPower(int lvl)
    {
        shovelLevel = lvl;
        digPower = lvl + 1;
        PrepareShovel();
    }

    // The shovel's own copies of its materials are made with the unit (about 1.4 KB), not when a
    // hired worker first takes its tile's shovel in play.
    private void MakeShovelMaterials()
    {
        var colors = shovelLevels?.colors;
        if (colors == null || colors.Length == 0 || shovel == null) return;
        _ = shovel.GetComponent<MeshRenderer>()?.materials;
    }

    private void PrepareShovel()
    {
        digPower = layerControl != null ? layerControl.ShovelPower(shovelLevel) : shovelLevel + 1;
        var colors = shovelLevels?.colors;
        if (colors == null || colors.Length == 0 || shovel == null) return;
        var renderer = shovel.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        var mats = renderer.materials;
        if (mats.Length < 2) return;
        var entry = colors[shovelLevel % colors.Length];
        mats[0].color = entry.head;
        mats[1].color = entry.handle;
        renderer.materials = mats;
    }
}
