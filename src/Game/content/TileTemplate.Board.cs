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

    /// <summary>The gem mine beside the pit: a cluster of glowing crystals in the tile's gem colour, hidden until it opens.</summary>
    private static void BuildGemMine(MapTile tile, Transform content, MineshaftSO profile)
    {
        float x = (profile.rightBorder + profile.pitSize) * 0.5f;
        var mine = Child("GemMine", content, new Vector3(x, 0, -1.9f));
        var rock = new Material("GemMineRock") { color = new Color(0.5f, 0.48f, 0.52f) };
        var parts = new StatueParts().Revolve(Vector3.Zero, 7, new(0, 0), new(0.55f, 0), new(0.42f, 0.2f), new(0, 0.28f));
        Visual(Child("Rock", mine, Vector3.Zero), parts.ToMesh("GemMineRock"), rock);
        var gem = NuggetTemplate.GemMesh();
        var crystals = new List<MeshRenderer>();
        var spots = new[] { (new Vector3(0, 0.42f, 0), 2.6f, 0f), (new Vector3(-0.26f, 0.3f, -0.08f), 1.8f, 25f), (new Vector3(0.24f, 0.28f, 0.06f), 1.6f, -20f), (new Vector3(0.05f, 0.26f, -0.3f), 1.3f, 10f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (p, s, roll) = spots[i];
            var c = Child("Crystal" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), mine, p);
            c.localScale = new Vector3(s, s * 1.6f, s);
            c.localRotation = Angles.Euler(0, 30f * i, roll);
            var m = Lit("GemMineCrystal", Color.white);
            crystals.Add(Visual(c, gem, m));
        }
        tile.gemMine = mine.gameObject;
        tile.gemCrystals = crystals.ToArray();
        mine.gameObject.SetActive(false);
    }
}
