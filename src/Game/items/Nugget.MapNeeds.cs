namespace Delve.Game.Items;

// What blocks call on the nuggets hidden in them; the nugget code completes this class.
public partial class Nugget
{
    /// <summary>The block holding the nugget; null once released.</summary>
    public MapTile? tile;
    public MapLayer? layer;
    /// <summary>Id of the holding block within its layer; −1 for none.</summary>
    public int destructableId = -1;
    /// <summary>The material a special layer gives the shell; null for the nugget's own.</summary>
    public Material? shellOverride;

    public bool hasShell => type != NuggetType.Ball;

    /// <summary>Records the holding tile, layer and block.</summary>
    public virtual void Initialize(MapTile mtile, MapLayer? mlayer, int id)
    {
        tile = mtile;
        layer = mlayer;
        destructableId = id;
    }

    public virtual void SetShellMaterial(Material? mat) => shellOverride = mat;

    /// <summary>Lets the nugget out of its block; returns its body once nuggets have one (none yet).</summary>
    public virtual Rigidbody? Release(bool loading)
    {
        tile = null;
        layer = null;
        destructableId = -1;
        return GetComponent<Rigidbody>();
    }

    /// <summary>Takes the nugget out of the world (back to its pool).</summary>
    public virtual void Destroy() => gameObject.SetActive(false);

    public virtual void ConvertTo(NuggetType kind) => type = kind;
}
