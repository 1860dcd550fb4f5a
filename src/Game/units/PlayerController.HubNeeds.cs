namespace Delve.Game.Units;

// What the level hub, the start-up and the dig upgrades call on the player. The player controller
// itself (pad steering, status, popups) completes this class; these members do what they can now.
public partial class PlayerController : UnitController
{
    /// <summary>Tile the player is on.</summary>
    public MapTile? currentTile;
    /// <summary>The player is breaking blocks right now.</summary>
    public bool isDigging;
    /// <summary>Price curve shared by the four player upgrades.</summary>
    public PriceModelSO? upgradePriceModel;
    public ParticleSystem? upgradeParticles;

    /// <summary>Releases the touch (focus loss, interstitials, shop windows).</summary>
    public virtual void FingerLifted() { }
    /// <summary>Re-evaluates what the player can afford after a balance change.</summary>
    public virtual void CoinsUpdated() { }
    public virtual void NewGame() { }
    public virtual void Play() { }
    public virtual void StatusChanged() { }

    /// <summary>Value of the top carried nugget; 0 when the basket is empty.</summary>
    public virtual int TopNuggetValue() => 0;

    public void UpgradeEffect() => upgradeParticles?.Play();
    public virtual void UpgradeSpeed() => speedLevel++;
    public virtual void UpGradePickupRadius() => pickupLevel++;
    public void UpgradeLuck() => luckLevel++;
}
