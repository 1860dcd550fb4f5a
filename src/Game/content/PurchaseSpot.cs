namespace Delve.Game.Content;

/// <summary>
/// The purchase spot template: a rounded plate on the ground in the purchase colour with a trigger
/// above it, and a world-space label lying on the plate: a radial fill of the paid fraction round
/// the remaining price with the coin icon.
/// </summary>
/// <remarks>The anchor's origin is the middle of the plate on the ground; the label reads from the camera's side (−Z).</remarks>
public static partial class PurchaseSpot
{
    /// <summary>Canvas units per metre of the spot's label.</summary>
    public const float UnitsPerMetre = 100f;
    /// <summary>Half-width of the plate and of the trigger, metres.</summary>
    public const float HalfSize = 0.75f;
    public const float PlateHeight = 0.07f;
    /// <summary>
    /// Labels lying on the ground draw before every upright world label: a unit's basket counter,
    /// its "full" text and the sale texts stay readable when it stands on or behind a spot.
    /// </summary>
    public const int GroundSortingOrder = -1;
    /// <summary>Diameters of the fill ring and of the disc inside it, canvas units.</summary>
    public const float RingSize = 136f, DiscSize = 104f;

    public static readonly Color Accent = new(0.2f, 0.58f, 1f, 1f);
    public static readonly Color AccentDark = new(0.11f, 0.34f, 0.72f, 1f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.5f);
    public static readonly Color Fill = new(1f, 0.8f, 0.16f, 1f);

    private static Mesh? plate, rim;
    private static Material? plateMaterial, rimMaterial;

    /// <summary>Builds a tile's purchase spot on <paramref name="anchor"/>.</summary>
    public static Purchasable Build(Transform anchor)
    {
        AddPlate(anchor);
        AddTrigger(anchor, HalfSize);
        var canvas = AddCanvas(anchor, "PriceCanvas", HalfSize);
        var spot = anchor.gameObject.AddComponent<Purchasable>();
        spot.canvas = canvas;
        spot.progress = AddRing(canvas.transform);
        spot.price = AddPrice(canvas.transform);
        spot.obj = anchor.gameObject;
        return spot;
    }

    /// <summary>The plate: a darker rim under the accent-coloured top.</summary>
    internal static void AddPlate(Transform parent)
    {
        plate ??= RoundedPlate("PurchasePlate", HalfSize - 0.06f, 0.22f, PlateHeight);
        rim ??= RoundedPlate("PurchaseRim", HalfSize, 0.26f, PlateHeight * 0.6f);
        plateMaterial ??= Lit("PurchasePlate", Accent);
        rimMaterial ??= Lit("PurchaseRim", AccentDark);
        Visual(Child("Rim", parent, Vector3.Zero), rim, rimMaterial);
        Visual(Child("Plate", parent, Vector3.Zero), plate, plateMaterial);
    }

    internal static BoxCollider AddTrigger(Transform on, float half)
    {
        var box = on.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, 0.5f, 0);
        box.size = new Vector3(half * 2f, 1f, half * 2f);
        return box;
    }

    /// <summary>A world-space canvas lying on the plate, its top towards +Z, as wide as the plate.</summary>
    internal static Canvas AddCanvas(Transform parent, string name, float half)
    {
        var t = Child(name, parent, new Vector3(0, PlateHeight + 0.01f, 0));
        t.localRotation = Angles.Euler(90f, 0f, 0f);
        t.localScale = Vector3.One / UnitsPerMetre;
        var canvas = t.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = GroundSortingOrder;
        // Part of the ground: a digger standing on the ring covers it.
        canvas.depthTested = true;
        float size = half * 2f * UnitsPerMetre;
        canvas.rectTransform.sizeDelta = new Vector2(size, size);
        return canvas;
    }

    /// <summary>The fill ring: a pale track, the radial fill over it and the accent disc in the middle.</summary>
    internal static Image AddRing(Transform parent)
    {
        Circle(parent, "Track", RingSize, Track);
        var fill = Circle(parent, "Progress", RingSize, Fill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillClockwise = true;
        fill.fillAmount = 0f;
        Circle(parent, "Disc", DiscSize, Accent);
        return fill;
    }

    internal static Text AddPrice(Transform parent)
    {
        var t = Element(parent, "Price", new Vector2(RingSize - 8f, 56f), Vector2.Zero);
        var text = t.gameObject.AddComponent<Text>();
        text.fontSize = 42f;
        text.bold = true;
        text.color = Color.white;
        text.outlineWidth = 3f;
        // Long amounts ("12.5k") shrink to stay inside the ring.
        text.overflow = TextOverflow.Shrink;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    internal static Image Circle(Transform parent, string name, float size, Color color)
    {
        var image = Element(parent, name, new Vector2(size, size), Vector2.Zero).gameObject.AddComponent<Image>();
        image.sprite = Sprite.Named("circle");
        image.color = color;
        // A spot on the ground must never take the finger from the pad.
        image.raycastTarget = false;
        return image;
    }

    internal static RectTransform Element(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    internal static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    private static void Visual(Transform t, Mesh mesh, Material material)
    {
        t.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        t.gameObject.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    private static Material Lit(string name, Color color)
    {
        var m = new Material(name) { color = color };
        m.EnableKeyword(Material.EmissionKeyword);
        m.SetColor(Material.EmissionColor, Color.black);
        return m;
    }
}
