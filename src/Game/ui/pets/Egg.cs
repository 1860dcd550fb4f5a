namespace Delve.Game.UI.Pets;

/// <summary>
/// A bought egg in the pet shop. Its shell is pre-fractured by the fragmentation service; hatching
/// swaps the whole shell for its pieces under the level's fragment store, where the level scatters
/// them and lets them expire.
/// </summary>
public sealed class Egg : Behaviour
{
    /// <summary>The whole shell, hidden when the egg breaks.</summary>
    public GameObject? rf;
    /// <summary>Full extents of the shell, world units at scale 1.</summary>
    public Vector3 size = new(0.5f, 0.64f, 0.5f);
    public Color shellColor = Color.white, spotColor = Color.white;

    /// <summary>Breaks the egg into shell pieces that fly apart from its centre.</summary>
    public void Hatching()
    {
        var level = World.level;
        if (level == null || rf == null) return;
        string name = level.FragmentName();
        var store = level.fragments;
        var centre = rf.transform.position;
        if (store != null)
            Fragmentation.DemolishEgg(rf.transform, size * rf.transform.lossyScale.Y, shellColor, spotColor, name, store, World.layerFragments);
        rf.SetActive(false);
        level.ProcessFragments(name, centre);
    }
}
