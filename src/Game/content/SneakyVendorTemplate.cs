namespace Delve.Game.Content;

/// <summary>
/// The sneaky vendor: the stall vendor's round figure in a dark coat and hat with shades, beside a
/// little hand cart that carries a big ball in the tile's colour and the price board "×5" of a ball,
/// over a green advert pad in front of it. It speaks through a bubble above its head.
/// </summary>
public static class SneakyVendorTemplate
{
    public static readonly Color Coat = new(0.2f, 0.2f, 0.28f);
    public static readonly Color Hat = new(0.1f, 0.1f, 0.14f);
    public static readonly Color Cart = new(0.6f, 0.38f, 0.22f);

    /// <summary>The advert pad beside the vendor, towards the pit, from the vendor's origin.</summary>
    public static readonly Vector3 PadOffset = new(1.05f, 0f, -0.1f);

    public const string SellLine = "看广告，出售给我：金币×5！", WrongLine = "这些矿石不是这里的！", NoneLine = "你没有矿石！";

    /// <summary>The level's two vendor sets, each with its own sneaky vendor; the sets place them on their tiles.</summary>
    public static TravelingSet?[] Sets(Transform parent) => new TravelingSet?[]
    {
        new TravelingSet { sneakyVendor = Build(parent, "SneakyVendor0"), holeUpgrades = UpgradeShopTemplate.BuildHoleShop(parent, "HoleUpgrades0") },
        new TravelingSet { sneakyVendor = Build(parent, "SneakyVendor1"), holeUpgrades = UpgradeShopTemplate.BuildHoleShop(parent, "HoleUpgrades1") },
    };

    /// <summary>A sneaky vendor, hidden, under <paramref name="parent"/>; its set places it on a tile.</summary>
    public static SneakyVendor Build(Transform parent, string name)
    {
        var root = TileTemplate.Child(name, parent, Vector3.Zero);
        var vendor = root.gameObject.AddComponent<SneakyVendor>();
        vendor.multiplier = 5;
        vendor.sellBallsMessage = SellLine;
        vendor.wrongBallsMessage = WrongLine;
        vendor.noBallsMessage = NoneLine;

        var man = StallTemplate.BuildVendor(root);
        var coat = TileTemplate.Lit("SneakyCoat", Coat);
        var hat = TileTemplate.Lit("SneakyHat", Hat);
        StallTemplate.Round(man, "Coat", new Vector3(0, 1.0f, 0), new Vector3(0.52f, 0.58f, 0.46f), coat);
        StallTemplate.Block(man, "HatBrim", new Vector3(0, 1.74f, 0), new Vector3(0.5f, 0.03f, 0.5f), hat);
        StallTemplate.Block(man, "HatTop", new Vector3(0, 1.86f, 0), new Vector3(0.3f, 0.22f, 0.3f), hat);
        StallTemplate.Block(man, "Shades", new Vector3(0, 1.56f, -0.17f), new Vector3(0.26f, 0.06f, 0.03f), hat);
        vendor.vendorMan = man.gameObject.AddComponent<Animator>();
        vendor.speechBubble = StallTemplate.BuildBubble(man);
        vendor.pivot = TileTemplate.Child("Pivot", root, new Vector3(0, 0.4f, -1f));

        var cart = TileTemplate.Child("Cart", root, new Vector3(-0.8f, 0, 0.1f));
        var wood = TileTemplate.Lit("SneakyCart", Cart);
        StallTemplate.Block(cart, "Box", new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.3f, 0.5f), wood);
        StallTemplate.Block(cart, "Leg", new Vector3(0, 0.15f, 0), new Vector3(0.08f, 0.3f, 0.08f), wood);
        var ballMaterial = TileTemplate.Lit("SneakyBall", Color.white);
        var ball = TileTemplate.Child("Ball", cart, new Vector3(0, 0.78f, 0));
        ball.localScale = new Vector3(1.8f, 1.8f, 1.8f);
        vendor.colorables = new[] { NuggetTemplate.Visual(ball, NuggetTemplate.FineBallMesh(), ballMaterial) };
        vendor.vanishPoint = TileTemplate.Child("VanishPoint", cart, new Vector3(0, 0.7f, 0));
        vendor.coins = StallTemplate.CoinBurst(vendor.vanishPoint);
        vendor.infoPrice = PriceBoard(cart);

        var pad = TileTemplate.Child("AdPad", root, PadOffset);
        var scooterLike = ScooterTemplate.AdPad(pad);
        scooterLike.adManager = vendor;
        scooterLike.rvLocation = "sneakyVendor";
        vendor.adTrigger = scooterLike;

        vendor.onboardingPoints = new[] { TileTemplate.Child("Approach", root, PadOffset) };
        return vendor;
    }

    // A board over the cart: the coin and five times the ball price, facing the camera.
    private static Text PriceBoard(Transform cart)
    {
        var t = TileTemplate.Child("PriceBoard", cart, new Vector3(0, 1.35f, 0));
        t.localScale = Vector3.One / PurchaseSpot.UnitsPerMetre;
        var canvas = t.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.depthTested = true;
        canvas.depthLift = 0.6f;
        canvas.rectTransform.sizeDelta = new Vector2(150, 64);
        var back = PurchaseSpot.Element(t, "Back", new Vector2(150, 64), Vector2.Zero).gameObject.AddComponent<Image>();
        back.sprite = Sprite.Named("rounded");
        back.color = new Color(0.11f, 0.13f, 0.22f, 0.9f);
        back.raycastTarget = false;
        var label = PurchaseSpot.Element(t, "Price", new Vector2(140, 56), Vector2.Zero).gameObject.AddComponent<Text>();
        label.fontSize = 38f;
        label.bold = true;
        label.color = new Color(1f, 0.82f, 0.25f);
        label.alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
