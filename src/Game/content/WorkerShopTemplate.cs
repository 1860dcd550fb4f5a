namespace Delve.Game.Content;

/// <summary>
/// The worker shop a tile sells: a little workers' hut with an orange roof and a hard-hat sign, the
/// zone in front of its door that opens the window, and the window above it facing the camera.
/// </summary>
/// <remarks>Shop-local frame: the door towards −Z (the camera), ground at Y = 0.</remarks>
public static class WorkerShopTemplate
{
    /// <summary>Where the zone that opens the window lies, from the shop's origin (the purchase spot's place).</summary>
    public static readonly Vector3 ZoneOffset = new(0, 0, -1.05f);
    /// <summary>Window centre and camera focus, from the shop's origin.</summary>
    public static readonly Vector3 WindowOffset = new(0.9f, 2.2f, -1.6f);

    private static readonly Material wall = StallTemplate.Lit("WorkerHutWall", new Color(0.96f, 0.9f, 0.78f, 1f));
    private static readonly Material roof = StallTemplate.Lit("WorkerHutRoof", WorkerTemplate.Hat);
    private static readonly Material wood = StallTemplate.Lit("WorkerHutWood", new Color(0.55f, 0.36f, 0.22f, 1f));
    private static readonly Material sign = StallTemplate.Lit("WorkerHutSign", WorkerTemplate.Overalls);

    /// <summary>Dresses <paramref name="shop"/>'s content with the hut, the zone and the window for <paramref name="workers"/>.</summary>
    public static void Dress(ShopTileUnits shop, MapTile tile, AIUnit[] workers)
    {
        var content = shop.content!.transform;
        BuildHut(content);

        var vendor = shop.gameObject.AddComponent<VendorWindowUnits>();
        vendor.mapTile = tile;
        vendor.units = workers;
        shop.vendor = vendor;

        var zone = StallTemplate.Part("WindowZone", content, ZoneOffset);
        var box = zone.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 0.5f, 0);
        box.size = new Vector3(1.3f, 1f, 1.1f);
        zone.gameObject.AddComponent<TriggerForwarder>().receiver = vendor;

        var at = StallTemplate.Part("WindowAnchor", content, WindowOffset);
        vendor.focusObject = at;
        WorkerWindowTemplate.Build(vendor, at);
    }

    private static void BuildHut(Transform content)
    {
        var hut = StallTemplate.Part("Hut", content, Vector3.Zero);
        StallTemplate.Block(hut, "Walls", new Vector3(0, 0.6f, 0), new Vector3(1.6f, 1.2f, 1.1f), wall);
        // The walls are solid: units walk round the hut, not through it.
        var solid = StallTemplate.Part("HutBody", hut, new Vector3(0, 0.6f, 0));
        solid.gameObject.layer = World.layerGround;
        solid.gameObject.AddComponent<BoxCollider>().size = new Vector3(1.6f, 1.2f, 1.1f);
        var left = StallTemplate.Block(hut, "RoofL", new Vector3(-0.42f, 1.42f, 0), new Vector3(1.05f, 0.1f, 1.35f), roof);
        left.localEulerAngles = new Vector3(0, 0, 32f);
        var right = StallTemplate.Block(hut, "RoofR", new Vector3(0.42f, 1.42f, 0), new Vector3(1.05f, 0.1f, 1.35f), roof);
        right.localEulerAngles = new Vector3(0, 0, -32f);
        StallTemplate.Block(hut, "Door", new Vector3(0, 0.42f, -0.56f), new Vector3(0.46f, 0.84f, 0.04f), wood);
        StallTemplate.Block(hut, "Board", new Vector3(0, 1.02f, -0.57f), new Vector3(0.9f, 0.22f, 0.04f), sign);
        StallTemplate.Block(hut, "HatSign", new Vector3(0, 1.04f, -0.6f), new Vector3(0.26f, 0.14f, 0.04f), roof);
    }
}
