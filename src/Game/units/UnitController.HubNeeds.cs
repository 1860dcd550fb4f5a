namespace Delve.Game.Units;

// What the level hub and the upgrades call on every unit; the unit controller completes this class.
public partial class UnitController : Unlockable
{
    /// <summary>Identity in the save file: registry position + 1 after a load, −1 for none.</summary>
    public int id;
    public int shovelLevel, speedLevel, pickupLevel, luckLevel;

    /// <summary>One physics step of movement; <paramref name="planes"/> are the camera's frustum planes, or none when no tile is simulated.</summary>
    public virtual void Move(float dt, Plane[]? planes) { }

    /// <summary>The player's shovel upgrade: one level more.</summary>
    public virtual void UpgradeShovelPower() => shovelLevel++;

    /// <summary>Units are hired through the worker shop, which completes the purchase.</summary>
    public override void Unlock(int coinsBefore) { }
}
