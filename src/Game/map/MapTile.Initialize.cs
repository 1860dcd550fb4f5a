/*
 * Brings a tile to its starting state and gives it its looks. Initialize copies prices, palette
 * and special layers into the tile's fields, places the tile, then has CreateRenderData build the
 * meshes before the shops and the two block layers are prepared. The mesh data kept there is what
 * DeepenMeshes rewrites as the pit steps down, through the same SetPitMesh, SetWallMesh and
 * ReplaceMesh helpers. ApplyPalette and DressTrees swap the template's colours, tree meshes and
 * materials for those of the given palette and environment.
 */
namespace Delve.Game.Map;

public partial class MapTile
{
    /// <summary>
    /// Sets the tile up once, after the hub has set <c>id</c>, <c>cost</c>, <see cref="nuggetValue"/>
    /// and <see cref="pitName"/>. <paramref name="isNew"/> is false when the tile is rebuilt from the
    /// save file (its first layer then gets no nuggets; they are restored separately).
    /// </summary>
    public void Initialize(int ix, bool isNew, float x, TilePriceSO price, MapTileSO mdata, EnvironmentSO? env, MonumentSO? mon,
        NameSetSO? nam, EggSO? eggm, float mul, int eloop)
    {
        sequence = ix;
        mapData = mdata;
        if (unitShop != null) unitShop.cost = price.unitShopPrice;
        if (petShop != null) petShop.cost = price.petShopPrice;
        if (monument != null) monument.cost = price.monumentPrice;

        var lman = mdata.layerManager;
        // Falls back to an empty array, so specialLayerCount is 0 and RollSpecialLayer returns
        // before it indexes anything.
        specialLayers = lman?.specialLayers ?? System.Array.Empty<MapLayerType>();
        specialLayerCount = specialLayers.Length;
        defaultMaterial = currentMaterial = lman?.defaultMaterial;
        currentNuggetType = NuggetType.Ball;
        egg = eggm;
        eggLoop = eloop;
        eggMultiplier = mul;

        petShop?.SetPrices(price.eggPrice, eggm, mul, eloop);
        // The last argument steps by four per tile: id 1 gives 1, id 2 gives 5, id 3 gives 9.
        unitShop?.SetPrices(price.unitBuyPrice, price.unitUpgradePrice, nam, id * 4 - 3);

        transform.position = new Vector3(x, 0, 0);
        // Derived from the position, so the tile has to be moved first.
        pitRect = pitProfile.PitRect(transform.position);

        isPlayerInside = false;
        depth = 0;
        layerCount = 1;
        currentLayer = surface;
        previousLayer = firstLayer;

        depthcanvas?.SetActive(false);
        infoPriceText = nuggetValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (nuggetContainer != null)
        {
            // Read after the tile has moved. AddLayer writes these back with the new depth, so the
            // container only ever sinks straight down.
            containerX = nuggetContainer.position.X;
            containerZ = nuggetContainer.position.Z;
        }
        gemUnlockValueText = gemsUnlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        elevatorUnlockValueText = elevatorUnlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        portalUnlockValueText = portalUnlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Writes the three texts formatted just above and reads the gem colour from mapData, so
        // both must be set by now.
        InitializeBoard();
        PrepareUnlockPopups();

        // Room for every worker the tile can hire: hiring one in play adds no room.
        units = new List<AIUnit>(Content.TileTemplate.WorkersPerTile);
        // Compared with layerCount in AddLayer, not with the displayed depth, which is two less.
        nextSign = levelSignInterval;
        if (ladder?.bottomDetector != null) portPosition = ladder.bottomDetector.position;

        ApplyPalette(mdata);
        DressTrees(env);
        // Neighbouring environment strips overlap; lifting every other one a little keeps them from flickering.
        if (environmentFilter != null && Level.tileCount % 2 == 1) environmentFilter.transform.localPosition = new Vector3(0, 0.01f, 0);

        // Relies on sequence and mapData, both assigned at the top.
        CreateRenderData();

        // The tile with sequence 0 starts unlocked; later ones start locked.
        bool locked = sequence > 0;
        elevator?.Initialize();
        // The travelling vendor set moves onto these anchors in play; their room is made with the tile.
        TravelingMerchantContainer?.ReserveChildren(1);
        UpgradeHoleShopContainer?.ReserveChildren(1);
        unitShop?.Initialize(isNew, locked);
        petShop?.Initialize(isNew, locked);
        monument?.Initialize(nuggetValue * monumentBoost, mon, isNew, locked);
        ReadyPurchasables();

        surface.Initialize(this, lman);
        firstLayer.Initialize(this, lman);
        holeUpgradeInfo = new UnlockableItemInfo(price.holeUpgradePrice, sequence == 0);
        // From here previousLayer is the layer being dug and currentLayer the one beneath it. When
        // the surface is emptied, AddLayer swaps the two and refills the surface's blocks below
        // firstLayer.
        previousLayer = surface;
        currentLayer = firstLayer;

        if (egg?.eggPrefab != null)
        {
            if (shopEgg1 != null) Instantiate(egg.eggPrefab, shopEgg1);
            if (shopEgg2 != null) Instantiate(egg.eggPrefab, shopEgg2);
        }
        scooter?.Initialize(sequence == 0);

        // The surface at height 0 never gets nuggets here; firstLayer, one layerDistance lower,
        // gets them only when isNew is true.
        surface.Prepare(0, false, lman?.surfaceMaterial, mdata.topLayerColor, false, currentNuggetType, ballCountLevel);
        // Two layers now exist, so the displayed depth, layerCount - 2, starts at 0.
        // LayerCompleted also recognises the first completed layer by this value.
        layerCount = 2;
        firstLayer.Prepare(-layerDistance, false, defaultMaterial, mdata.evenColor, isNew, currentNuggetType, ballCountLevel);
        depth = -layerDistance;
        // On a fully paid tile the ladder and depth sign wait for the next AddLayer, which shows
        // them and clears the flag.
        if (cost == payed) enableLadder = true;
    }

    public void EnableScooter() => scooter?.Enable();

    /// <summary>Builds the pit, back wall, ladder, elevator and environment meshes for a fresh tile.</summary>
    public void CreateRenderData()
    {
        // The colliders are fetched before the first SetPitMesh and SetWallMesh, which hand them
        // the new meshes.
        pitCollider = pit?.GetComponent<MeshCollider>();
        wallCollider = backWall?.GetComponent<MeshCollider>();
        wallRenderer = backWall?.GetComponent<MeshRenderer>();
        if (wallRenderer?.sharedMaterial != null && mapData != null) wallRenderer.sharedMaterial.color = mapData.depthLabelColor;

        pitData = pitProfile.CreateMainPit();
        wallData = pitProfile.CreateBackWall();
        SetPitMesh(pitProfile.MainPitMesh(pitData));
        SetWallMesh(pitProfile.BackWallMesh(wallData));

        ladderData = pitProfile.CreateLadder();
        if (ladderFilter != null) ladderFilter.sharedMesh = pitProfile.LadderMesh(ladderData);
        elevatorData = pitProfile.CreateElevator();
        if (elevatorFilter != null) elevatorFilter.sharedMesh = pitProfile.ElevatorMesh(elevatorData);

        environmentData = pitProfile.CreateEnvironment(sequence == 0);
        if (environmentFilter != null) environmentFilter.sharedMesh = pitProfile.EnvirontmentMesh(environmentData);
    }

    private void SetPitMesh(Mesh mesh)
    {
        var filter = pit?.GetComponent<MeshFilter>();
        // The filter and the collider share one mesh, so what is seen and what is collided with
        // deepen together.
        ReplaceMesh(filter, mesh);
        if (pitCollider != null) pitCollider.sharedMesh = mesh;
    }

    private void SetWallMesh(Mesh mesh)
    {
        var filter = backWall?.GetComponent<MeshFilter>();
        ReplaceMesh(filter, mesh);
        if (wallCollider != null) wallCollider.sharedMesh = mesh;
        // Runs on each wall change, so the guard is refitted at every layer as well as at set-up.
        FitOpenSideGuard();
    }

    /// <summary>
    /// DeepenMeshes passes the mesh in use back to pitProfile through these two, to be rewritten in
    /// place.
    /// </summary>
    private Mesh? PitMesh() => pit?.GetComponent<MeshFilter>()?.sharedMesh;
    private Mesh? WallMesh() => backWall?.GetComponent<MeshFilter>()?.sharedMesh;

    // A depth change rewrites the mesh in place; when it had to build a new one, the old one's GPU copy can go.
    private static void ReplaceMesh(MeshFilter? filter, Mesh mesh)
    {
        if (filter == null) return;
        var old = filter.sharedMesh;
        filter.sharedMesh = mesh;
        // After an in-place rewrite old and mesh are the same object, and releasing it would drop
        // the mesh still on show.
        if (old != null && old != mesh) old.Release();
    }

    private void ApplyPalette(MapTileSO mdata)
    {
        for (int i = 0; i < surfaces.Length; i++) Recolor(surfaces[i], SurfaceNeutralColor, mdata.surfaceColor);
        for (int i = 0; i < layerWalls.Length; i++) Recolor(layerWalls[i], LayerNeutralColor, mdata.digColor);
        for (int i = 0; i < colorables.Length; i++)
            if (colorables[i] != null) colorables[i].material.color = mdata.nuggetColor;
        // Runs once the tile stands in its place; EnableElevator repeats it after shifting the
        // access points.
        for (int i = 0; i < aiWays.Length; i++) aiWays[i]?.GetPoints();
        for (int i = 0; i < ways.Length; i++)
            if (ways[i] != null) ways[i].material.color = mdata.wayColor;
    }

    // Only the template's placeholder colour is replaced; other materials keep theirs.
    private static void Recolor(MeshRenderer? rend, Color neutral, Color color)
    {
        if (rend == null) return;
        var mats = rend.materials;
        // The match is exact, so a slot already recoloured is left alone by a second call unless
        // its new colour equals the neutral one.
        for (int i = 0; i < mats.Length; i++)
            if (mats[i].color == neutral) mats[i].color = color;
    }

    private void DressTrees(EnvironmentSO? env)
    {
        // Without an environment the trees keep the template's look.
        if (env == null) return;
        for (int i = 0; i < trees.Length; i++)
        {
            var tree = trees[i];
            if (tree == null) continue;
            // Multiplies the present scale, so a second call would compound: a factor of 1.2
            // applied twice gives 1.44.
            tree.transform.localScale *= env.scaleFactor;
            if (env.treeModel != null) tree.sharedMesh = env.treeModel;
            var rend = tree.GetComponent<MeshRenderer>();
            if (rend == null) continue;
            if (env.material != null) rend.sharedMaterial = env.material;
            // Color.clear means no tint. The tint comes after the material swap so that it lands
            // on the new material.
            if (env.color != Color.clear) rend.material.color = env.color;
        }
    }
}
