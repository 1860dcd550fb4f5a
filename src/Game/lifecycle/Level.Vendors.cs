namespace Delve.Game.Lifecycle;

// The sneaky vendor's part in the guidance: where the walk to it goes, and when it is offered.
public partial class Level
{
    /// <summary>The walk to the sneaky vendor of the player's tile: from the pit floor every point, else the last.</summary>
    public Vector3[] SneakySellDestination()
    {
        var own = travelingSets[currentSet];
        bool below = player != null && player.isBelowGround;
        return own != null ? own.SneakyVendorFocused(below) : Array.Empty<Vector3>();
    }

    /// <summary>
    /// The player's carrying status changed with a full basket in the pit: once the vendor is out and
    /// its first minute is over, the walk to it is offered until the player takes it.
    /// </summary>
    public void PackFull()
    {
        if (!sneakyEnabled || !sneakyOnboarding || sneakyOnboardTime > 0f || player == null) return;
        if (player.OnboardingSneakySell(playerTile, SneakySellDestination())) sneakyOnboarding = false;
    }

    /// <summary>A layer was added to <paramref name="tile"/>; when it opened the tile's hole upgrades, the vendor set standing there unlocks its shop.</summary>
    public void LayerAdded(MapTile tile, bool unlockHole, int count)
    {
        if (!unlockHole) return;
        var first = travelingSets.Length > 0 ? travelingSets[0] : null;
        if (first != null && first.UnlockHoleUpgrades(tile)) return;
        if (travelingSets.Length > 1) travelingSets[1]?.UnlockHoleUpgrades(tile);
    }
}
