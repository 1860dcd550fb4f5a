namespace Delve.Game.UI;

// What a tile calls on its shops at creation; the shop code completes this class.
public partial class ShopTile : UnlockableTile
{
    public bool isNewShop, lockedShop;

    /// <summary>Sets the shop up for a new (<paramref name="isNew"/>) or restored tile; <paramref name="locked"/> for every tile after the first.</summary>
    public virtual void Initialize(bool isNew, bool locked)
    {
        isNewShop = isNew;
        lockedShop = locked;
    }
}
