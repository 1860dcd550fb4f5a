namespace Delve.Game.Content;

/// <summary>
/// The monument of a tile as it stands once bought: a stone plinth, the statue holder (its own
/// renderer off), a see-through statue showing the goal, the solid part that grows level by level,
/// and a board above it with the progress and the ball value it unlocks behind a lock.
/// </summary>
public static class MonumentTemplate
{
    public static readonly Color Stone = new(0.74f, 0.72f, 0.68f), StoneTop = new(0.84f, 0.82f, 0.78f);
    /// <summary>Canvas units per metre of the board above the statue.</summary>
    public const float BoardUnits = 160f;


    /// <summary>Gives <paramref name="zone"/> (already holding its content object) its visuals and references.</summary>
    public static void Dress(MonumentZone zone, MapTile tile)
    {
        zone.tile = tile;
        tile.monumentCompletedPrefab = PopupTemplates.MonumentCompleted();
        var content = zone.content!.transform;

        var plinth = Child("Plinth", content, Vector3.Zero);
        var parts = new StatueParts()
            .Box(new Vector3(0, Statues.PlinthHeight * 0.35f, 0), new Vector3(1.7f, Statues.PlinthHeight * 0.7f, 1.3f))
            .Box(new Vector3(0, Statues.PlinthHeight * 0.85f, 0), new Vector3(1.5f, Statues.PlinthHeight * 0.3f, 1.1f));
        TileTemplate.Visual(plinth, parts.ToMesh("MonumentPlinth"), TileTemplate.Lit("Plinth", Stone));

        var statue = Child("Statue", content, new Vector3(0, Statues.PlinthHeight, 0));
        TileTemplate.Visual(statue, new Mesh("Statue"), TileTemplate.Lit("Statue", Color.white)).enabled = false;
        zone.monument = statue;

        var ghost = Child("Goal", statue, Vector3.Zero);
        var look = new Material("StatueGoal") { color = new Color(1f, 1f, 1f, MonumentZone.ghostAlpha), renderQueue = 3000 };
        zone.ghost = TileTemplate.Visual(ghost, new Mesh("Goal"), look);
        zone.ghost.castShadows = false;

        var solid = Child("Solid", content, new Vector3(0, Statues.PlinthHeight, 0));
        TileTemplate.Visual(solid, new Mesh("Solid"), TileTemplate.Lit("StatueSolid", Color.white));
        zone.filledMonument = solid.gameObject.GetComponent<MeshFilter>();

        BuildBoard(zone, content);
    }

    private static void BuildBoard(MonumentZone zone, Transform content)
    {
        var t = Child("Board", content, new Vector3(0, 3.25f, -0.2f));
        // Leaning back toward the camera, which looks down on the island.
        t.localRotation = Angles.Euler(30f, 0f, 0f);
        t.localScale = Vector3.One / BoardUnits;
        var canvas = t.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.depthTested = true;
        canvas.depthLift = 0.6f;
        canvas.rectTransform.sizeDelta = new Vector2(300f, 130f);
        zone.canvas = canvas;

        var back = PurchaseSpot.Element(t, "Back", new Vector2(300f, 130f), Vector2.Zero).gameObject.AddComponent<Image>();
        back.sprite = HudStyle.Rounded;
        back.color = HudStyle.Panel;
        back.raycastTarget = false;

        zone.progress = Label(t, "Progress", new Vector2(280f, 56f), new Vector2(0, 30f), 44f);
        var value = PurchaseSpot.Element(t, "Value", new Vector2(280f, 56f), new Vector2(0, -30f));
        var lockIcon = PurchaseSpot.Element(value.transform, "Lock", new Vector2(44f, 44f), new Vector2(-70f, 0f)).gameObject.AddComponent<Image>();
        lockIcon.sprite = Sprite.Named("lock");
        lockIcon.raycastTarget = false;
        zone.lockImage = lockIcon.gameObject;
        zone.ballValue = Label(value.transform, "BallValue", new Vector2(170f, 52f), new Vector2(30f, 0f), 40f);
        zone.ballValue.color = HudStyle.Coin;
    }

    private static Text Label(Transform parent, string name, Vector2 size, Vector2 pos, float fontSize)
    {
        var text = PurchaseSpot.Element(parent, name, size, pos).gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.bold = true;
        text.color = Color.white;
        text.outlineWidth = 3f;
        text.overflow = TextOverflow.Shrink;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    private static Transform Child(string name, Transform parent, Vector3 pos) => TileTemplate.Child(name, parent, pos);
}
