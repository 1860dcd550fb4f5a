namespace Delve.Game.Map;

// The tile's side of its workers: who works here, their shovel and speed, the portal, and what the
// worker shop asks of the tile.
public partial class MapTile
{
    /// <summary>A worker of this tile was hired: it joins the tile's list, and delivers to the portal if the tile has one.</summary>
    public void UnitUnlocked(AIUnit unit)
    {
        if (!units.Contains(unit))
        {
            units.Add(unit);
            unitCount = units.Count;
        }
        if (sleeping) unit.GoToSleep(depth, 0);
        if (portalEnabled && portal != null) unit.GoToPortal(PortalTarget());
    }

    /// <summary>The workers' double-speed boost on or off for every worker of the tile.</summary>
    public void DoubleWorkersSpeed(bool enable)
    {
        for (int i = 0; i < units.Count; i++) units[i].DoubleSpeed(enable);
    }

    /// <summary>Hole shovel upgrade: one level more for the tile and every worker on it.</summary>
    public void UpgradeShovelPower()
    {
        shovelLevel++;
        for (int i = 0; i < units.Count; i++) units[i].UpgradeShovelPower(shovelLevel);
    }

    /// <summary>The player can pay what is still owed on the worker shop and on the reference purchase.</summary>
    public bool CanBuyUnit(int coins)
    {
        int owed = (unitShop != null ? unitShop.debt : 0) + (referencePrice != null ? referencePrice.debt : 0);
        return coins >= owed;
    }

    /// <summary>Where the worker shop sends the onboarding guide.</summary>
    public Vector3 UnitShopDestination() => unitShop != null ? unitShop.Destination() : transform.position;

    private void SendWorkersToPortal()
    {
        var pos = PortalTarget();
        for (int i = 0; i < units.Count; i++) units[i].GoToPortal(pos);
    }

    // Workers walk to where the portal takes units in.
    private Vector3 PortalTarget()
    {
        if (portal == null) return portPosition;
        return portal.targetPoint != null ? portal.targetPoint.position : portal.transform.position;
    }
}
