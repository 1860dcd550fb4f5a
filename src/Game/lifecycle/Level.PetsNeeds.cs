namespace Delve.Game.Lifecycle;

// The pet shop's first-visit questions, as the pet shop asks them. The level progression and gating
// code owns these; they are written here only so the pet shop works before that code lands, and
// move there (with this file deleted) when it does.
public partial class Level
{
    /// <summary>No pet shop window has been closed yet.</summary>
    public bool IsFirstPetShop() => !petShopVisited;

    /// <summary>Marks the pet shop visited and tops the gems up to the first tile's egg price.</summary>
    public void RewardGemsForFirstShop()
    {
        petShopVisited = true;
        SetGemsMinCount(tileCount > 0 ? firstTile.EggPrice() : 0);
    }

    public void PetShopVisited() => petShopVisited = true;
}
