namespace Delve.Game.Content.Shops;

/// <summary>
/// The upgrade shops: the player's on the home pit's right-hand strip (a gem-blue hut) and, behind
/// it at each pit's hole-shop place, the vendor sets' hole shops (orange roofs). Each has its sign,
/// the zone before its door that opens the window, and on that zone a purchase spot that holds the
/// lock ("深度25", "深度50") and the price until it is open.
/// </summary>
/// <remarks>Shop-local frame: the origin is the zone, the door faces −Z (the camera), ground at Y = 0.</remarks>
public static class UpgradeShopTemplate
{
    /// <summary>
    /// Where the player's shop takes its visitors: the zone before its door on the home pit's right
    /// strip, near the camera, clear of the hole shop behind it.
    /// </summary>
    public static readonly Vector3 PlayerShopPosition = new(3.5f, 0f, -2.3f);
    /// <summary>The hut stands this far behind its zone (the shop's origin, where its purchase spot lies too).</summary>
    public static readonly Vector3 PlayerHutOffset = new(0f, 0f, 0.95f);
    /// <summary>The zone that opens the window, from the shop's origin.</summary>
    public static readonly Vector3 ZoneOffset = Vector3.Zero;
    /// <summary>The hole shop keeps back from the player's shop in front of it: its zone and hut stand behind its place.</summary>
    public static readonly Vector3 HoleZoneOffset = new(0f, 0f, 0.9f), HoleHutOffset = new(0f, 0f, 1.9f);
    /// <summary>The camera's focus while the window is open, from the player: nearer the camera and lower, so the digger stands above the window.</summary>
    public static readonly Vector3 FocusOffset = new(0f, -1.2f, -2.4f);

    public static readonly Color Roof = new(0.22f, 0.68f, 0.92f), HoleRoof = new(1f, 0.6f, 0.22f);
    private static readonly Material wall = StallTemplate.Lit("UpgradeHutWall", new Color(0.97f, 0.94f, 0.86f, 1f));
    private static readonly Material roof = StallTemplate.Lit("UpgradeHutRoof", Roof);
    private static readonly Material holeRoof = StallTemplate.Lit("HoleHutRoof", HoleRoof);
    private static readonly Material wood = StallTemplate.Lit("UpgradeHutWood", new Color(0.55f, 0.36f, 0.22f, 1f));
    private static readonly Material board = StallTemplate.Lit("UpgradeHutBoard", new Color(0.16f, 0.3f, 0.55f, 1f));
    private static readonly Material gem = StallTemplate.Lit("UpgradeHutGem", HudStyle.Gem);
    private static readonly Material grey = StallTemplate.Lit("UpgradeHutLocked", new Color(0.62f, 0.64f, 0.68f, 1f));

    /// <summary>Builds the player-upgrade shop under <paramref name="parent"/> and returns its trigger.</summary>
    public static ShopWindowTrigger BuildPlayerShop(Transform parent)
    {
        var root = StallTemplate.Part("PlayerUpgrades", parent, PlayerShopPosition);
        return Build(root, UpgradeWindowTemplate.Player(), ZoneOffset, PlayerHutOffset, roof, "PLAYER<br>UPGRADES");
    }

    /// <summary>A vendor set's hole-upgrade shop under <paramref name="parent"/>, hidden until its set places it on a tile.</summary>
    public static ShopWindowTrigger BuildHoleShop(Transform parent, string name)
    {
        var root = StallTemplate.Part(name, parent, Vector3.Zero);
        return Build(root, UpgradeWindowTemplate.Hole(), HoleZoneOffset, HoleHutOffset, holeRoof, "PIT<br>UPGRADES");
    }

    private static ShopWindowTrigger Build(Transform root, Template window, Vector3 zoneOffset, Vector3 hutOffset, Material roofMaterial, string sign)
    {
        var shop = root.gameObject.AddComponent<ShopWindowTrigger>();
        shop.windowPrefab = window;
        shop.faceCamera = true;
        shop.hideStore = false;
        shop.allowFreeUpgrades = true;
        shop.disabledMaterial = grey;
        shop.signText = sign;

        var visuals = StallTemplate.Part("Visuals", root, hutOffset);
        shop.visualElements = visuals;
        shop.renderers = BuildHut(visuals, roofMaterial);

        var zone = StallTemplate.Part("WindowZone", root, zoneOffset);
        var box = zone.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 0.5f, 0);
        box.size = new Vector3(1.2f, 1f, 0.9f);
        zone.gameObject.AddComponent<TriggerForwarder>().receiver = shop;
        shop.trigger = box;
        box.enabled = false;

        shop.purchasable = PurchaseSpot.BuildWithLock(StallTemplate.Part("BuySpot", root, zoneOffset));
        shop.canvas = Sign(visuals, sign, out shop.caption, out shop.images);
        shop.infoCanvas = GemMarker(visuals);
        shop.focusObject = StallTemplate.Part("Focus", root, FocusOffset);
        // The camera's pivot hangs under it while the window is open: its place is made now.
        shop.focusObject.ReserveChildren(1);
        return shop;
    }

    private static MeshRenderer[] BuildHut(Transform visuals, Material roofMaterial)
    {
        var parts = new List<Transform>
        {
            StallTemplate.Block(visuals, "Walls", new Vector3(0, 0.55f, 0), new Vector3(1.3f, 1.1f, 0.9f), wall),
            StallTemplate.Block(visuals, "Door", new Vector3(0, 0.32f, -0.46f), new Vector3(0.4f, 0.64f, 0.04f), wood),
            StallTemplate.Block(visuals, "Board", new Vector3(0, 0.88f, -0.47f), new Vector3(0.9f, 0.26f, 0.04f), board),
            StallTemplate.Block(visuals, "BoardGem", new Vector3(0, 0.88f, -0.5f), new Vector3(0.16f, 0.16f, 0.04f), gem),
        };
        var left = StallTemplate.Block(visuals, "RoofL", new Vector3(-0.36f, 1.3f, 0), new Vector3(0.9f, 0.1f, 1.15f), roofMaterial);
        left.localEulerAngles = new Vector3(0, 0, 32f);
        var right = StallTemplate.Block(visuals, "RoofR", new Vector3(0.36f, 1.3f, 0), new Vector3(0.9f, 0.1f, 1.15f), roofMaterial);
        right.localEulerAngles = new Vector3(0, 0, -32f);
        parts.Add(left);
        parts.Add(right);
        parts[3].localEulerAngles = new Vector3(0, 0, 45f);
        // The walls are solid: the digger walks round the hut, not through it.
        var solid = StallTemplate.Part("HutBody", visuals, new Vector3(0, 0.55f, 0));
        solid.gameObject.layer = World.layerGround;
        solid.gameObject.AddComponent<BoxCollider>().size = new Vector3(1.3f, 1.1f, 0.9f);

        var renderers = new MeshRenderer[parts.Count];
        for (int i = 0; i < parts.Count; i++) renderers[i] = parts[i].gameObject.GetComponent<MeshRenderer>()!;
        return renderers;
    }

    // The shop's name on a board over the roof, facing the camera.
    private static Canvas Sign(Transform root, string text, out Text? caption, out Image[] images)
    {
        // Just over the ridge (1.6 m) and forward over the door, so it hides little of the spots on the row behind.
        var t = StallTemplate.Part("Sign", root, new Vector3(0, 1.9f, -0.45f));
        // Leaning back towards the camera, which looks down on the island: upright, its letters came out half as tall.
        t.localRotation = Angles.Euler(35f, 0f, 0f);
        t.localScale = Vector3.One / PurchaseSpot.UnitsPerMetre;
        var canvas = t.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.depthTested = true;
        canvas.depthLift = 0.6f;
        // Two lines of 32 units (0.32 m) with their spacing: they read from across the strip at the smallest window.
        canvas.rectTransform.sizeDelta = new Vector2(176, 86);
        var back = HudStyle.Image(HudStyle.Fill("Back", t), HudStyle.Rounded, new Color(0.11f, 0.13f, 0.22f, 0.88f));
        caption = HudStyle.Label(HudStyle.Fill("Caption", t, 4f), text, 32f, Color.white, TextAnchor.MiddleCenter, 2.5f);
        // Each word has its own line and fits the board: never shrink the sign to nothing.
        caption.overflow = TextOverflow.Overflow;
        images = new[] { back };
        return canvas;
    }

    // Where the guide points once the shop is open (what its purchase spot reveals): the door.
    private static GameObject GemMarker(Transform root)
    {
        var t = StallTemplate.Part("InfoCanvas", root, new Vector3(0, 0.9f, -0.5f));
        t.gameObject.SetActive(false);
        return t.gameObject;
    }
}
