namespace Delve.Game.Map;

public partial class MapTile
{
    /// <summary>The saved state of a tile; field order is the save file's.</summary>
    public new partial class DataFile
    {
        public int id;
        public int layerCount;
        /// <summary>Ids of the broken blocks of the layer being dug.</summary>
        public int[] removedTiles = System.Array.Empty<int>();
        public int payed;
        public bool[]? petsBoughtInfo;
        public int petsBoughtCount;
        public int specialLayerIndex;
        public int remainingSpecialLayers;
        public int shovelLevel;
        public int ballCountLevel;
        public int specialLayerLevel;
        public bool travelingMerchant;
        public bool speechDone;
        public UnlockableItemInfo? holeUpgradeInfo;
    }

    /// <summary>The tile's record as the save file stores it.</summary>
    public DataFile CreateDataFile()
    {
        var d = FillDataFile(new DataFile());
        if (previousLayer != null) d.removedTiles = previousLayer.removedTiles.ToArray();
        return d;
    }

    /// <summary>Every field but the broken blocks, which a save writes straight from the layer's list.</summary>
    private DataFile FillDataFile(DataFile d)
    {
        d.id = id;
        d.layerCount = layerCount;
        d.removedTiles = System.Array.Empty<int>();
        d.payed = payed;
        d.petsBoughtInfo = petsBought;
        d.petsBoughtCount = petsBoughtCount;
        d.specialLayerIndex = specialLayerIndex;
        d.remainingSpecialLayers = remainingSpecialLayers;
        d.shovelLevel = shovelLevel;
        d.ballCountLevel = ballCountLevel;
        d.specialLayerLevel = specialLayerLevel;
        d.travelingMerchant = travelingMerchant;
        d.speechDone = speechDone;
        d.holeUpgradeInfo = holeUpgradeInfo;
        return d;
    }

    /// <summary>The tile's data a save fills again for every tile (a save writes one record at a time).</summary>
    private static readonly DataFile saving = new();

    /// <summary>Writes the tile's record into the open save stream through the formatter's reused records.</summary>
    public void SaveToFile(NrbfFormatter bf, Stream file)
    {
        var r = SaveRecords.From(FillDataFile(saving), bf.Scratch(SaveLayouts.MapTile), bf.Scratch(SaveLayouts.UnlockableItemInfo));
        if (previousLayer != null) r.Set("removedTiles", previousLayer.removedTiles);
        bf.Serialize(file, r);
        saving.holeUpgradeInfo = null;
        saving.petsBoughtInfo = null;
    }

    /// <summary>
    /// Rebuilds a saved tile right after it was created with isNew false: the pit goes straight to the
    /// saved depth (no nuggets, no signs or milestone popups on the way), the dug blocks disappear.
    /// </summary>
    public void RestoreFromData(DataFile data)
    {
        payed = data.payed;
        if (payed < cost)
        {
            layerCount = 1;
            sleepLayer = 1;
            return;
        }
        loading = true;
        petsBought = data.petsBoughtInfo;
        petsBoughtCount = data.petsBoughtInfo != null ? data.petsBoughtCount : 0;
        specialLayerIndex = data.specialLayerIndex;
        remainingSpecialLayers = data.remainingSpecialLayers;
        shovelLevel = data.shovelLevel;
        ballCountLevel = data.ballCountLevel;
        specialLayerLevel = data.specialLayerLevel;
        travelingMerchant = data.travelingMerchant;
        speechDone = data.speechDone;
        if (data.holeUpgradeInfo != null) holeUpgradeInfo = data.holeUpgradeInfo;
        unitAwakeTime = 0;

        layerCount = data.layerCount - 2;
        enableLadder = layerCount < 2;
        if (layerCount > 1)
        {
            depthcanvas?.SetActive(true);
            ladder?.Enable();
        }

        // A saved special run whose kind no longer exists is dropped rather than indexing past the list.
        if (remainingSpecialLayers > 0 && specialLayerIndex >= 0 && specialLayerIndex < specialLayerCount)
        {
            specialLayer = specialLayers[specialLayerIndex];
            currentMaterial = specialLayer.material;
            currentNuggetType = specialLayer.type;
        }
        else remainingSpecialLayers = 0;

        if (layerCount > 0)
        {
            depth = RunningDepth(layerCount);
            BorderlineVanished();
            TopVanished();
            // The saved run of special layers already counts the two layers rebuilt here; without
            // this every load shortened it by two.
            int run = remainingSpecialLayers;
            AddLayer(false);
            if (wallData != null) SetWallMesh(pitProfile.SetWallTop(wallData, layerCount, WallMesh()));
            AddLayer(false);
            if (layerCount > 2) previousLayer.Enable(digColor, false);
            remainingSpecialLayers = run;
            if (run > 0 && specialLayer != null)
            {
                currentMaterial = specialLayer.material;
                currentNuggetType = specialLayer.type;
            }
        }
        else layerCount = 2;

        previousLayer.RemoveChildren(data.removedTiles);
        if (enableLadder && sequence > 0 && data.removedTiles != null && data.removedTiles.Length > 0) ladder?.Enable();

        ladder?.SetBottom(depth);
        int d = layerCount - 2;
        if (d >= elevatorUnlockLevel)
        {
            EnableElevator();
            elevator?.SetBottom(depth + 0.3f);
        }
        if (d >= portalUnlockLevel)
        {
            EnablePortal();
            portal?.SetBottom(depth);
        }

        PostLevelSigns();
        GetReady();
        // Now that the tile's own payment is known; the shop and monument records follow and make their own ready again.
        ReadyPurchasables();
        sleepLayer = layerCount;
        ShowReachedMilestones();
        loading = false;
    }

    /// <summary>The purchase of this tile has completed: its shops are offered and the next tile appears.</summary>
    public override void Unlocked()
    {
        var level = World.level;
        if (level != null && ((sequence == 1 && level.rated == RateState.DeclinedOnce) || (sequence == 4 && level.rated == RateState.DeclinedTwice)))
            level.RateApp();
        else
            RewardedAds.Interstitial(null, "purchasedTile");

        unitShop?.purchaseable?.Show(true);
        petShop?.purchaseable?.Show(true);
        monument?.purchaseable?.Show(true);

        enableLadder = true;
        Level.lastUnlockedTile = sequence;

        if (level == null) return;
        int lvl = level.player != null ? level.player.level : 0;
        Core.MissionCompleted(sequence, level.earnedCoins + cost, lvl, level.earnedGems);
        Core.MissionStarted(sequence + 1, level.earnedCoins, lvl, level.earnedGems, cost);
        level.AddTile(0);
        level.TeleportTravelSet(sequence);
    }

    /// <summary>
    /// The depth a pit of <paramref name="layers"/> layers has in play, where every added layer takes
    /// <see cref="layerDistance"/> off the running value: worked out the same way, a reloaded pit
    /// reads exactly as deep as the one that was saved (a product would differ in the last digits).
    /// </summary>
    private static float RunningDepth(int layers)
    {
        if (layers < 2) return 0f;
        float d = -layerDistance;
        for (int i = 2; i < layers; i++) d -= layerDistance;
        return d;
    }
}
