/*
 * Assembles the hole-upgrade shop of a traveling merchant from simple blocks, colliders and a
 * world-space sign. BuildHoleShop puts a ShopWindowTrigger on the root and fills in its fields as
 * the cart, zone, purchase spot, sign and focus point are created under that root. Contacts in the
 * zone travel from its collider through a TriggerForwarder to the shop. The zone's collider starts
 * disabled, and the shop keeps a reference to it.
 */
namespace Delve.Game.Content;

/// <summary>
/// The traveling merchant with the hole-upgrade shop: a hand cart under a striped orange awning with
/// a sign, a spade-and-gem board, the zone in front that opens the hole-upgrade window, and on that
/// zone the purchase spot that holds the lock ("深度50") while the tile's pit is too shallow.
/// </summary>
/// <remarks>Cart-local frame: the front towards −Z (the camera), ground at Y = 0.</remarks>
public static class MerchantTemplate
{
    public const string Title = "HOLE<br>UPGRADES";
    /// <summary>
    /// Shared by the window zone and the purchase spot, so both move together. The zone is 0.9 deep
    /// and spans Z -1.4 to -0.5, clear of the cart body's front at -0.35.
    /// </summary>
    public static readonly Vector3 ZoneOffset = new(0f, 0f, -0.95f);
    public static readonly Color Awning = new(0.98f, 0.55f, 0.18f);

    /// <summary>
    /// The materials are static, so they are created once and reused for each shop built.
    /// </summary>
    private static readonly Material wood = StallTemplate.Lit("MerchantWood", new Color(0.62f, 0.4f, 0.24f, 1f));
    private static readonly Material awning = StallTemplate.Lit("MerchantAwning", Awning);
    private static readonly Material cream = StallTemplate.Lit("MerchantCream", new Color(1f, 0.95f, 0.84f, 1f));
    private static readonly Material tyre = StallTemplate.Lit("MerchantTyre", new Color(0.16f, 0.16f, 0.2f, 1f));
    private static readonly Material grey = StallTemplate.Lit("MerchantLocked", new Color(0.62f, 0.64f, 0.68f, 1f));

    /// <summary>The hole-upgrade shop of one vendor set, under <paramref name="parent"/> until its set places it.</summary>
    public static ShopWindowTrigger BuildHoleShop(Transform parent, string name)
    {
        var root = StallTemplate.Part(name, parent, Vector3.Zero);
        var shop = root.gameObject.AddComponent<ShopWindowTrigger>();
        shop.windowPrefab = UpgradeWindowTemplate.Hole();
        shop.faceCamera = true;
        shop.allowFreeUpgrades = true;
        shop.disabledMaterial = grey;

        var visuals = StallTemplate.Part("Visuals", root, Vector3.Zero);
        shop.visualElements = visuals;
        var parts = new List<Transform>
        {
            StallTemplate.Block(visuals, "Cart", new Vector3(0, 0.5f, 0), new Vector3(1.2f, 0.45f, 0.7f), wood),
            StallTemplate.Block(visuals, "PostL", new Vector3(-0.55f, 1.0f, 0.3f), new Vector3(0.06f, 0.9f, 0.06f), wood),
            StallTemplate.Block(visuals, "PostR", new Vector3(0.55f, 1.0f, 0.3f), new Vector3(0.06f, 0.9f, 0.06f), wood),
            StallTemplate.Block(visuals, "Awning", new Vector3(0, 1.48f, 0.05f), new Vector3(1.35f, 0.08f, 0.85f), awning),
            StallTemplate.Block(visuals, "Stripe", new Vector3(0, 1.53f, 0.05f), new Vector3(0.3f, 0.02f, 0.86f), cream),
            StallTemplate.Block(visuals, "WheelL", new Vector3(-0.45f, 0.2f, -0.2f), new Vector3(0.08f, 0.36f, 0.36f), tyre),
            StallTemplate.Block(visuals, "WheelR", new Vector3(0.45f, 0.2f, -0.2f), new Vector3(0.08f, 0.36f, 0.36f), tyre),
        };
        // Index 3 is the awning, picked by its place in the list above; inserting a part before it
        // would tilt the wrong block.
        parts[3].localEulerAngles = new Vector3(-8f, 0, 0);
        var renderers = new MeshRenderer[parts.Count];
        // Keeps the order of the parts list. A part without a MeshRenderer would leave a null
        // entry here rather than fail.
        for (int i = 0; i < parts.Count; i++) renderers[i] = parts[i].gameObject.GetComponent<MeshRenderer>()!;
        shop.renderers = renderers;
        // One box on the ground layer makes the cart solid, from the ground up to 1 m over its 1.2
        // by 0.7 footprint. It hangs under the visuals, so it moves and is deactivated with them.
        var solid = StallTemplate.Part("CartBody", visuals, new Vector3(0, 0.5f, 0));
        solid.gameObject.layer = World.layerGround;
        solid.gameObject.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1f, 0.7f);

        var zone = StallTemplate.Part("WindowZone", root, ZoneOffset);
        var box = zone.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 0.5f, 0);
        box.size = new Vector3(1.2f, 1f, 0.9f);
        // The collider sits on the zone's own object while the shop component is on the root, so
        // the forwarder has to pass the contacts on.
        zone.gameObject.AddComponent<TriggerForwarder>().receiver = shop;
        shop.trigger = box;
        // While disabled the zone reports no contacts, so standing in it does nothing until the
        // collider is enabled.
        box.enabled = false;

        shop.purchasable = PurchaseSpot.BuildWithLock(StallTemplate.Part("BuySpot_HoleUpgrades", root, ZoneOffset));
        shop.canvas = Sign(root, out shop.caption, out shop.images);
        var focus = StallTemplate.Part("Focus", root, UpgradeShopTemplate.FocusOffset);
        shop.focusObject = focus;
        return shop;
    }

    /// <summary>
    /// Returns the sign's canvas and passes its caption and background out, so the caller can store
    /// all three on the shop.
    /// </summary>
    private static Canvas Sign(Transform root, out Text? caption, out Image[] images)
    {
        var t = StallTemplate.Part("Sign", root, new Vector3(0, 2.0f, -0.1f));
        // Scales canvas units down to metres: the 150 by 70 board measures 150 / UnitsPerMetre by
        // 70 / UnitsPerMetre in the world.
        t.localScale = Vector3.One / PurchaseSpot.UnitsPerMetre;
        var canvas = t.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(150, 70);
        var back = HudStyle.Image(HudStyle.Fill("Back", t), HudStyle.Rounded, new Color(0.36f, 0.18f, 0.06f, 0.9f));
        caption = HudStyle.Label(HudStyle.Fill("Caption", t, 5f), Title, 24f, Color.white, TextAnchor.MiddleCenter, 2f);
        images = new[] { back };
        return canvas;
    }
}
