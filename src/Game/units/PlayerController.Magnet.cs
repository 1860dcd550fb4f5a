namespace Delve.Game.Units;

// The magnet boost: requested when its icon's warm-up ends, spawned in a block, offered when picked up.
public partial class PlayerController
{
    private ShowPopup? showMagnetPopup;

    /// <summary>
    /// The magnet icon's warm-up is over (called every step while it stays so): the next suitable block
    /// on a tile with gems yields a magnet.
    /// </summary>
    public void SpawnMagnet()
    {
        if (waitingForMagnet || currentTile == null || !currentTile.gemsUnlocked) return;
        waitingForMagnet = true;
        spawnMagnet = true;
    }

    /// <summary>The player picked up a magnet: the offer opens at once, even while frozen.</summary>
    public virtual void MagnetCollected()
    {
        if (magnetPopup == null) return;
        showMagnetPopup ??= ShowMagnetPopup;
        InjectPopupDirect(magnetPopup, showMagnetPopup);
    }

    public void ShowMagnetPopup(GameObject go)
    {
        magnetTime = magnetLifeTime;
        magnetWindow = go.GetComponent<MagnetPopup>();
        if (magnetPopup != null) magnetWindow?.KeepFor(magnetPopup, playerPopups);
        magnetWindow?.Initialize();
    }

    /// <summary>
    /// The magnet offer is resolved: watched, the magnet pulls balls in and the basket has no limit
    /// for a while; declined or failed, the icon warms up again.
    /// </summary>
    public void EnableMagnet(bool enable)
    {
        waitingForMagnet = false;
        CloseMagnetOffer();
        if (enable)
        {
            magnetIcon?.Enable(true);
            unlimitedCapacity?.Enable(true);
            EnableUnlimitedCapacity(true);
            Milestones.Boost("magnet");
        }
        else magnetIcon?.Restart();
        magnet?.SetActive(enable);
    }

    // The offer lapses after its time, or at once when no video can be played any more.
    private void MagnetOfferStep(float deltaTime)
    {
        // The offer waits while its own video plays.
        if (magnetWindow == null || PublisherSdk.isShowingAdvert) return;
        magnetTime -= deltaTime;
        if (magnetTime <= 0f || !RewardedAds.isAdReady) CloseMagnetOffer();
    }

    partial void DeclineMagnetOffer() => CloseMagnetOffer();

    private void CloseMagnetOffer()
    {
        var window = magnetWindow;
        magnetWindow = null;
        window?.Close();
    }
}
