namespace Delve.Game.Map.Monuments;

/// <summary>
/// A tile's monument: a statue bought like a shop and then filled with balls, one voxel at a time
/// from the bottom up. Each completed level of voxels turns into the solid statue cut at its top;
/// the full statue makes the tile's balls worth ten times as much.
/// Units drop into it through its drop zone (<see cref="Drop"/>), workers and portals hand it balls
/// at once (<see cref="DirectFill"/>), sleeping tiles fill it by count (<see cref="FillWithVirtualNuggets"/>).
/// </summary>
public partial class MonumentZone : UnlockableTile
{
    public const float voxelDiameter = 1.5f;
    public const string complete = "COMPLETE";

    // Scene references (template).
    public MapTile? tile;
    /// <summary>Holder of the statue model; takes the profile's mesh, rotation and scale, its renderer off.</summary>
    public Transform? monument;
    /// <summary>Where units drop balls (also the first sale point of a new player).</summary>
    public Transform? dropZone;
    /// <summary>Shows the solid part of the statue: one level mesh.</summary>
    public MeshFilter? filledMonument;
    /// <summary>A faint see-through statue showing what the balls will build.</summary>
    public MeshRenderer? ghost;
    public Canvas? canvas;
    public Text? progress;
    public Text? ballValue;
    public GameObject? lockImage;

    // Run-time state.
    public MonumentSO? profile;
    public MonumentShape? shape;
    public Vector3[] voxels = Array.Empty<Vector3>();
    public int voxelCount;
    public float voxelSize;
    public int filled;
    public Vector3 position;
    public List<Nugget> nuggets = new();
    public int[] layers = Array.Empty<int>();
    /// <summary>Index of the level being filled.</summary>
    public int layer;
    public int layerCount;
    /// <summary>The ball value shown once complete (the tile's value × 10).</summary>
    public int monumentValue;

    private KeepNugget? keepNugget;

    /// <summary>The monument is bought and still takes balls.</summary>
    public bool available => isActive && filled < voxelCount;
    /// <summary>At least one voxel is taken.</summary>
    public bool started => filled > 0;
    /// <summary>Voxels still empty.</summary>
    public virtual int missing => voxelCount - filled;
    public bool completed => voxelCount > 0 && filled >= voxelCount;
    /// <summary>Where a unit should walk to hand its balls over.</summary>
    public Vector3 deliveryPoint => dropZone != null ? dropZone.position : transform.position;

    protected override void OnEnable() => Level.RegisterMonument(this);

    protected override void OnDisable() => Level.UnregisterMonument(this);

    /// <summary>
    /// Sets the statue up (called by the tile with <paramref name="value"/> = its ball value × 10):
    /// shape, voxels and labels; a new monument shows its spot or content, hidden while its tile is
    /// <paramref name="locked"/> (not bought).
    /// </summary>
    public void Initialize(int value, MonumentSO? mon, bool isNew, bool locked)
    {
        monumentValue = value;
        profile = mon;
        tile ??= parent as MapTile;
        if (tile != null) id = tile.id;
        if (canvas != null) canvas.worldCamera = gv.core?.mainCamera;

        voxelSize = (Level.nuggetRadius > 0f ? Level.nuggetRadius : NuggetFallbackRadius) * voxelDiameter;
        if (monument != null)
        {
            position = monument.position;
            if (mon != null)
            {
                monument.localRotation = Angles.Euler(mon.rotation);
                monument.localScale = mon.scale;
                var filter = monument.gameObject.GetComponent<MeshFilter>();
                if (filter != null) filter.sharedMesh = mon.mesh;
                var goal = ghost != null ? ghost.GetComponent<MeshFilter>() : null;
                if (goal != null) goal.sharedMesh = mon.mesh;
            }
            var rend = monument.gameObject.GetComponent<MeshRenderer>();
            if (rend != null) rend.enabled = false;
        }
        else position = transform.position;

        Voxelize(mon);
        filled = 0;
        layer = 0;
        nuggets.Clear();
        ShowProgress();
        if (ballValue != null) ballValue.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}<sprite=0>", value);
        ApplyLook();
        ShowLevel(-1);

        if (!isNew) return;
        GetReady();
        if (locked) purchaseable?.Show(false);
    }

    /// <summary>Ball radius assumed when no nugget pool has been read (a bare test world).</summary>
    public const float NuggetFallbackRadius = 0.1f;

    private void Voxelize(MonumentSO? mon)
    {
        shape = mon != null ? mon.Shape(voxelSize) : null;
        voxels = shape?.voxels ?? Array.Empty<Vector3>();
        voxelCount = shape?.voxelCount ?? 0;
        layers = shape?.layers ?? Array.Empty<int>();
        layerCount = shape?.layerCount ?? 0;
    }
}
