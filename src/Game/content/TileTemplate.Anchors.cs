namespace Delve.Game.Content;

/// <summary>Names of the anchor objects of the tile template; later features find their places by them.</summary>
public static partial class TileTemplate
{
    public const string SellStall = "SellStall", SellPoint = "SellPoint", WorkerShop = "WorkerShop", PetShop = "PetShop",
        EggSpot1 = "EggSpot1", EggSpot2 = "EggSpot2", Monument = "Monument", MonumentDropZone = "MonumentDropZone",
        BuySpotTile = "BuySpot_Tile", BuySpotWorkerShop = "BuySpot_WorkerShop", BuySpotPetShop = "BuySpot_PetShop",
        BuySpotMonument = "BuySpot_Monument", Ladder = "Ladder", LadderBottom = "LadderBottom", LadderTop = "LadderTop",
        Elevator = "Elevator", Portal = "Portal", ScooterSpot = "ScooterSpot", SneakyVendor = "SneakyVendor",
        TravelingMerchant = "TravelingMerchant", UpgradeHoleShop = "UpgradeHoleShop", Vendor = "Vendor",
        WaySell = "Way_Sell", WayMonument = "Way_Monument", Entrance = "EntranceTrigger", EntranceNext = "EntranceTrigger_Next",
        TeleportShopsNext = "TeleportShops_Next", TeleportShopsPrevious = "TeleportShops_Previous", Bridge = "Bridge",
        Nuggets = "Nuggets", RunTime = "RunTime", DetailsNew = "DetailsNew", InfoBoard = "InfoBoard",
        UnlockBoard = "UnlockBoard", DropBoard = "DropBoard";

    private static void BuildAnchors(MapTile tile, Transform content, MineshaftSO profile)
    {
        float s = profile.pitSize;
        float left = (profile.leftBorder - s) * 0.5f;             // middle of the left strip
        float right = (profile.rightBorder + s) * 0.5f;           // middle of the right strip
        float far = (profile.frontBorder + s) * 0.5f;             // middle of the far strip
        // The purchase spots stand in a row behind the top triggers of the ladder and the elevator,
        // so a digger climbing out of the pit is in no spot; their buildings stand behind them.
        float row = far + 0.3f, back = profile.frontBorder - 0.4f;

        var stall = Child(SellStall, content, new Vector3(left, 0, 0.6f));
        tile.sellTrans = Child(SellPoint, stall, new Vector3(0, 0, -1.2f));
        tile.vendor = Child(Vendor, stall, new Vector3(0, 0, 0.4f)).gameObject.AddComponent<VendorStall>();
        StallTemplate.Dress(tile.vendor, tile, stall, tile.sellTrans);
        tile.infoCanvas = Child(InfoBoard, stall, new Vector3(0, 2.2f, 0)).gameObject;

        var shop = Child(WorkerShop, content, new Vector3(-3.6f, 0, back));
        tile.unitShop = Purchasables<ShopTileUnits>(tile, shop, Child(BuySpotWorkerShop, content, new Vector3(-3.6f, 0, row)));
        var pets = Child(PetShop, content, new Vector3(1.6f, 0, back));
        tile.shopEgg1 = Child(EggSpot1, pets, new Vector3(-0.45f, 0.8f, -0.6f));
        tile.shopEgg2 = Child(EggSpot2, pets, new Vector3(0.45f, 0.8f, -0.6f));
        tile.petShop = Purchasables<ShopTilePets>(tile, pets, Child(BuySpotPetShop, content, new Vector3(1.6f, 0, row)));
        // The monument stands right behind the ladder, along the way diggers walk between the ladder's
        // top and the shops: its purchase spot sits further back than the others, clear of that way,
        // and its drop zone (there only once it is bought) a little in front of that, before the plinth.
        float monumentSpot = row + 0.7f, monumentDrop = row + 0.4f;
        var monument = Child(Monument, content, new Vector3(-1f, 0, back));
        tile.monument = Purchasables<MonumentZone>(tile, monument, Child(BuySpotMonument, content, new Vector3(-1f, 0, monumentSpot)));
        MonumentTemplate.Dress(tile.monument, tile);
        tile.monument.dropZone = Child(MonumentDropZone, content, new Vector3(-1f, 0, monumentDrop));
        PurchaseSpot.BuildDropZone(tile.monument, tile.monument.dropZone);
        tile.dropCanvas = Child(DropBoard, content, new Vector3(-1f, 2.4f, back)).gameObject;
        // The unlock board stands behind the stall, where every sale brings the camera.
        tile.infoCanvas2 = Child(UnlockBoard, content, new Vector3(left - 1.1f, 2.1f, 2.0f)).gameObject;
        BuildUnlockBoard(tile);
        BuildGemMine(tile, content, profile);

        // Ladder, elevator and portal stand against the far pit wall (Z = +pitSize), facing the camera.
        var ladder = Child(Ladder, content, new Vector3(-1.4f, 0, s));
        Visual(ladder, new Mesh("Ladder"), Lit("Ladder", new Color(0.82f, 0.56f, 0.3f)));
        tile.ladderFilter = ladder.gameObject.GetComponent<MeshFilter>();
        tile.ladder = ladder.gameObject.AddComponent<Delve.Game.Map.Ladder>();
        tile.ladder.bottomDetector = Child(LadderBottom, ladder, new Vector3(0, -MapTile.layerDistance, -0.35f));
        tile.ladder.topDetector = Child(LadderTop, ladder, new Vector3(0, 0, 0.6f));
        LadderTemplate.Dress(tile.ladder);
        ladder.gameObject.SetActive(false);

        var elevator = Child(Elevator, content, new Vector3(0.2f, 0, s));
        Visual(elevator, new Mesh("Elevator"), Lit("ElevatorRail", new Color(0.45f, 0.5f, 0.58f)), Lit("ElevatorShaft", new Color(0.25f, 0.27f, 0.32f)));
        tile.elevatorFilter = elevator.gameObject.GetComponent<MeshFilter>();
        tile.elevator = elevator.gameObject.AddComponent<Delve.Game.Map.Elevator>();
        ElevatorTemplate.Dress(tile.elevator);
        elevator.gameObject.SetActive(false);
        // The portal places its model at the far wall itself, relative to the tile's origin.
        var portal = Child(Portal, content, Vector3.Zero);
        tile.portal = portal.gameObject.AddComponent<Delve.Game.Map.Portal>();
        PortalTemplate.Dress(tile.portal, tile);
        portal.gameObject.SetActive(false);

        tile.scooter = ScooterTemplate.Build(Child(ScooterSpot, content, new Vector3(left, 0, -2.2f)));
        // The sneaky vendor waits behind the pit's far-left corner, its pad towards the ladder's top, where a
        // digger climbing out with a full basket passes; far enough back that the stall hides none of it.
        tile.sneakyVendorContainer = Child(SneakyVendor, content, new Vector3(-3.7f, 0, 3.1f));
        // The traveling merchant carries the hole-upgrade shop: both stand on the right strip behind the
        // home tile's player-upgrade shop, clear of the next tile's buy spot in the far corner.
        tile.TravelingMerchantContainer = Child(TravelingMerchant, content, new Vector3(right, 0, 0.5f));
        tile.UpgradeHoleShopContainer = Child(UpgradeHoleShop, content, new Vector3(right, 0, 0.5f));
        // The travelling set comes to these spots in play: each has room for its guest from the start.
        tile.sneakyVendorContainer.ReserveChildren(1);
        tile.TravelingMerchantContainer.ReserveChildren(1);
        tile.UpgradeHoleShopContainer.ReserveChildren(1);

        tile.nuggetContainer = Child(Nuggets, content, new Vector3(0, -MapTile.layerDistance, 0));
        tile.runTimeObjects = Child(RunTime, content, Vector3.Zero);
        tile.detailsNew = Child(DetailsNew, content, Vector3.Zero).gameObject;
        tile.detailsNew.SetActive(false);

        // One entrance on each bridge end, just off the island, so only a crossing passes through it.
        AddEntrance(tile, Entrance, content, new Vector3(profile.leftBorder - EntranceInset, 1f, BridgeZ), 0f);
        AddEntrance(tile, EntranceNext, content, new Vector3(profile.rightBorder + EntranceInset, 1f, BridgeZ), 180f);
        // Both zones lie across the bridge just off the island, before its entrance trigger and clear
        // of the buy spot at the island's edge; both face along the row (+X), so leaving one walking
        // right asks for the next tile and walking left for the previous one.
        AddZone(TeleportShopsNext, content, new Vector3(profile.rightBorder + TeleportZoneInset, 1f, BridgeZ));
        AddZone(TeleportShopsPrevious, content, new Vector3(profile.leftBorder - TeleportZoneInset, 1f, BridgeZ));
    }

    /// <summary>A purchasable on <paramref name="holder"/> that needs its tile paid first, bought at <paramref name="spot"/>.</summary>
    private static T Purchasables<T>(MapTile tile, Transform holder, Transform spot) where T : UnlockableTile, new()
    {
        var p = holder.gameObject.AddComponent<T>();
        p.parent = tile;
        p.content = Child("Content", holder, Vector3.Zero).gameObject;
        p.purchaseable = PurchaseSpot.Build(spot);
        return p;
    }

    internal static Way BuildWay(string name, Transform content, params Vector3[] points)
    {
        var t = Child(name, content, Vector3.Zero);
        var way = t.gameObject.AddComponent<Way>();
        way.wayPoints = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = Child("Point" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), t, points[i]);
            p.gameObject.AddComponent<WayPoint>();
            way.wayPoints[i] = p;
        }
        return way;
    }

    /// <summary>How far off the island's edge an entrance trigger stands, along the bridge.</summary>
    public const float EntranceInset = 0.7f;

    /// <summary>An <see cref="AwakeTrigger"/> across the bridge at <paramref name="pos"/>, turned by <paramref name="yaw"/> so its forward (+X unturned) points into the tile.</summary>
    private static void AddEntrance(MapTile tile, string name, Transform content, Vector3 pos, float yaw)
    {
        var t = Child(name, content, pos);
        t.localRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 180f * (90f + yaw), 0, 0);
        var box = t.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Local Z (its forward) runs along the bridge; X across it, wider than the walkway.
        box.size = new Vector3(BridgeWidth + 1f, 2f, 1f);
        t.gameObject.AddComponent<AwakeTrigger>().tile = tile;
    }

    /// <summary>How far off the island's edge a shop teleport zone stands, along the bridge (short of the entrance).</summary>
    public const float TeleportZoneInset = 0.3f;

    private static void AddZone(string name, Transform content, Vector3 pos)
    {
        var zone = Child(name, content, pos);
        zone.localRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0, 0);
        var box = zone.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Local Z (its forward, +X of the tile) runs along the bridge; X across it, wider than the walkway.
        box.size = new Vector3(BridgeWidth + 1f, 2f, 0.4f);
        zone.gameObject.AddComponent<TeleportShopsTrigger>();
    }
}
