namespace Delve.Game.Lifecycle.Economy;

/// <summary>Shared variable through which the shop teleport zones reach the level hub.</summary>
public partial class VariableTeleportShopsSO
{
    public string name = "UpgradeShops";
    public int currentTile;
    /// <summary>Set by the level when play begins.</summary>
    public TeleportShops? teleport;
}
