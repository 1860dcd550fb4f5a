namespace Delve.Game.Content;

/// <summary>
/// The scooter spot of a tile: a green advert plate with a video badge and a fill ring lying on it,
/// the parked scooter behind the plate (a deck on two spinning wheels, a pole and a handlebar, in the
/// video green with white trim), its smoke, and a "coming soon" board for the home tile.
/// </summary>
/// <remarks>The anchor's origin is the middle of the plate on the ground; the scooter model's origin is its deck's underside.</remarks>
public static class ScooterTemplate
{
    public static readonly Color Body = new(0.2f, 0.78f, 0.42f);
    public static readonly Color Trim = new(0.95f, 0.96f, 0.98f);
    public static readonly Color Tyre = new(0.16f, 0.16f, 0.2f);
    public static readonly Color Plate = new(0.3f, 0.82f, 0.45f);
    public static readonly Color PlateRim = new(0.14f, 0.5f, 0.26f);

    private static Mesh? cube, plate, rim;
    private static Material? body, trim, tyre, plateMaterial, rimMaterial;

    /// <summary>Dresses <paramref name="anchor"/> as the scooter spot and returns its manager.</summary>
    public static ScooterContainer Build(Transform anchor)
    {
        var spot = anchor.gameObject.AddComponent<ScooterContainer>();
        var pad = TileTemplate.Child("AdPad", anchor, Vector3.Zero);
        var trigger = AdPad(pad);
        trigger.adManager = spot;
        trigger.rvLocation = "scooter";
        spot.adTrigger = trigger;

        var home = TileTemplate.Child("Container", anchor, new Vector3(0, 0, 1.05f));
        spot.container = home;
        var model = Model(home);
        spot.scooterTrans = model.transform;
        spot.scooter = model;
        model.transform.localScale = ScooterContainer.parkedScale;

        spot.scooterComingSoonCanvas = ComingSoon(anchor);
        return spot;
    }

    /// <summary>
    /// An advert pad on <paramref name="pad"/>: the green plate, a trigger above it, and lying on it a
    /// video badge, the fill ring (hidden until stepped on) and "LOADING" for when no advert is ready.
    /// </summary>
    public static GroundAdTrigger AdPad(Transform pad)
    {
        Plates(pad);
        PurchaseSpot.AddTrigger(pad, PurchaseSpot.HalfSize);
        var trigger = pad.gameObject.AddComponent<GroundAdTrigger>();
        var canvas = PurchaseSpot.AddCanvas(pad, "AdCanvas", PurchaseSpot.HalfSize);
        PurchaseSpot.Circle(canvas.transform, "Disc", PurchaseSpot.RingSize, PlateRim);
        var badge = PurchaseSpot.Element(canvas.transform, "Video", new Vector2(80, 80), Vector2.Zero).gameObject.AddComponent<Image>();
        badge.sprite = Sprite.Named("video");
        badge.raycastTarget = false;
        var timer = PurchaseSpot.Element(canvas.transform, "Timer", Vector2.Zero, Vector2.Zero);
        trigger.timerContainer = timer.gameObject;
        trigger.timer = PurchaseSpot.AddRing(timer.transform);
        timer.gameObject.SetActive(false);
        var loading = PurchaseSpot.Element(canvas.transform, "Loading", new Vector2(140, 40), new Vector2(0, -56));
        var label = loading.gameObject.AddComponent<Text>();
        label.text = "LOADING";
        label.fontSize = 26f;
        label.bold = true;
        label.color = Color.white;
        label.outlineWidth = 2f;
        trigger.loading = loading.gameObject;
        loading.gameObject.SetActive(false);
        return trigger;
    }

    /// <summary>The scooter model, its smoke and its ground detector.</summary>
    public static Scooter Model(Transform parent)
    {
        cube ??= MeshPrimitives.Cube(1f, "ScooterPart");
        body ??= TileTemplate.Lit("ScooterBody", Body);
        trim ??= TileTemplate.Lit("ScooterTrim", Trim);
        tyre ??= TileTemplate.Lit("ScooterTyre", Tyre);
        var root = TileTemplate.Child("Scooter", parent, Vector3.Zero);
        Part(root, "Deck", new Vector3(0, 0.07f, 0), new Vector3(0.16f, 0.035f, 0.46f), body);
        Part(root, "DeckTrim", new Vector3(0, 0.09f, 0), new Vector3(0.13f, 0.008f, 0.4f), trim);
        Part(root, "Pole", new Vector3(0, 0.3f, 0.21f), new Vector3(0.035f, 0.46f, 0.035f), trim).localEulerAngles = new Vector3(-12f, 0, 0);
        Part(root, "Bar", new Vector3(0, 0.53f, 0.26f), new Vector3(0.3f, 0.035f, 0.035f), body);
        Part(root, "GripL", new Vector3(-0.14f, 0.53f, 0.26f), new Vector3(0.06f, 0.045f, 0.045f), tyre);
        Part(root, "GripR", new Vector3(0.14f, 0.53f, 0.26f), new Vector3(0.06f, 0.045f, 0.045f), tyre);
        Wheel(root, "FrontWheel", new Vector3(0, 0.05f, 0.2f));
        Wheel(root, "BackWheel", new Vector3(0, 0.05f, -0.2f));

        var scooter = root.gameObject.AddComponent<Scooter>();
        scooter.groundDetector = TileTemplate.Child("GroundDetector", root, new Vector3(0, 0.3f, 0.3f));
        var smoke = TileTemplate.Child("Smoke", root, new Vector3(0, 0.08f, -0.28f)).gameObject.AddComponent<ParticleSystem>();
        smoke.startColor = new Color(0.92f, 0.93f, 0.96f, 0.8f);
        smoke.startLifetime = 0.5f;
        smoke.startSpeed = 0.6f;
        smoke.startSize = 0.08f;
        smoke.burstCount = 10;
        smoke.gravityModifier = -0.2f;
        smoke.shape = ParticleSystem.Shape.Sphere;
        scooter.smoke = smoke;
        return scooter;
    }

    private static void Wheel(Transform root, string name, Vector3 at)
    {
        var hub = TileTemplate.Child(name, root, at);
        hub.gameObject.AddComponent<Rotor>().speed = new Vector3(540f, 0, 0);
        Part(hub, "Tyre", Vector3.Zero, new Vector3(0.05f, 0.1f, 0.1f), tyre!);
        Part(hub, "Rim", Vector3.Zero, new Vector3(0.055f, 0.05f, 0.05f), trim!);
    }

    private static Transform Part(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var t = TileTemplate.Child(name, parent, at);
        t.localScale = size;
        TileTemplate.Visual(t, cube!, material);
        return t;
    }

    private static void Plates(Transform pad)
    {
        plate ??= PurchaseSpot.RoundedPlate("AdPlate", PurchaseSpot.HalfSize - 0.06f, 0.36f, PurchaseSpot.PlateHeight);
        rim ??= PurchaseSpot.RoundedPlate("AdRim", PurchaseSpot.HalfSize, 0.4f, PurchaseSpot.PlateHeight * 0.6f);
        plateMaterial ??= TileTemplate.Lit("AdPlate", Plate);
        rimMaterial ??= TileTemplate.Lit("AdRim", PlateRim);
        TileTemplate.Visual(TileTemplate.Child("Rim", pad, Vector3.Zero), rim, rimMaterial);
        TileTemplate.Visual(TileTemplate.Child("Plate", pad, Vector3.Zero), plate, plateMaterial);
    }

    // A small upright board that faces the camera: "即将到来" (coming soon).
    private static GameObject ComingSoon(Transform anchor)
    {
        var t = TileTemplate.Child("ComingSoon", anchor, new Vector3(0, 1.5f, 1.05f));
        t.localScale = Vector3.One / PurchaseSpot.UnitsPerMetre;
        var canvas = t.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.depthTested = true;
        canvas.depthLift = 0.4f;
        canvas.rectTransform.sizeDelta = new Vector2(200, 70);
        var back = PurchaseSpot.Element(t, "Back", new Vector2(200, 70), Vector2.Zero).gameObject.AddComponent<Image>();
        back.sprite = Sprite.Named("rounded");
        back.color = new Color(0.11f, 0.13f, 0.22f, 0.85f);
        back.raycastTarget = false;
        var label = PurchaseSpot.Element(t, "Label", new Vector2(190, 60), Vector2.Zero).gameObject.AddComponent<Text>();
        label.text = "即将到来";
        label.fontSize = 40f;
        label.bold = true;
        label.color = Color.white;
        label.alignment = TextAnchor.MiddleCenter;
        t.gameObject.SetActive(false);
        return t.gameObject;
    }
}
