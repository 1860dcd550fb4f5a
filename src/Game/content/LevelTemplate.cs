namespace Delve.Game.Content;

/// <summary>The level template: the hub with its tuning values, the tile template and the economy assets.</summary>
public static partial class LevelTemplate
{
    /// <summary>Length of the bridge between two tiles: the tile length minus the ground of one tile.</summary>
    public const float BridgeLength = 9f;
    /// <summary>Pre-fractured block sets: enough for the blocks a fast digger breaks within one fragment lifetime.</summary>
    public const int FragmentSetCount = 24;

    public static Template Create() => new("Level", Build);

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Level");
        root.transform.SetParent(parent, false);
        var runtime = Child(root, "RuntimeObjects");
        var tileRoot = Child(root, "Tiles");
        var shattered = Child(root, "ShatteredBlocks");
        // Where a hatching egg's shell pieces go; the level finds it by name once play begins.
        Child(root, "Storage_Fragments");
        FragmentSets.Build(shattered, FragmentSetCount);
        KillZoneTemplate.Build(root.transform);
        var environment = Child(root, "Environment");
        environment.gameObject.AddComponent<MeshFilter>();
        var profile = new MineshaftSO();
        // The strip beyond the last tile is sea floor like the tiles' own strips: sand under the water, its cut face below.
        environment.gameObject.AddComponent<MeshRenderer>().sharedMaterials = new[] { TileTemplate.Lit("EnvironmentFloor", TileTemplate.SeaFloor), TileTemplate.Sinking(TileTemplate.Lit("EnvironmentFace", TileTemplate.SeaFloorFace)) };
        BuildSun(root.transform);
        BuildSea(root.transform, environment, profile);
        // The player's unit with its body, basket, camera rig and pad.
        var player = PlayerTemplate.Build(root.transform);

        var level = root.AddComponent<Level>();
        level.rateAppPrefab = RateUsTemplate.Create();
        level.bridgeLength = BridgeLength;
        level.fragmentExplosionForce = 650f;
        level.fragmentLifetime = 1.5f;
        level.explosionRadius = 45f;
        level.nuggetProbablilty = 0.32f;
        level.minNuggets = 1;
        level.maxNuggets = 4;
        level.petFollowDistance = 1.25f;
        level.gemProbability = 0.05f;
        level.petUnlockPrice = new[] { 0, 2500, 20000 };
        level.runtimeObjects = runtime;
        level.nuggetPrefab = NuggetTemplate.Create();
        level.shatteredBlocks = shattered;
        level.blockShineEffect = FragmentSets.Shine();
        level.tileRoot = tileRoot;
        level.player = player;
        level.homeTile = Child(root, "HomeTile").gameObject.AddComponent<HomeTile>();
        level.playerUpgrades = UpgradeShopTemplate.BuildPlayerShop(root.transform);
        level.environment = environment;
        level.mapTilePrefab = TileTemplate.Create(profile);
        level.tilePriceModel = Prices.TileModel();
        level.eggBoostModel = Economy.Eggs();
        level.pitProfile = profile;
        level.tileProfileList = Palettes.All();
        // One tree set per palette, in the same order, so each look brings its own trees.
        level.treeInfo = TileTemplate.TreeSets();
        level.monumentProfiles = Statues.All();
        level.nameSets = Economy.NameSets();
        level.upgradeShops = new VariableTeleportShopsSO();
        level.travelingSets = SneakyVendorTemplate.Sets(runtime);
        return root;
    }

    private static Transform Child(GameObject root, string name)
    {
        var o = new GameObject(name);
        o.transform.SetParent(root.transform, false);
        return o.transform;
    }
}
