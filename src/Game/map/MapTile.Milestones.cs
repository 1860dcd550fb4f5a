namespace Delve.Game.Map;

// The depth milestones as far as the tile itself carries them out: the elevator and portal open,
// the hole upgrade shop unlocks. The unlock board, its popups and the HUD progress bar join
// when the display and popups exist.
public partial class MapTile
{
    /// <summary>Checks the depth milestones after a layer was added.</summary>
    public void CheckForUnlocks()
    {
        int d = layerCount - 2;
        if (d == gemsUnlockLevel) ShowDeatils();
        if (d >= elevatorUnlockLevel && !elevatorEnabled) EnableElevator();
        if (d >= portalUnlockLevel && !portalEnabled) EnablePortal();
        bool unlockHole = false;
        if (d >= unlockUpgradeLayer && holeUpgradeInfo != null && holeUpgradeInfo.locked)
        {
            holeUpgradeInfo.locked = false;
            unlockHole = true;
        }
        World.level?.LayerAdded(this, unlockHole, d);
    }

    public void ShowDeatils() => detailsNew?.SetActive(true);

    /// <summary>Opens the elevator; units now leave the pit at its X.</summary>
    public void EnableElevator()
    {
        elevatorEnabled = true;
        if (elevator == null) return;
        elevator.Enable();
        float x = elevator.positionX;
        for (int i = 0; i < accessPoints.Length; i++)
        {
            var t = accessPoints[i];
            if (t == null) continue;
            var p = t.position;
            t.position = new Vector3(x, p.Y, p.Z);
        }
        for (int i = 0; i < aiWays.Length; i++) aiWays[i]?.GetPoints();
        portPosition.X = x;
    }

    public void EnablePortal()
    {
        portalEnabled = true;
        portal?.Enable();
        SendWorkersToPortal();
    }

    /// <summary>The milestone the tile works toward now, in layers (0 once the portal is open).</summary>
    public int NextMilestone()
    {
        int d = layerCount - 2;
        if (d >= portalUnlockLevel) return 0;
        if (d < gemsUnlockLevel) return gemsUnlockLevel;
        return d < elevatorUnlockLevel ? elevatorUnlockLevel : portalUnlockLevel;
    }

    // The HUD's progress bar follows once it exists.
    private void UpdateProgress()
    {
        int d = layerCount - 2;
        int target = NextMilestone();
        if (target > 0 && World.level?.playerTile == this) MainUI.current?.UpdateProgressBar(d / (float)target, d, target);
    }

    // Milestones reached before a save show on the unlock board without popups.
    private void ShowReachedMilestones()
    {
        if (layerCount - 2 >= gemsUnlockLevel) ShowDeatils();
    }
}
