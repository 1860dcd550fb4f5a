namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// Turns the <c>DataFile</c> records of the persistent classes into save-file records and back, in
/// the field order of <see cref="SaveLayouts"/>. Reading throws <see cref="InvalidDataException"/>
/// for a record of another shape, before anything of the world has been touched.
/// </summary>
public static class SaveRecords
{
    public static SaveRecord? From(UnlockableItemInfo? info) =>
        info == null ? null : Fill(new SaveRecord(SaveLayouts.UnlockableItemInfo), info);

    /// <summary>Fills <paramref name="into"/> (a record of the item-info layout) from <paramref name="info"/>; null for no info.</summary>
    public static SaveRecord? From(UnlockableItemInfo? info, SaveRecord into) => info == null ? null : Fill(into, info);

    private static SaveRecord Fill(SaveRecord r, UnlockableItemInfo info) =>
        r.Set("cost", info.cost).Set("payed", info.payed).Set("locked", info.locked);

    /// <summary>A shop's lock and payment; its callback is never saved, so the record has none.</summary>
    public static UnlockableItemInfo? ItemInfo(SaveRecord? r)
    {
        if (r == null) return null;
        if (!SaveLayouts.UnlockableItemInfo.Names(r.className)) throw new InvalidDataException("expected UnlockableItemInfo, found " + r.className);
        return new UnlockableItemInfo(r.GetInt32("cost"), r.GetBoolean("locked")) { payed = r.GetInt32("payed") };
    }

    public static SaveRecord From(MapTile.DataFile d) =>
        From(d, new SaveRecord(SaveLayouts.MapTile), new SaveRecord(SaveLayouts.UnlockableItemInfo));

    /// <summary>Fills <paramref name="into"/> from a tile's data, its upgrade info into <paramref name="info"/>.</summary>
    public static SaveRecord From(MapTile.DataFile d, SaveRecord into, SaveRecord info) => into
        .Set("id", d.id).Set("layerCount", d.layerCount).Set("removedTiles", d.removedTiles ?? Array.Empty<int>())
        .Set("payed", d.payed).Set("petsBoughtInfo", d.petsBoughtInfo).Set("petsBoughtCount", d.petsBoughtCount)
        .Set("specialLayerIndex", d.specialLayerIndex).Set("remainingSpecialLayers", d.remainingSpecialLayers)
        .Set("shovelLevel", d.shovelLevel).Set("ballCountLevel", d.ballCountLevel).Set("specialLayerLevel", d.specialLayerLevel)
        .Set("travelingMerchant", d.travelingMerchant).Set("speechDone", d.speechDone)
        .Set("holeUpgradeInfo", From(d.holeUpgradeInfo, info));

    public static MapTile.DataFile MapTileData(SaveRecord r) => new()
    {
        id = r.GetInt32("id"),
        layerCount = r.GetInt32("layerCount"),
        removedTiles = r.GetInt32Array("removedTiles") ?? Array.Empty<int>(),
        payed = r.GetInt32("payed"),
        petsBoughtInfo = r.GetBooleanArray("petsBoughtInfo"),
        petsBoughtCount = r.GetInt32("petsBoughtCount"),
        specialLayerIndex = r.GetInt32("specialLayerIndex"),
        remainingSpecialLayers = r.GetInt32("remainingSpecialLayers"),
        shovelLevel = r.GetInt32("shovelLevel"),
        ballCountLevel = r.GetInt32("ballCountLevel"),
        specialLayerLevel = r.GetInt32("specialLayerLevel"),
        travelingMerchant = r.GetBoolean("travelingMerchant"),
        speechDone = r.GetBoolean("speechDone"),
        holeUpgradeInfo = ItemInfo(r.GetRecord("holeUpgradeInfo")),
    };

    public static SaveRecord From(UnlockableTile.DataFile d) => From(d, new SaveRecord(SaveLayouts.UnlockableTile));

    public static SaveRecord From(UnlockableTile.DataFile d, SaveRecord into) => into.Set("id", d.id).Set("payed", d.payed);

    public static UnlockableTile.DataFile UnlockableTileData(SaveRecord r) =>
        new() { id = r.GetInt32("id"), payed = r.GetInt32("payed") };
}
