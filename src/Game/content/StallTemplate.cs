namespace Delve.Game.Content;

/// <summary>
/// The sell stall of a tile: a wooden hut with a striped awning and a coin sign, the vendor behind
/// the counter with a speech bubble over the head, the zone in front where units sell, the point
/// sold balls fly into and the coin burst.
/// </summary>
/// <remarks>Stall-local frame: X along the counter, the customer side towards −Z (the camera), ground at Y = 0.</remarks>
public static partial class StallTemplate
{
    // Both lines use only characters the interface font carries (assets/fonts/codepoints.txt).
    /// <summary>The vendor's line to balls of another tile.</summary>
    public const string WrongBalls = "这些矿石不是我这儿的，去它们自己的地方出售！";
    /// <summary>The vendor's line when the player first reaches a richer tile.</summary>
    public const string MoreValue = "这里的矿石能得到更多金币，快开始！";

    public const float CounterWidth = 1.6f, CounterDepth = 0.9f, CounterHeight = 0.9f;
    /// <summary>How far the sell zone reaches past the counter's sides and back: a digger standing against it is inside.</summary>
    public const float ZoneReach = 0.45f;
    /// <summary>Height of the awning's lower (front) edge.</summary>
    public const float AwningHeight = 1.8f;

    /// <summary>
    /// Builds the stall around <paramref name="vendor"/> (on the tile's vendor anchor, a child of
    /// <paramref name="stall"/>) for <paramref name="tile"/>; <paramref name="sellPoint"/> is where
    /// units stand to sell, and the sell zone is centred on it.
    /// </summary>
    public static void Dress(VendorStall vendor, MapTile tile, Transform stall, Transform? sellPoint)
    {
        vendor.tile = tile;
        vendor.nuggetsPerSecond = 10f;
        vendor.deliverTime = 1f;
        vendor.wrongBalls = WrongBalls;
        vendor.moreValue = MoreValue;

        BuildHut(stall);
        var vanish = Part("VanishPoint", stall, new Vector3(0, CounterHeight + 0.1f, 0.05f));
        vendor.vanishPoint = vanish;
        vendor.coins = CoinBurst(vanish);

        // The zone runs from the sell point in front round the whole counter, so a unit that walks up
        // to the stall from a side or from behind sells as well as one that comes to the front.
        var zone = vendor.gameObject.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        var local = sellPoint != null ? vendor.transform.InverseTransformPoint(sellPoint.position) : new Vector3(0, 0, -1.6f);
        var counter = vendor.transform.InverseTransformPoint(stall.position);
        float front = local.Z - 0.55f, back = counter.Z + CounterDepth * 0.5f + ZoneReach;
        zone.center = new Vector3(counter.X, 1f, (front + back) * 0.5f);
        zone.size = new Vector3(CounterWidth + 2f * ZoneReach, 2f, back - front);

        var figure = BuildVendor(vendor.transform);
        vendor.vendorMan = figure.gameObject.AddComponent<Animator>();
        vendor.speechBubble = BuildBubble(figure);
    }

    private static void BuildHut(Transform stall)
    {
        var hut = Part("Hut", stall, Vector3.Zero);
        Block(hut, "Counter", new Vector3(0, CounterHeight * 0.5f, 0), new Vector3(CounterWidth, CounterHeight, CounterDepth), Palette.wood);
        // The counter is solid: units walk up to it, not through it.
        var solid = Part("CounterBody", hut, new Vector3(0, CounterHeight * 0.5f, 0));
        solid.gameObject.layer = World.layerGround;
        solid.gameObject.AddComponent<BoxCollider>().size = new Vector3(CounterWidth, CounterHeight, CounterDepth);
        Block(hut, "CounterTop", new Vector3(0, CounterHeight + 0.03f, -0.03f), new Vector3(CounterWidth + 0.12f, 0.06f, CounterDepth + 0.14f), Palette.lightWood);
        Block(hut, "Plank", new Vector3(0, CounterHeight * 0.5f, -CounterDepth * 0.5f - 0.01f), new Vector3(CounterWidth - 0.2f, 0.12f, 0.03f), Palette.darkWood);

        float px = CounterWidth * 0.5f - 0.05f, pz = CounterDepth * 0.5f - 0.02f;
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? -px : px, z = (i & 2) == 0 ? -pz : pz;
            float h = AwningHeight + ((i & 2) == 0 ? 0f : 0.25f);
            Block(hut, "Post" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, h * 0.5f, z), new Vector3(0.07f, h, 0.07f), Palette.darkWood);
        }

        // Stripes across the counter, tilted down towards the customer.
        const int stripes = 6;
        float width = (CounterWidth + 0.3f) / stripes;
        var awning = Part("Awning", hut, new Vector3(0, AwningHeight + 0.14f, 0));
        awning.localEulerAngles = new Vector3(-15f, 0, 0);
        for (int i = 0; i < stripes; i++)
        {
            float x = -(CounterWidth + 0.3f) * 0.5f + width * (i + 0.5f);
            Block(awning, "Stripe" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, 0, 0), new Vector3(width, 0.05f, CounterDepth + 0.45f),
                i % 2 == 0 ? Palette.stripeRed : Palette.stripeCream);
            // A scalloped edge: a short flap under each stripe's front end.
            Block(awning, "Flap" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, -0.07f, -(CounterDepth + 0.45f) * 0.5f), new Vector3(width * 0.9f, 0.14f, 0.03f),
                i % 2 == 0 ? Palette.stripeRed : Palette.stripeCream);
        }

        var sign = Block(hut, "Sign", new Vector3(0, AwningHeight + 0.55f, 0.25f), new Vector3(0.75f, 0.42f, 0.05f), Palette.sign);
        sign.localEulerAngles = new Vector3(-10f, 0, 0);
        var emblem = Part("SignCoin", hut, new Vector3(0, AwningHeight + 0.56f, 0.21f));
        emblem.localEulerAngles = new Vector3(-10f, 0, 0);
        emblem.localScale = new Vector3(2.2f, 2.2f, 1f);
        NuggetTemplate.Visual(emblem, NuggetTemplate.CoinMesh(), Palette.gold);
    }

    internal static ParticleSystem CoinBurst(Transform at)
    {
        var coins = Part("Coins", at, Vector3.Zero).gameObject.AddComponent<ParticleSystem>();
        coins.startColor = new Color(1f, 0.82f, 0.25f, 1f);
        coins.startLifetime = 0.7f;
        coins.startSpeed = 2.6f;
        coins.startSize = 0.08f;
        coins.burstCount = 16;
        coins.gravityModifier = 1f;
        coins.coneAngle = 35f;
        coins.shape = ParticleSystem.Shape.Quad;
        coins.duration = 0.3f;
        return coins;
    }

    internal static Transform Part(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    /// <summary>A box of <paramref name="size"/>: the shared unit cube, scaled.</summary>
    internal static Transform Block(Transform parent, string name, Vector3 localPosition, Vector3 size, Material material)
    {
        var t = Part(name, parent, localPosition);
        t.localScale = size;
        // Only boxes that stand on the ground cast the blob; an awning's would float in mid-air.
        NuggetTemplate.Visual(t, UnitCube(), material).castShadows = localPosition.Y - size.Y * 0.5f < 0.1f;
        return t;
    }

    private static Mesh? cube;

    private static Mesh UnitCube()
    {
        if (cube != null) return cube;
        var b = new NuggetTemplate.FacetBuilder();
        b.Box(0, Vector3.Zero, Vector3.One, 0f);
        return cube = b.Build("StallCube");
    }

    private static class Palette
    {
        public static readonly Material wood = Lit("StallWood", new Color(0.78f, 0.55f, 0.33f, 1f));
        public static readonly Material lightWood = Lit("StallCounterTop", new Color(0.9f, 0.72f, 0.48f, 1f));
        public static readonly Material darkWood = Lit("StallPost", new Color(0.55f, 0.36f, 0.22f, 1f));
        public static readonly Material stripeRed = Lit("StallStripeRed", new Color(0.93f, 0.32f, 0.3f, 1f));
        public static readonly Material stripeCream = Lit("StallStripeCream", new Color(1f, 0.95f, 0.84f, 1f));
        public static readonly Material sign = Lit("StallSign", new Color(0.35f, 0.6f, 0.85f, 1f));
        public static readonly Material gold = Lit("StallSignCoin", new Color(1f, 0.8f, 0.25f, 1f));
    }

    internal static Material Lit(string name, Color color)
    {
        var m = new Material(name) { color = color };
        m.EnableKeyword(Material.EmissionKeyword);
        m.SetColor(Material.EmissionColor, Color.black);
        return m;
    }
}
