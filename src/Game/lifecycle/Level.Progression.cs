namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>The sneaky vendor has left: it comes out again after <see cref="sneakySpawnTime"/> seconds.</summary>
    public void SneakyVendorVanished()
    {
        sneakyEnabled = false;
        sneakyTime = sneakySpawnTime;
        if (isReady) travelingSets[currentSet == 0 ? 1 : 0]?.HideSneakyVendor();
    }

    /// <summary>
    /// A teleport zone was left walking towards the next tile (true) or back (false): the vendor set
    /// the player is not using moves to that tile. The last tile, still for sale, gets none.
    /// </summary>
    public void TeleportShops(bool next)
    {
        if (playerTile == null) return;
        int s = playerTile.sequence;
        if (next)
        {
            s += 1;
            if (s >= tileCount - 1) return;
        }
        else
        {
            if (s == 0) return;
            s -= 1;
        }
        TeleportTravelSet(s);
    }

    /// <summary>Moves the vendor set the player is not using to tile <paramref name="target"/>.</summary>
    public void TeleportTravelSet(int target)
    {
        if (target < 0 || target >= tileCount) return;
        travelingSets[currentSet == 0 ? 1 : 0]?.Teleport(tiles[target], travelingMerchantInfo, sneakyEnabled);
    }

    /// <summary>The traveling merchant's offer was unlocked; the player's tile keeps the merchant from now on.</summary>
    public void UnlockTravelingMerchant()
    {
        playerTile?.UnlockTravelingMechant();
    }

    // A start on a later calendar day: the welcome-back popup waits its turn among the player's popups.
    private void QueueWelcomeBack()
    {
        var template = welcomeBackPopup ?? PopupTemplates.WelcomeBack();
        player?.InjectPopup(template, ShowWelcomeBackPopup, true);
    }

    /// <summary>The welcome-back popup is on screen: it offers the reward for every paid tile.</summary>
    public void ShowWelcomeBackPopup(GameObject go)
    {
        int pits = 0;
        for (int i = 0; i < tileCount; i++) if (tiles[i].debt == 0) pits++;
        go.GetComponent<WelcomeBackPopup>()?.Initialize(pits);
    }
}
