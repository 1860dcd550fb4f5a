namespace Delve.Game.Content;

/// <summary>
/// The map tile template: an island with a square pit, its two block layers, walls from the mine
/// shaft profile, a depth sign, the rim of the untouched pit, trees, water, the bridge from the
/// previous tile and named anchors for everything later features place on a tile.
/// </summary>
/// <remarks>
/// Local frame: X along the row, Z across (the camera looks from −Z), ground at Y = 0. The ground
/// spans X −6 … 4.5 and Z −3 … 6 with the default profile; the pit X and Z −2.5 … 2.5.
/// </remarks>
public static partial class TileTemplate
{
    /// <summary>Physics layers of the pit floor (blocks) and of the surface ground and walls.</summary>
    public const int PitFloorLayer = 6, GroundLayer = 7;
    public const string DestructableTag = "Destructable";
    /// <summary>Placeholder colours of the template's ground and wall materials; the tile's palette replaces them.</summary>
    public static readonly Color SurfaceNeutral = new(0.5f, 0.9f, 0.5f, 1f), LayerNeutral = new(0.6f, 0.45f, 0.3f, 1f);

    /// <summary>A template that builds one tile using <paramref name="profile"/> for its pit geometry.</summary>
    public static Template Create(MineshaftSO profile) => new("MapTile", parent => Build(parent, profile));

    public static GameObject Build(Transform? parent, MineshaftSO profile)
    {
        var root = new GameObject("MapTile");
        root.transform.SetParent(parent, false);
        var tile = root.AddComponent<MapTile>();
        tile.upgradePriceModel = Upgrades.HolePrices();
        tile.pitProfile = profile;
        tile.SurfaceNeutralColor = SurfaceNeutral;
        tile.LayerNeutralColor = LayerNeutral;

        var content = Child("Content", root.transform, Vector3.Zero);
        tile.content = content.gameObject;

        BuildGround(tile, content, profile);
        BuildLayers(tile, content, profile);
        BuildSign(tile, content);
        BuildAnchors(tile, content, profile);
        BuildWorkers(tile, content, profile);
        PetShopTemplate.Dress(tile.petShop!, tile);
        BuildTrees(tile, content);
        BuildPathMarks(tile, content, profile);
        BuildRocks(content);
        BuildWater(tile, root.transform, profile);
        BuildBridge(tile, root.transform, profile);
        tile.purchaseable = PurchaseSpot.Build(Child(BuySpotTile, root.transform, new Vector3(profile.rightBorder - 19.5f - 0.9f, 0, 4.3f)));
        tile.levelSignPrefab = SignTemplate();
        return root;
    }

    internal static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    internal static MeshRenderer Visual(Transform t, Mesh mesh, params Material[] materials)
    {
        var filter = t.gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = mesh;
        var rend = t.gameObject.AddComponent<MeshRenderer>();
        rend.sharedMaterials = materials;
        return rend;
    }

    /// <summary>Marks a cut face of the world: the renderer lets it sink into the dark the deeper it lies below the eye.</summary>
    internal static Material Sinking(Material m)
    {
        m.SetFloat("_DepthFade", 1f);
        return m;
    }

    internal static Material Lit(string name, Color color)
    {
        var m = new Material(name) { color = color };
        m.EnableKeyword(Material.EmissionKeyword);
        m.SetColor(Material.EmissionColor, Color.black);
        return m;
    }
}
