namespace Delve.Game.UI.Vendors;

/// <summary>
/// A shop a map tile sells through its purchase spot: the building rises out of the ground when
/// paid, and walking into it opens its vendor window.
/// </summary>
public partial class ShopTile : UnlockableTile
{
    /// <summary>The sign over the shop.</summary>
    public Canvas? signCanvas;

    /// <summary>
    /// Sets the shop up for a new game (<paramref name="isNew"/>) or before its record is restored;
    /// <paramref name="locked"/> for the shops of every tile after the first, whose spot waits for the tile.
    /// </summary>
    public virtual void Initialize(bool isNew, bool locked)
    {
        if (signCanvas != null) signCanvas.worldCamera = gv.core?.mainCamera;
        if (isNew) GetReady();
        if (locked) purchaseable?.Show(false);
    }
}
