namespace Delve.Game.Items;

/// <summary>
/// The collectable thing digging produces: a coloured ball, or a rock shell holding a gem, a coin
/// or a magnet. Pooled: blocks take nuggets from the level's pool, hide them inside, and release
/// them when they break; switching a nugget off returns it to the pool and unregisters it.
/// </summary>
public partial class Nugget : PoolItem
{
    public const int nuggetShellTypes = 3;
    /// <summary>Seconds of the emission flash.</summary>
    public const float flashTime = 0.2f;
    /// <summary>Half period of the blink between the nugget's colour and white, seconds.</summary>
    public const float colorLoopTime = 0.2f;
    /// <summary>Shrink-to-nothing time, and the magnet's grow time, seconds.</summary>
    public const float vanishTime = 0.25f;
    /// <summary>Seconds a loose collectable ball lives.</summary>
    public const float expirationTime = 30f;

    public const string AmbientProperty = "_AmbientCol";

    // Template values.
    /// <summary>Seconds between release and becoming collectable.</summary>
    public float collectableDelay = 1f;
    public Rigidbody? body;
    /// <summary>The volume collectors and magnets detect.</summary>
    public Collider? trigger;
    public Collider? collider;
    public MeshRenderer? ballRenderer;
    public MeshRenderer? shellRenderer;
    public ParticleSystem? sparkle;
    /// <summary>Parent of the shelled contents, shown once the shell is gone.</summary>
    public GameObject? interior;
    /// <summary>Index = <see cref="NuggetType"/>: gem, coin, magnet models.</summary>
    public GameObject?[] contents = new GameObject?[nuggetShellTypes];
    public TrailRenderer? trail;

    // Run-time state.
    /// <summary>The tile whose block holds the nugget; null once released.</summary>
    public MapTile? tile;
    public MapLayer? layer;
    /// <summary>The unit carrying the nugget; null otherwise.</summary>
    public UnitController? unit;
    /// <summary>Monument the nugget sits in or flies to; 0 = none.</summary>
    public int monumentId;
    /// <summary>Voxel slot in that monument; 0 = none.</summary>
    public int voxelNo;
    /// <summary>Id of the holding block within its layer; −1 = none.</summary>
    public int destructableId = -1;
    public bool collectable;
    public bool willBeCollectable;
    /// <summary>Taken by a unit: carried, or flying to a counter.</summary>
    public bool collected;
    /// <summary>Placed in the world since it left the pool.</summary>
    public bool on;
    /// <summary>A shrink towards the pool is under way; cleared when the nugget is destroyed.</summary>
    public bool vanishing;
    /// <summary>Coins (ball, coin) or nominal value (gem).</summary>
    public int value;
    /// <summary>Slot in the carrying unit's basket, set by the unit.</summary>
    public int stackOrder;
    /// <summary>The nugget's own colour, restored on release and saved.</summary>
    public Color originalColor = Color.white;
    public Material ballMaterial = null!;
    public Material shellMaterial = null!;
    /// <summary>Whichever of the two materials is in use.</summary>
    public Material material = null!;
    public Color begin, end;
    /// <summary>Seconds left in the current half period of the blink.</summary>
    public float loopTime;
    public Vector3 originalScale = Vector3.One;
    /// <summary>Seconds lived as a loose collectable (or discard) nugget.</summary>
    public float lifeTime;
    /// <summary>On its way to a counter; destroyed when its life time runs out.</summary>
    public bool discard;

    public NuggetType type { get; set; } = NuggetType.Ball;
    public Transform trans { get; private set; } = null!;
    /// <summary>The nugget's interface rectangle while it flies on the display's canvas; null until one is added.</summary>
    public RectTransform? rtrans { get; private set; }
    public bool magnetized { get; set; }
    public bool hasShell { get; set; }
    public GameObject gmobj => gameObject;

    /// <summary>Half width of the ball, metres: the x extent of the ball renderer's bounds.</summary>
    public float radius => ballRenderer != null ? ballRenderer.bounds.extents.X : 0f;

    // Tween callbacks, made once per pooled object so blinking and flashing allocate nothing.
    private Action<float>? flashStep;
    private Action? destroyAction;

    /// <summary>Once, when the pool creates the object: caches the parts and resets to the pooled state.</summary>
    public override void Initialize(Queue<PoolItem> q, GameObject go, int ix)
    {
        base.Initialize(q, go, ix);
        trans = transform;
        // Coins and gems fly to the counters on the interface canvas: the rectangle is made with the nugget, not in its first flight.
        rtrans = AddRectTransform();
        ballMaterial = ballRenderer != null ? ballRenderer.material : new Material("NuggetBall");
        shellMaterial = shellRenderer != null ? shellRenderer.material : new Material("NuggetShell");
        originalScale = trans.localScale;
        material = ballMaterial;
        flashStep = FlashStep;
        destroyAction = Destroy;
        UnitController.MakeLandingCallbacks(this);
        CleanUp();
    }

    /// <summary>Gives the nugget an interface rectangle (once) so it can ride on a canvas; returns it.</summary>
    public RectTransform AddRectTransform() => rtrans ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    protected override void OnEnable() => Level.RegisterNugget(this);

    protected override void OnDisable()
    {
        on = false;
        Tween.Cancel(gameObject);
        CleanUp();
        base.OnDisable();
        Level.UnregisterNugget(this);
    }

    /// <summary>Moves the nugget to world position <paramref name="pos"/> and marks it placed.</summary>
    public void Place(Vector3 pos)
    {
        if (unit != null) Log.Break(name + " Shouldn't exist.");
        transform.position = pos;
        on = true;
    }

    /// <summary>Places a fresh nugget of kind <paramref name="tp"/> (its look follows with <see cref="ConvertTo"/>).</summary>
    public void Place(Vector3 pos, NuggetType tp)
    {
        type = tp;
        Place(pos);
    }

    /// <summary>Records the holding tile, layer and block, then takes the look and value of its kind there.</summary>
    public void Initialize(MapTile mtile, MapLayer? mlayer, int id)
    {
        tile = mtile;
        layer = mlayer;
        destructableId = id;
        ConvertTo(type);
    }

    /// <summary>The shell draws <paramref name="mat"/> (a special layer's own), or its own material when null.</summary>
    public void SetShellMaterial(Material? mat)
    {
        if (shellRenderer == null) return;
        if (mat != null) shellRenderer.sharedMaterial = mat;
        else shellRenderer.material = shellMaterial;
    }

    /// <summary>Resets to the pooled state: hidden, inert, all flags clear, on the nugget layer.</summary>
    public void CleanUp()
    {
        if (trans == null) return;
        trans.localScale = originalScale;
        tile = null;
        layer = null;
        unit = null;
        discard = false;
        magnetized = false;
        monumentId = 0;
        voxelNo = 0;
        destructableId = -1;
        if (trail != null) trail.enabled = false;
        if (ballRenderer != null) ballRenderer.enabled = false;
        if (shellRenderer != null) shellRenderer.enabled = false;
        collectable = false;
        willBeCollectable = false;
        collected = false;
        sold = false;
        SetColliders(false);
        if (body != null) body.isKinematic = true;
        interior?.SetActive(false);
        SetLayer(trans, World.layerNuggets);
    }

    /// <summary>Returns the nugget to its pool.</summary>
    public void Destroy()
    {
        vanishing = false;
        var runtime = World.level?.runtimeObjects;
        if (runtime != null && trans != null && trans.parent != runtime) trans.SetParent(runtime, true);
        if (body != null) body.inertiaTensor = Vector3.One;
        gameObject.SetActive(false);
    }

    private void SetColliders(bool enable)
    {
        if (collider != null) collider.enabled = enable;
        if (trigger != null) trigger.enabled = enable;
    }

    private static void SetLayer(Transform t, int layerNo)
    {
        t.gameObject.layer = layerNo;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layerNo);
    }
}
