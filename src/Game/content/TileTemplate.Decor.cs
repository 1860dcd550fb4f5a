namespace Delve.Game.Content;

public static partial class TileTemplate
{
    /// <summary>Water level around the islands, metres.</summary>
    public const float WaterLevel = -0.35f;

    /// <summary>The depth sign: a post with a board that rides down the left pit wall with the floor.</summary>
    private static void BuildSign(MapTile tile, Transform content)
    {
        var sign = Child("DepthSign", content, new Vector3(-2.25f, -MapTile.layerDistance, 2.25f));
        tile.depthSign = sign;
        var canvas = Child("DepthCanvas", sign, new Vector3(0, 0.75f, 0));
        tile.depthcanvas = canvas.gameObject;
        var wood = Lit("SignWood", new Color(0.6f, 0.4f, 0.22f));
        Visual(Child("Post", canvas, new Vector3(0, -0.35f, 0)), Fragmentation.EdgedBox(new Vector3(0.08f, 0.7f, 0.08f), 0.02f, 0.8f, "SignPost"), wood);
        Visual(Child("Board", canvas, new Vector3(0, 0.1f, -0.03f)), Fragmentation.EdgedBox(new Vector3(0.7f, 0.34f, 0.05f), 0.04f, 0.75f, "SignBoard"), Lit("SignFace", new Color(0.98f, 0.93f, 0.78f)));
        canvas.gameObject.SetActive(false);
    }

    private static Template? signTemplate;

    /// <summary>The depth sign posted every 50 layers: a board on the pit's far wall.</summary>
    private static Mesh? signBoard;
    private static Material? signMaterial;

    public static Template SignTemplate() => signTemplate ??= new Template("LevelSign", parent =>
    {
        var go = new GameObject("LevelSign");
        go.transform.SetParent(parent, false);
        var sign = go.AddComponent<LevelSign>();
        sign.position = new Vector3(-2.2f, 0, 2.46f);
        var board = Child("Board", go.transform, Vector3.Zero);
        // A deep pit posts hundreds of signs: they share one board mesh and one material.
        signBoard ??= Fragmentation.EdgedBox(new Vector3(0.9f, 0.45f, 0.06f), 0.05f, 0.7f, "LevelSignBoard");
        signMaterial ??= Lit("LevelSign", new Color(1f, 0.85f, 0.35f));
        Visual(board, signBoard, signMaterial);
        sign.canvas = board.gameObject;
        return go;
    });

    /// <summary>Tree holders around the island's edge; the tile's environment profile gives them their model.</summary>
    private static void BuildTrees(MapTile tile, Transform content)
    {
        var spots = new[]
        {
            new Vector3(-5.3f, 0, 5.3f), new Vector3(-4.6f, 0, 5.5f), new Vector3(3.9f, 0, 5.4f),
            new Vector3(4.0f, 0, -2.5f), new Vector3(-5.4f, 0, -2.6f), new Vector3(3.9f, 0, 2.2f),
        };
        var trunk = Lit("Trunk", new Color(0.55f, 0.36f, 0.2f));
        var crown = Lit("Crown", new Color(0.3f, 0.7f, 0.32f));
        var trees = new MeshFilter[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var t = Child("Tree" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), content, spots[i]);
            float scale = 0.8f + 0.12f * (i % 3);
            t.localScale = new Vector3(scale, scale, scale);
            t.localRotation = Quaternion.CreateFromYawPitchRoll(i * 1.1f, 0, 0);
            Visual(t, Pine(), trunk, crown);
            trees[i] = t.gameObject.GetComponent<MeshFilter>()!;
        }
        tile.trees = trees;
    }

    /// <summary>
    /// The water around the island: the channel back to the previous tile (the open sea behind the
    /// islands is one sheet of the level's), and the shore ring of foam fading through shallow water into the open sea. The near
    /// side (−Z) stays open: the world ends in a cut-away there, so the camera looks into the pit over it.
    /// </summary>
    private static void BuildWater(MapTile tile, Transform root, MineshaftSO profile)
    {
        var water = Child("Water", root, new Vector3(0, WaterLevel, 0));
        float l = profile.leftBorder, r = profile.rightBorder;
        // Tiles repeat every TileSpan metres; the channel reaches back to the previous tile's right edge.
        AddSea(water, "WaterLeft", r - TileSpan, l, profile);
        Visual(Child("Shore", water, new Vector3(0, 0.01f, 0)), Shoreline(profile), Lit("Shore", Color.white));
        BuildFootprintWater(tile, water, profile);
    }

    /// <summary>The plank bridge from the previous tile, hidden until this tile is bought.</summary>
    /// <summary>The bridge's walkway: its middle across the row (local Z) and its width, metres.</summary>
    public const float BridgeZ = 4.3f, BridgeWidth = 1.6f;

    private static void BuildBridge(MapTile tile, Transform root, MineshaftSO profile)
    {
        const float width = BridgeWidth, z = BridgeZ, plank = 0.5f;
        float x1 = profile.leftBorder, x0 = profile.rightBorder - TileSpan;
        var bridgeT = Child(Bridge, root, Vector3.Zero);
        var bridge = bridgeT.gameObject.AddComponent<Bridge>();
        bridgeT.gameObject.layer = GroundLayer;
        int n = Math.Max(1, (int)MathF.Round((x1 - x0) / plank));
        float step = (x1 - x0) / n;
        var planks = new Transform[n];
        var mesh = Fragmentation.EdgedBox(new Vector3(step - 0.05f, 0.12f, width), 0.04f, 0.75f, "Plank");
        for (int i = 0; i < n; i++)
        {
            var holder = Child("Plank" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), bridgeT, new Vector3(x0 + step * (i + 0.5f), -0.06f, z));
            var p = Child("Board", holder, Vector3.Zero);
            Visual(p, mesh, Lit("Plank", i % 2 == 0 ? new Color(0.76f, 0.53f, 0.3f) : new Color(0.7f, 0.48f, 0.27f)));
            planks[i] = p;
        }
        bridge.tiles = planks;
        var walk = Child("Walkway", bridgeT, Vector3.Zero);
        walk.gameObject.layer = GroundLayer;
        var walkCollider = walk.gameObject.AddComponent<MeshCollider>();
        walkCollider.sharedMesh = Quad(x0 - 0.5f, x1 + 0.5f, z - width * 0.5f, z + width * 0.5f);
        walkCollider.enabled = false;
        bridge.collider = walkCollider;
        tile.bridge = bridge;
    }
}
