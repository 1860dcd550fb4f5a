namespace Delve.Game.Map;

/// <summary>
/// One island of the row: a square pit dug layer by layer, with its two leapfrogging block layers,
/// generated pit and wall meshes, depth sign and everything later features place on it. The hub
/// creates it with <see cref="Initialize"/>; a tile whose <c>payed</c> is below its <c>cost</c>
/// shows only its purchase spot.
/// </summary>
public partial class MapTile : UnlockableTile
{
    public const float layerDistance = 0.3f;
    public const float elevatorPlatform = 0.3f;
    public const int monumentBoost = 10;
    public const int levelSignInterval = 50;
    /// <summary>Pity limit: among eligible layers a special run starts at the latest on this one.</summary>
    public const int maxOridinaryLayers = 20;
    public const int unlockUpgradeLayer = 50;
    /// <summary>Seconds.</summary>
    public const float moveTime = 0.0f, vanishTime = 0.2f;

    // Tuning (template values).
    public int nuggetValue = 1;
    public int gemValue = 1;
    public int gemsUnlockLevel = 10;
    public int elevatorUnlockLevel = 100;
    public int portalUnlockLevel = 1000;
    public float specialLayerProbability = 0.05f;
    /// <summary>Length of the tile along X in metres; the hub places the next tile this far on.</summary>
    public float tileLength = 19.5f;
    public Color SurfaceNeutralColor = Color.white;
    public Color LayerNeutralColor = Color.gray;

    // Scene references (template).
    public GameObject? pit, backWall, backWallTop, borderline, layerRoot, detailsBack, detailsFront, detailsNew;
    public MeshFilter? ladderFilter, elevatorFilter, environmentFilter;
    public MapLayer surface = null!, firstLayer = null!;
    public Ladder? ladder;
    public Elevator? elevator;
    public Portal? portal;
    public Transform? nuggetContainer;
    public Transform? depthSign;
    public GameObject? depthcanvas, infoCanvas, infoCanvas2, dropCanvas;
    public MonumentZone? monument;
    public Transform? sellTrans;
    public ShopTileUnits? unitShop;
    public ShopTilePets? petShop;
    public ScooterContainer? scooter;
    public Unlockable? referencePrice;
    public Transform? shopEgg1, shopEgg2;
    public VendorStall? vendor;
    public Transform? runTimeObjects, sneakyVendorContainer, TravelingMerchantContainer, UpgradeHoleShopContainer;
    public MeshRenderer[] colorables = System.Array.Empty<MeshRenderer>();
    public MeshRenderer[] surfaces = System.Array.Empty<MeshRenderer>();
    public MeshRenderer[] layerWalls = System.Array.Empty<MeshRenderer>();
    /// <summary>Painted path marks on the ground (flat quads).</summary>
    public MeshRenderer[] ways = System.Array.Empty<MeshRenderer>();
    public MeshFilter[] trees = System.Array.Empty<MeshFilter>();
    public Transform[] accessPoints = System.Array.Empty<Transform>();
    public Way[] aiWays = System.Array.Empty<Way>();
    public Template? levelSignPrefab;
    public MineshaftSO pitProfile = null!;
    public PriceModelSO? upgradePriceModel;

    // Run-time state.
    public Vector3 portPosition;
    public int layerCount;
    public bool sleeping;
    public EggSO? egg;
    public int sequence;
    public int shovelLevel, ballCountLevel, specialLayerLevel;
    public bool travelingMerchant;
    public UnlockableItemInfo? holeUpgradeInfo;
    public string pitName = "";
    public float unitAwakeTime;
    /// <summary>The pit's extent: x/width along world X, y/height along world Z.</summary>
    public MapRect pitRect;
    /// <summary>The filled layer below the one being dug (not yet diggable).</summary>
    public MapLayer currentLayer = null!;
    /// <summary>The layer being dug.</summary>
    public MapLayer previousLayer = null!;
    /// <summary>World Y of <see cref="currentLayer"/>: −0.3 × (layerCount − 1) once set up.</summary>
    public float depth;
    public bool enableLadder;
    public PitMeshData? pitData, wallData;
    public LadderMeshData? ladderData;
    public ElevatorMeshData? elevatorData;
    public EnvironmentMeshData? environmentData;
    public MeshRenderer? wallRenderer;
    public MeshCollider? wallCollider, pitCollider;
    public float containerX, containerZ;
    public List<AIUnit> units = new();
    public int unitCount;
    public bool isPlayerInside;
    public int sleepLayer;
    public bool[]? petsBought;
    public int petsBoughtCount;
    public bool monumentCompleted;
    /// <summary>True while a saved state is rebuilt; no signs and no milestone checks then.</summary>
    public bool loading;
    public bool elevatorEnabled, portalEnabled;
    public int nextSign = levelSignInterval;
    public MapTileSO? mapData;
    public int eggLoop;
    public float eggMultiplier;
    public MapLayerType[] specialLayers = System.Array.Empty<MapLayerType>();
    public int specialLayerCount;
    public MapLayerType? specialLayer;
    public int specialLayerIndex;
    public int remainingSpecialLayers;
    public Material? defaultMaterial, currentMaterial;
    public NuggetType currentNuggetType = NuggetType.Ball;
    /// <summary>Eligible layers added since the last special run started (not saved).</summary>
    public int pityCount;
    public bool speechDone;

    // Label texts of the depth sign and the price board, for the world-space canvases.
    public string infoPriceText = "1";
    public string gemUnlockValueText = "", elevatorUnlockValueText = "", portalUnlockValueText = "";

    // Tween callbacks, cached once.
    private Action? borderlineVanished, topVanished;
}
