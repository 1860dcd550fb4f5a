namespace Delve.Game.Content;

public static partial class TileTemplate
{
    /// <summary>Canvas units per metre of the unlock board.</summary>
    private const float BoardUnits = 200f;
    private static readonly Color BoardWood = new(0.55f, 0.36f, 0.2f), BoardFace = new(0.96f, 0.9f, 0.76f, 1f);
    private static readonly Color BoardInk = new(0.28f, 0.18f, 0.1f);

    /// <summary>
    /// The unlock board on its two posts at the tile's unlock-board anchor: a row per milestone with
    /// its icon (dim until reached), its depth and its name once reached.
    /// </summary>
    private static void BuildUnlockBoard(MapTile tile)
    {
        var anchor = tile.infoCanvas2!.transform;
        // Big enough to read from the stall; the posts reach into the ground.
        anchor.localScale = new Vector3(1.35f, 1.35f, 1.35f);
        var wood = Lit("BoardWood", BoardWood);
        var frame = Child("Frame", anchor, Vector3.Zero);
        var parts = new StatueParts()
            .Box(new Vector3(-0.5f, -1.0f, 0.05f), new Vector3(0.09f, 2.0f, 0.09f))
            .Box(new Vector3(0.5f, -1.0f, 0.05f), new Vector3(0.09f, 2.0f, 0.09f))
            .Box(new Vector3(0, 0.05f, 0.05f), new Vector3(1.3f, 1.15f, 0.08f));
        Visual(frame, parts.ToMesh("UnlockBoard"), wood);

        var t = Child("Canvas", anchor, new Vector3(0, 0.05f, -0.005f));
        t.localScale = Vector3.One / BoardUnits;
        var canvas = t.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.depthTested = true;
        canvas.depthLift = 0.15f;
        canvas.rectTransform.sizeDelta = new Vector2(240f, 210f);
        var face = PurchaseSpot.Element(t, "Face", new Vector2(240f, 210f), Vector2.Zero).gameObject.AddComponent<Image>();
        face.sprite = HudStyle.Rounded;
        face.color = BoardFace;
        face.raycastTarget = false;

        (tile.gemImage, tile.gemUnlockValue, tile.gemUnlockTxt) = Row(t, 64f, "gem");
        (tile.elevatorImage, tile.elevatorUnlockValue, tile.elevatorUnlockTxt) = Row(t, 0f, "elevator");
        (tile.portalImage, tile.portalUnlockValue, tile.portalUnlockTxt) = Row(t, -64f, "portal");
    }

    private static (Image, Text, Text) Row(Transform canvas, float y, string icon)
    {
        var image = PurchaseSpot.Element(canvas, "Icon_" + icon, new Vector2(60f, 60f), new Vector2(-84f, y)).gameObject.AddComponent<Image>();
        image.sprite = Sprite.Named(icon);
        image.preserveAspect = true;
        image.raycastTarget = false;
        var value = BoardText(canvas, "Depth_" + icon, new Vector2(74f, 52f), new Vector2(-22f, y), 40f);
        var caption = BoardText(canvas, "Name_" + icon, new Vector2(100f, 52f), new Vector2(68f, y), 34f);
        return (image, value, caption);
    }

    private static Text BoardText(Transform parent, string name, Vector2 size, Vector2 pos, float fontSize)
    {
        var text = PurchaseSpot.Element(parent, name, size, pos).gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.bold = true;
        text.color = BoardInk;
        text.overflow = TextOverflow.Shrink;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>
    /// The gem mine: a cluster of glowing crystals in the tile's gem colour breaking out of the far pit
    /// wall just under the rim, right of the elevator, where the camera looking into the pit sees it;
    /// hidden until the mine opens.
    /// </summary>
    private static void BuildGemMine(MapTile tile, Transform content, MineshaftSO profile)
    {
        var mine = Child("GemMine", content, new Vector3(1.55f, -0.45f, profile.pitSize));
        var gem = NuggetTemplate.GemMesh();
        var crystals = new List<MeshRenderer>();
        // Position on the wall, size, lean out of the wall (toward the camera) and sideways.
        var spots = new[]
        {
            (new Vector3(0, 0, 0), 2.4f, -55f, 0f), (new Vector3(-0.42f, -0.16f, 0.02f), 1.7f, -65f, 25f),
            (new Vector3(0.45f, -0.1f, 0.02f), 1.8f, -60f, -28f), (new Vector3(0.18f, 0.24f, 0.04f), 1.3f, -40f, -10f),
            (new Vector3(-0.2f, 0.22f, 0.04f), 1.1f, -45f, 18f),
        };
        for (int i = 0; i < spots.Length; i++)
        {
            var (p, size, lean, side) = spots[i];
            var c = Child("Crystal" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), mine, p);
            size *= 1.6f;
            c.localScale = new Vector3(size, size * 1.6f, size);
            c.localRotation = Angles.Euler(lean, 0f, side);
            crystals.Add(Visual(c, gem, Lit("GemMineCrystal", Color.white)));
        }
        tile.gemMine = mine.gameObject;
        tile.gemCrystals = crystals.ToArray();
        mine.gameObject.SetActive(false);
    }
}
