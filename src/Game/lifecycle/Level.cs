namespace Delve.Game.Lifecycle;

/// <summary>
/// The hub of the running world, on the root of the level template: registries, balances, pools,
/// the tile builder and the per-frame and per-step work of the whole world. Reached through
/// <see cref="World.level"/>; what must be reachable without an instance is static.
/// </summary>
public partial class Level : Behaviour
{
    public const float vanishDelay = 0.01f;
    public const float spin = 0.5f;
    /// <summary>Seconds the sneaky vendor stays away.</summary>
    public const float sneakySpawnTime = 60f;
    /// <summary>Seconds before the sneaky-sell onboarding may start.</summary>
    public const float sneakyOnboardingTime = 60f;
    /// <summary>Depth (layers) that unlocks the player-upgrade shop.</summary>
    public const int unlockUpgradeLayer = 25;
    public const int onboardingLayer = 35;
    /// <summary>Seconds of physics time between periodic saves.</summary>
    public const float saveInterval = 30f;

    // Tuning and scene references, set by the level template.
    public Sprite? gemIcon, elevatorIcon, portalIcon;
    /// <summary>Length of a bridge between tiles, metres.</summary>
    public float bridgeLength;
    public int playerUpgradeCost;
    public float fragmentExplosionForce = 650f;
    /// <summary>Seconds a fragment set lives.</summary>
    public float fragmentLifetime = 1.5f;
    public float explosionRadius = 45f;
    public float nuggetProbablilty = 0.32f;
    public int minNuggets = 1, maxNuggets = 4;
    public float petFollowDistance = 1.25f;
    /// <summary>Chance that a random nugget becomes the requested special kind; also the gem rate of sleeping workers.</summary>
    public float gemProbability = 0.05f;
    public int[] petUnlockPrice = Array.Empty<int>();
    public Transform? runtimeObjects;
    public Transform? shatteredBlocks;
    public Transform? tileRoot;
    public PlayerController? player;
    public ShopWindowTrigger? playerUpgrades;
    /// <summary>The two alternating vendor sets.</summary>
    public TravelingSet?[] travelingSets = new TravelingSet?[2];
    /// <summary>Environment strip moved to the end of the row as tiles are added.</summary>
    public Transform? environment;
    public HomeTile? homeTile;
    public Template? nuggetPrefab;
    public Template? welcomeBackPopup, rateAppPrefab;
    public Template? mapTilePrefab;
    public Template? blockShineEffect;
    public TilePriceModelSO tilePriceModel = new();
    public EggBoostModelSO eggBoostModel = new();
    public MineshaftSO? pitProfile;
    public MapTileSO[] tileProfileList = Array.Empty<MapTileSO>();
    public EnvironmentSO[] treeInfo = Array.Empty<EnvironmentSO>();
    public MonumentSO[] monumentProfiles = Array.Empty<MonumentSO>();
    public NameSetSO[] nameSets = Array.Empty<NameSetSO>();
    public VariableTeleportShopsSO? upgradeShops;

    // Run-time state.
    /// <summary>Play has begun: gates the physics-step work and saving.</summary>
    public bool isReady;
    public int earnedCoins;
    public int earnedGems;
    public bool doubleSpeed;
    public RateState rated;
    public bool startedMonument;
    /// <summary>Tile the player is on.</summary>
    public MapTile? playerTile;
    public Transform? trans;
    /// <summary>The "Storage_Fragments" object, found one frame after play begins.</summary>
    public Transform? fragments;
    public readonly List<Fragment> fragmentList = new();
    public Camera? camera;
    public Transform? camTrans;
    public int[] petUnlockPayed = new int[3];
    public int ownedPets;
    public Pool<Nugget>? nuggetPool;
    public PoolFixed<Fragments>? fragmentPool;
    public Pool<BlockShineEffect>? shinePool;
    public bool showWellcomeBackPopup;
    /// <summary>X where the next tile starts.</summary>
    public float nextTilePosition;
    public int profileCount, treeCount, monProfCount, nameSetCount;
    /// <summary>Seconds until the sneaky vendor comes out.</summary>
    public float sneakyTime;
    public bool sneakyEnabled;
    public UnlockableItemInfo playerUpgradeInfo = new(0, true);
    public UnlockableItemInfo travelingMerchantInfo = new(0, true);
    public bool petShopVisited, unitShopVisited;
    /// <summary>Index (0 or 1) of the vendor set that belongs to the player's tile.</summary>
    public int currentSet;
    public float sneakyOnboardTime;
    public bool sneakyOnboarding;
    /// <summary>Seconds of physics time since the last save.</summary>
    public float saveTime;

    /// <summary>A fragment set waiting to expire.</summary>
    public sealed class Fragment
    {
        public GameObject root;
        /// <summary>Seconds left.</summary>
        public float time;

        public Fragment(GameObject root, float time)
        {
            this.root = root;
            this.time = time;
        }
    }

    public MapTile firstTile => tiles[0];
    public MapTile secondTile => tiles[1];

    protected override void Awake()
    {
        isReady = false;
        trans = transform;
        fragmentList.Clear();
        fragmentId = 0;
        currentSet = 0;
        camera = gv.core?.mainCamera;
        camTrans = camera?.transform;

        tiles = new List<MapTile>();
        unlockable = new List<UnlockableTile>();
        nuggets = new List<Nugget>();
        units = new List<UnitController>();
        monuments = new List<MonumentZone>();
        pets = new List<Pet>();
        tileCount = unitCount = petCount = monumentCount = 0;

        CreatePools();

        profileCount = tileProfileList.Length;
        treeCount = treeInfo.Length;
        monProfCount = monumentProfiles.Length;
        nameSetCount = nameSets.Length;

        BuildEnvironment();
    }

    private void CreatePools()
    {
        if (nuggetPrefab != null)
        {
            nuggetPool = new Pool<Nugget>("nugget", nuggetPrefab, runtimeObjects, Nugget.warmBody);
            nuggetRadius = ReadNuggetRadius(nuggetPool);
        }
        if (shatteredBlocks != null) fragmentPool = new PoolFixed<Fragments>(shatteredBlocks);
        WarmFragments();
        if (blockShineEffect != null) shinePool = new Pool<BlockShineEffect>("shineEffect", blockShineEffect, runtimeObjects);
    }

    // A template is code, not an inspectable object: the radius is read from the first pooled
    // nugget, which goes straight back to the pool so the first CreateNugget reuses it.
    private static float ReadNuggetRadius(Pool<Nugget> pool)
    {
        var first = pool.Retrieve();
        float r = first.radius;
        first.gameObject.SetActive(false);
        return r;
    }

    private void BuildEnvironment()
    {
        if (pitProfile == null || environment == null) return;
        var filter = environment.gameObject.GetComponent<MeshFilter>();
        if (filter == null) return;
        var data = pitProfile.CreateEnvironmentSimple();
        filter.sharedMesh = pitProfile.EnvirontmentMesh(data);
    }
}
