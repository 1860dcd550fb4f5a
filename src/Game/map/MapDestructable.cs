namespace Delve.Game.Map;

/// <summary>
/// One breakable block of a layer. It hides its nuggets until a digging unit (a collider tagged
/// "Player") touches it, then breaks, releases them and tells its layer.
/// </summary>
public partial class MapDestructable : Behaviour
{
    public const float breakFlashTime = 0.2f;

    public MapLayer? mapLayer;
    /// <summary>Unique within its layer; saved in the layer's broken list and by nuggets held inside.</summary>
    public int id;
    public int nuggetCount;
    public List<Nugget> nuggets = new();
    public GameObject? obj;
    public MeshRenderer? mrend;
    public Transform? trans;
    public float spawnRadius, spawnHeightMin, spawnHeightMax;
    public float hardness;
    public int hardl;
    public bool breakFlash;
    public Vector3 digPoint;

    public bool active { get; private set; } = true;

    private Action<float>? flashStep;
    private Action? flashEnded;
    // The layer's blocks share one material so they draw instanced; a flash borrows a private copy.
    private Material? flashMaterial;
    private Material? sharedBeforeFlash;

    /// <summary>Caches the block's parts and measures where nuggets may sit inside it.</summary>
    public void Initalize()
    {
        obj = gameObject;
        trans = transform;
        mrend = GetComponent<MeshRenderer>();
        float r = Level.nuggetRadius;
        var e = mrend != null ? mrend.bounds.extents : new Vector3(0.25f, 0.15f, 0.25f);
        spawnRadius = e.X - r;
        spawnHeightMin = MathF.Max(e.Y - r, r);
        spawnHeightMax = spawnHeightMin + 0.5f * r;
        active = true;
        // Room for the most a fill hides in one block with the ball upgrades bought.
        nuggets = new List<Nugget>(NuggetRoom);
        flashStep = FlashStep;
        flashEnded = BreakFlashEnded;
    }

    /// <summary>Stands the block up again with the given hardness and hardness level.</summary>
    public void Enable(float hard, int hl)
    {
        (obj ?? gameObject).SetActive(true);
        active = true;
        hardness = hard;
        hardl = hl;
        digPoint = transform.position + new Vector3(0, 0.3f, 0);
    }

    /// <summary>Destroys the nuggets held inside and hides the block.</summary>
    public void Disable()
    {
        for (int i = 0; i < nuggetCount && i < nuggets.Count; i++) nuggets[i].Destroy();
        active = false;
        nuggetCount = 0;
        nuggets.Clear();
        (obj ?? gameObject).SetActive(false);
    }

    /// <summary>Nuggets one block has room for before its list grows.</summary>
    public const int NuggetRoom = 8;

    /// <summary>Removes the block as if broken, without effects (a restored tile's dug blocks).</summary>

    public void Destroy()
    {
        Disable();
        mapLayer?.ChildRemoved(id);
    }

    /// <summary>Adopts a nugget restored from the save file, pulling it back inside the block when it lies outside.</summary>
    public void IncludeNugget(Nugget nugget)
    {
        var p = nugget.transform.position;
        float y = transform.position.Y;
        if (MathF.Abs(p.Y - y) > spawnHeightMax)
            nugget.transform.position = new Vector3(p.X, y + Random.Range(spawnHeightMin, spawnHeightMax), p.Z);
        nuggets.Add(nugget);
        nuggetCount = nuggets.Count;
    }

    /// <summary>A short white flash on the block's material, once at a time.</summary>
    public void BreakFlash()
    {
        if (breakFlash) return;
        breakFlash = true;
        if (mrend?.sharedMaterial is Material shared)
        {
            sharedBeforeFlash = shared;
            flashMaterial ??= new Material(shared);
            CopyLook(shared, flashMaterial);
            mrend.sharedMaterial = flashMaterial;
        }
        Tween.Value(gameObject, 0.5f, 0f, breakFlashTime, flashStep ??= FlashStep).SetOnComplete(flashEnded ??= BreakFlashEnded);
    }

    public void BreakFlashEnded()
    {
        breakFlash = false;
        if (mrend != null && sharedBeforeFlash != null && mrend.sharedMaterial == flashMaterial) mrend.sharedMaterial = sharedBeforeFlash;
        sharedBeforeFlash = null;
    }

    private void FlashStep(float v) => mrend?.sharedMaterial?.SetColor(Material.EmissionColor, Color.white * v);

    private static void CopyLook(Material from, Material to)
    {
        to.color = from.color;
        to.mainTexture = from.mainTexture;
        to.EnableKeyword(Material.EmissionKeyword);
    }
}
