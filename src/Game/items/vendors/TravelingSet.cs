namespace Delve.Game.Items.Vendors;

/// <summary>
/// One of the two vendor sets the level hub moves along the row with the player: the sneaky vendor,
/// the traveling merchant and the hole-upgrade shop. The set of the player's tile stays put while the
/// other one is sent ahead (or back), so the player always finds them on arrival.
/// </summary>
public sealed partial class TravelingSet
{
    public ShopWindowTrigger? holeUpgrades;
    public ShopWindowTrigger? travelingMerchant;
    public SneakyVendor? sneakyVendor;
    public MapTile? currentTile;
    /// <summary>The set's tile is still for sale: nothing of the set is shown.</summary>
    public bool hidden;

    public void Initialize(MapTile tile, UnlockableItemInfo travelingMerchantInfo, bool travmerch)
    {
        sneakyVendor?.Initalize();
        currentTile = tile;
        hidden = tile.debt > 0;
        MoveShops(tile);
    }

    /// <summary>Moves the set to <paramref name="tile"/>; its sneaky vendor shows there only when <paramref name="sneaky"/> (it is due).</summary>
    public void Teleport(MapTile tile, UnlockableItemInfo travelingMerchantInfo, bool sneaky)
    {
        if (tile == currentTile && !hidden) return;
        hidden = false;
        currentTile = tile;
        if (sneakyVendor != null && tile.sneakyVendorContainer != null)
            sneakyVendor.TeleportTo(tile.sneakyVendorContainer, tile, tile.nuggetColor, tile.nuggetSellPrice, sneaky);
        MoveShops(tile);
    }

    public void PopSneakyVendor()
    {
        if (sneakyVendor != null) currentTile?.PopSneakeyVendor(sneakyVendor);
    }

    public void EnableSneakyVendor()
    {
        if (!hidden) PopSneakyVendor();
    }

    public void HideSneakyVendor() => sneakyVendor?.Show(false);

    /// <summary>The hole upgrades open where this set stands on <paramref name="tile"/>; false when it stands elsewhere.</summary>
    public bool UnlockHoleUpgrades(MapTile tile)
    {
        if (tile != currentTile) return false;
        UnlockShop(holeUpgrades);
        return true;
    }

    public void MonumentCompleted()
    {
        if (currentTile != null) sneakyVendor?.UpdatePrice(currentTile.nuggetSellPrice);
    }

    public Vector3 SneakyVendorFocusPoint() => sneakyVendor != null ? sneakyVendor.cameraPivot : Vector3.Zero;

    public Vector3[] SneakyVendorFocused(bool onPitFloor) => sneakyVendor != null ? sneakyVendor.Focused(onPitFloor) : Array.Empty<Vector3>();

    /// <summary>The set's shops stand at their anchors on <paramref name="tile"/>.</summary>
    private void MoveShops(MapTile tile)
    {
        Place(travelingMerchant, tile.TravelingMerchantContainer);
        Place(holeUpgrades, tile.UpgradeHoleShopContainer);
        ResetHoleShop(tile);
    }

    private static void Place(ShopWindowTrigger? shop, Transform? anchor)
    {
        if (shop == null || anchor == null) return;
        var t = shop.transform;
        t.SetParent(anchor, false);
        t.localPosition = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
    }

    /// <summary>Unlocks a shop of the set; the upgrade shops give it its body.</summary>
    partial void UnlockShop(ShopWindowTrigger? shop);
}
