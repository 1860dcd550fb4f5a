using System.Collections;
using System.Globalization;

namespace Delve.Game.Lifecycle;

public partial class Level
{
    private readonly Plane[] frustumPlanes = new Plane[6];

    /// <summary>Begins play once the world has been restored or built; called by the world's start.</summary>
    public void Play()
    {
        isReady = true;
        Sfx.Prepare();
        // The event system (with every pointer's state) is made with the level, not at the first touch.
        _ = EventSystem.current;
        player?.PrepareBasketTexts();
        sneakyOnboardTime = sneakyOnboardingTime;
        sneakyOnboarding = true;

        if (upgradeShops != null)
        {
            upgradeShops.currentTile = 0;
            upgradeShops.teleport = TeleportShops;
        }

        bool merchant = tileCount > 1 && secondTile.travelingMerchant;
        travelingMerchantInfo = new UnlockableItemInfo(0, !merchant) { notify = UnlockTravelingMerchant };

        playerUpgradeInfo.locked = tileCount == 0 || firstTile.layerCount - 2 < unlockUpgradeLayer;
        playerUpgrades?.Initialize("PLAYER<br>UPGRADES", playerUpgradeInfo,
            string.Format(CultureInfo.InvariantCulture, "深度{0}", unlockUpgradeLayer));

        if (tileCount > 0) travelingSets[0]?.Initialize(firstTile, travelingMerchantInfo, !isNewGame);
        if (tileCount > 1) travelingSets[1]?.Initialize(secondTile, travelingMerchantInfo, !isNewGame);

        StartPets();

        MainUI.current?.UpdateCoins(earnedCoins, earnedCoins);
        MainUI.current?.UpdateGems(earnedGems, earnedGems);

        for (int i = 0; i < tileCount; i++)
        {
            var t = tiles[i];
            if (i > 0 || t.gemsUnlocked) t.ShowDeatils();
            if (t.debt == 0) lastUnlockedTile = t.sequence;
        }

        player?.Play();
        // A loaded game's save is as big as its file from the first: its records and image are made
        // now. (A new game's are small, and a save numbers the units as a load does, which would
        // renumber a new game's unhired workers before their time.)
        if (!isNewGame) DataManager.PrepareImage();
        StartCoroutine(DelayedPlay());
    }

    /// <summary>One frame after play begins: find the fragment store, queue the welcome-back popup, settle the player's status.</summary>
    public IEnumerator DelayedPlay()
    {
        yield return null;
        var store = GameObject.Find("Storage_Fragments");
        if (store != null) fragments = store.transform;
        if (showWellcomeBackPopup) QueueWelcomeBack();
        player?.StatusChanged();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < fragmentList.Count;)
        {
            var f = fragmentList[i];
            f.time -= dt;
            if (f.time <= 0f)
            {
                f.root.SetActive(false);
                Component.Destroy(f.root);
                fragmentList.RemoveAt(i);
                continue;
            }
            i++;
        }
        for (int i = 0; i < nuggets.Count; i++) nuggets[i].LoopColor(dt);
    }

    protected override void FixedUpdate()
    {
        if (!isReady) return;
        float dt = Time.fixedDeltaTime;

        // With the player alone no tile needs its simulation, nor anyone the visibility planes.
        Plane[]? planes = null;
        if (unitCount != 1)
        {
            if (camera != null)
            {
                camera.GetFrustumPlanes(frustumPlanes);
                planes = frustumPlanes;
            }
            for (int i = 0; i < tileCount; i++) tiles[i].Simulate(dt);
        }
        for (int i = 0; i < unitCount; i++) units[i].Move(dt, planes);
        for (int i = 0; i < petCount; i++) pets[i].Follow(dt);
        if (currentVendor != null && camTrans != null) currentVendor.Align(camTrans.forward);

        StepSneakyVendor(dt);

        DataManager.ReportBackgroundWrite();
        saveTime += dt;
        if (saveTime >= saveInterval)
        {
            saveTime = 0f;
            DataManager.SavePeriodic();
        }
    }

    private void StepSneakyVendor(float dt)
    {
        if (sneakyEnabled)
        {
            if (sneakyOnboardTime > 0f) sneakyOnboardTime -= dt;
            return;
        }
        sneakyTime -= dt;
        if (sneakyTime > 0f) return;
        sneakyEnabled = true;
        travelingSets[currentSet]?.PopSneakyVendor();
        travelingSets[currentSet == 0 ? 1 : 0]?.EnableSneakyVendor();
    }
}
