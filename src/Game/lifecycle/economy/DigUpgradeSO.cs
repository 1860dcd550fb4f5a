namespace Delve.Game.Lifecycle.Economy;

/// <summary>One purchasable dig upgrade shown as an upgrade row and paid in gems.</summary>
public abstract partial class DigUpgradeSO
{
    public string name = "DigUpgrade";
    public string upgradeName = "";
    public string upgradeDescription = "";
    public Sprite? icon;
    /// <summary>A locked row cannot be bought.</summary>
    public bool locked;
    /// <summary>Advert location name used when the upgrade is taken for a rewarded video.</summary>
    public string rvLocation = "";

    /// <summary>Applies one level to the player or the player's tile of the moment.</summary>
    public abstract void Upgrade();

    /// <summary>The current level; <paramref name="price"/> is the gem price of the next one.</summary>
    public abstract int GetLevel(out int price);

    protected static PlayerController? Player => World.level?.player;
    protected static MapTile? PlayerTile => World.level?.playerTile;
}
