/*
 * Raises the player's upgrade levels and quotes their prices. Speed and pickup upgrades raise the
 * level first, because the boost method then works out the effect from the stored level.
 */
namespace Delve.Game.Units;

public partial class PlayerController
{
    public int GetShovelLevel(out int price) => LevelPrice(shovelLevel, out price);
    public int GetSpeedLevel(out int price) => LevelPrice(speedLevel, out price);
    public int GetPickupLevel(out int price) => LevelPrice(pickupLevel, out price);
    public int GetLuckLevel(out int price) => LevelPrice(luckLevel, out price);

    // The four upgrades share one curve: each level compounds the base price once more.
    private int LevelPrice(int lvl, out int price)
    {
        // Without a price model the price is 0, but the level is still returned.
        price = upgradePriceModel != null ? PriceModelSO.Compound(upgradePriceModel.basePrice, upgradePriceModel.increment, lvl) : 0;
        return lvl;
    }

    public void UpgradeSpeed()
    {
        speedLevel++;
        LevelSpeedBoost();
    }

    public void UpGradePickupRadius()
    {
        pickupLevel++;
        LevelPickupBoost();
    }

    /// <summary>Nothing reads the luck level beyond its price and <see cref="isFirstUpgrade"/>.</summary>
    public void UpgradeLuck() => luckLevel++;

    public void UpgradeEffect() => upgradeParticles?.Play();

    public void LevelSpeedBoost()
    {
        // At 2 percent per level, level 5 gives 1 + 10 / 100 = 1.1. Scaling the original speeds
        // keeps repeated calls from compounding.
        float f = 1f + speedBoostPerLevel * speedLevel / 100f;
        walkSpeed = originalWalkSpeed * f;
        climbSpeed = originalClimbSpeed * f;
        World.level?.SetPetsSpeed(walkSpeed);
    }

    /// <summary>
    /// Passes the whole level, not a step.
    /// </summary>
    public void LevelPickupBoost() => nuggetCollector?.SetRadius(pickupLevel);
}
