namespace Delve.Game.UI.Pets;

/// <summary>
/// A bought egg in the pet shop. Its shell is pre-fractured by the fragmentation service: hatching
/// hides the whole shell and bursts its kept pieces (<see cref="EggShell"/>), which shrink away.
/// The shop keeps one egg and shows it again, whole, for the next purchase.
/// </summary>
public sealed class Egg : Behaviour
{
    /// <summary>The whole shell, hidden when the egg breaks.</summary>
    public GameObject? rf;
    /// <summary>Full extents of the shell, world units at scale 1.</summary>
    public Vector3 size = new(0.5f, 0.64f, 0.5f);
    public Color shellColor = Color.white, spotColor = Color.white;
    /// <summary>The shell's pieces, made with the egg's shop and kept for every hatching.</summary>
    public EggShell? shell;

    /// <summary>Builds the shell's pieces now, hidden, with their bodies (done when the shop's tile is built).</summary>
    public void Prepare()
    {
        if (shell != null && !shell.gameObject.destroyed) return;
        // A tile built with the level comes before the level has looked its fragment store up.
        var store = World.level?.fragments ?? GameObject.Find("Storage_Fragments")?.transform;
        if (store == null) return;
        shell = Fragmentation.BuildEggShell(shellColor, spotColor, "eggShell_root", store, World.layerFragments);
        shell.Warm(rf != null ? size * rf.transform.lossyScale.Y : size);
    }

    // The pieces live under the fragment store, not under the egg: they go with it.
    protected override void OnDestroy()
    {
        if (shell != null && !shell.gameObject.destroyed) Component.Destroy(shell.gameObject);
        shell = null;
    }

    /// <summary>The egg is whole again, for the next purchase.</summary>
    public void Mend() => rf?.SetActive(true);

    /// <summary>Breaks the egg into shell pieces that fly apart from its centre.</summary>
    public void Hatching()
    {
        var level = World.level;
        if (level == null || rf == null) return;
        Prepare();
        if (shell != null)
        {
            shell.lifetime = level.fragmentLifetime;
            shell.Burst(rf.transform, size * rf.transform.lossyScale.Y, level.fragmentExplosionForce, level.explosionRadius);
        }
        rf.SetActive(false);
    }
}
