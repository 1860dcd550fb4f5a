namespace Delve.Game.Content;

/// <summary>
/// The pet shop a tile sells: a round-roofed pink hut with a paw sign and two eggs on its counter,
/// a keeper with a speech bubble, the zone in front of the counter that opens the window, and the
/// window above it facing the camera.
/// </summary>
/// <remarks>Shop-local frame: the counter towards −Z (the camera), ground at Y = 0.</remarks>
public static class PetShopTemplate
{
    /// <summary>
    /// Where the zone that opens the window lies, from the shop's origin: against the counter, still
    /// over the back of the purchase spot (whoever buys the shop is let in at once), but out of the
    /// way along the row of spots in front.
    /// </summary>
    public static readonly Vector3 ZoneOffset = new(0, 0, -0.8f);
    /// <summary>Window centre and camera focus, from the shop's origin.</summary>
    public static readonly Vector3 WindowOffset = new(-0.9f, 2.2f, -1.6f);

    private static readonly Material wall = StallTemplate.Lit("PetHutWall", new Color(1f, 0.93f, 0.88f, 1f));
    private static readonly Material roof = StallTemplate.Lit("PetHutRoof", new Color(0.96f, 0.5f, 0.62f, 1f));
    private static readonly Material wood = StallTemplate.Lit("PetHutWood", new Color(0.8f, 0.56f, 0.34f, 1f));
    private static readonly Material sign = StallTemplate.Lit("PetHutSign", new Color(0.45f, 0.75f, 0.95f, 1f));
    private static readonly Material paw = StallTemplate.Lit("PetHutPaw", Color.white);

    /// <summary>Dresses <paramref name="shop"/>'s content with the hut, the keeper, the zone and the window.</summary>
    public static void Dress(ShopTilePets shop, MapTile tile)
    {
        var content = shop.content!.transform;
        BuildHut(content);
        // The shelf eggs stand on the counter, so they rise with the shop when it is bought.
        if (tile.shopEgg1 != null) Shelf(tile.shopEgg1, content, new Vector3(-0.5f, 0.78f, -0.5f));
        if (tile.shopEgg2 != null) Shelf(tile.shopEgg2, content, new Vector3(0.5f, 0.78f, -0.5f));

        var keeper = StallTemplate.Part("Keeper", content, new Vector3(0, 0, 0.1f));
        shop.speechBubble = StallTemplate.BuildBubble(keeper);

        var vendor = shop.gameObject.AddComponent<VendorWindowPets>();
        vendor.mapTile = tile;
        shop.vendor = vendor;

        var zone = StallTemplate.Part("WindowZone", content, ZoneOffset);
        var box = zone.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 0.5f, 0);
        box.size = new Vector3(1.1f, 1f, 0.7f);
        zone.gameObject.AddComponent<TriggerForwarder>().receiver = vendor;

        var at = StallTemplate.Part("WindowAnchor", content, WindowOffset);
        vendor.focusObject = at;
        PetShopWindowTemplate.Build(vendor, at);
    }

    private static void Shelf(Transform spot, Transform content, Vector3 at)
    {
        spot.SetParent(content, false);
        spot.localPosition = at;
        spot.localScale = new Vector3(0.55f, 0.55f, 0.55f);
    }

    private static void BuildHut(Transform content)
    {
        var hut = StallTemplate.Part("Hut", content, Vector3.Zero);
        StallTemplate.Block(hut, "Walls", new Vector3(0, 0.65f, 0.15f), new Vector3(1.7f, 1.3f, 1f), wall);
        var solid = StallTemplate.Part("HutBody", hut, new Vector3(0, 0.65f, 0.15f));
        solid.gameObject.layer = World.layerGround;
        solid.gameObject.AddComponent<BoxCollider>().size = new Vector3(1.7f, 1.3f, 1f);
        // A counter in front with the eggs on it, under a striped awning.
        StallTemplate.Block(hut, "Counter", new Vector3(0, 0.37f, -0.5f), new Vector3(1.7f, 0.74f, 0.35f), wood);
        StallTemplate.Block(hut, "CounterTop", new Vector3(0, 0.76f, -0.5f), new Vector3(1.8f, 0.05f, 0.42f), wall);
        for (int i = 0; i < 5; i++)
            StallTemplate.Block(hut, "Awning" + i, new Vector3(-0.72f + i * 0.36f, 1.42f, -0.62f), new Vector3(0.36f, 0.05f, 0.5f), i % 2 == 0 ? roof : wall)
                .localEulerAngles = new Vector3(-18, 0, 0);
        var dome = StallTemplate.Part("Roof", hut, new Vector3(0, 1.3f, 0.15f));
        dome.localScale = new Vector3(1f, 0.55f, 0.62f);
        TileTemplate.Visual(dome, PlayerTemplate.Sphere(1f, 5, 12, "PetHutRoof"), roof);
        // The paw sign on the roof's front.
        var board = StallTemplate.Block(hut, "Board", new Vector3(0, 1.72f, -0.3f), new Vector3(0.6f, 0.42f, 0.05f), sign);
        board.localEulerAngles = new Vector3(-10, 0, 0);
        var pad = StallTemplate.Part("Paw", hut, new Vector3(0, 1.69f, -0.34f));
        pad.localScale = new Vector3(0.12f, 0.1f, 0.03f);
        TileTemplate.Visual(pad, PlayerTemplate.Sphere(1f, 3, 8, "PawPad"), paw);
        // One mesh for the four toes: they draw in one instanced call.
        var toeMesh = PlayerTemplate.Sphere(1f, 3, 6, "PawToe");
        for (int i = 0; i < 4; i++)
        {
            var toe = StallTemplate.Part("Toe" + i, hut, new Vector3(-0.12f + i * 0.08f, 1.8f + (i == 1 || i == 2 ? 0.04f : 0f), -0.34f));
            toe.localScale = new Vector3(0.04f, 0.045f, 0.03f);
            TileTemplate.Visual(toe, toeMesh, paw);
        }
    }
}
