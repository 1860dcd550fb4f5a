namespace Delve.Game.Map;

// The depth milestones: the gem mine at exactly its depth, the elevator and the portal at or beyond
// theirs (once each), the hole upgrade shop at 50; the unlock board, the popups that announce them
// and the HUD bar toward the next one.
public partial class MapTile
{
    private UnlockedItemPopup.Request? unlockGems, unlockElevator, unlockPortal;

    // Made with the tile, so reaching a milestone in play builds nothing.
    private void PrepareUnlockPopups()
    {
        unlockGems ??= new UnlockedItemPopup.Request(UnlockKind.Gems, ShowUnlockedPopupGems);
        unlockElevator ??= new UnlockedItemPopup.Request(UnlockKind.Elevator, ShowUnlockedPopupElevator);
        unlockPortal ??= new UnlockedItemPopup.Request(UnlockKind.Portal, ShowUnlockedPopupPortal);
        UnlockedItemPopup.PrepareTexts(sequence + 1, gemsUnlockLevel, elevatorUnlockLevel, portalUnlockLevel);
        // The progress bar's "d/target" texts toward each milestone (once per run for all tiles;
        // the portal's thousand layers are some 40 KB).
        CountOfTexts.Prepare(gemsUnlockLevel);
        CountOfTexts.Prepare(elevatorUnlockLevel);
        CountOfTexts.Prepare(portalUnlockLevel);
    }

    /// <summary>Checks the depth milestones after a layer was added.</summary>
    public void CheckForUnlocks()
    {
        int d = layerCount - 2;
        bool unlockHole = false;
        if (d == gemsUnlockLevel)
        {
            ShowOnBoard(UnlockKind.Gems);
            PrepareUnlockPopups();
            unlockGems!.Show(sequence + 1, gemsUnlockLevel);
            ShowDeatils();
            OpenGemMine();
            Milestones.Add(Milestones.GemMineOpened, sequence);
        }
        if (d >= elevatorUnlockLevel && !elevatorEnabled)
        {
            ShowOnBoard(UnlockKind.Elevator);
            PrepareUnlockPopups();
            unlockElevator!.Show(sequence + 1, elevatorUnlockLevel);
            EnableElevator();
            Milestones.Add(Milestones.ElevatorOpened, sequence);
        }
        if (d >= portalUnlockLevel && !portalEnabled)
        {
            ShowOnBoard(UnlockKind.Portal);
            PrepareUnlockPopups();
            unlockPortal!.Show(sequence + 1, portalUnlockLevel);
            EnablePortal();
            Milestones.Add(Milestones.PortalOpened, sequence);
        }
        if (d >= unlockUpgradeLayer && holeUpgradeInfo != null && holeUpgradeInfo.locked)
        {
            holeUpgradeInfo.locked = false;
            unlockHole = true;
        }
        World.level?.LayerAdded(this, unlockHole, d);
    }

    public void ShowDeatils() => detailsNew?.SetActive(true);

    // The popup is on screen; the bar above it points at the next milestone of the player's tile.
    private void ShowUnlockedPopupGems(GameObject go) => AfterUnlockedPopup();
    private void ShowUnlockedPopupElevator(GameObject go) => AfterUnlockedPopup();
    private void ShowUnlockedPopupPortal(GameObject go) => AfterUnlockedPopup();

    private void AfterUnlockedPopup()
    {
        if (World.level?.playerTile == this) ResetProgressBar();
    }

    /// <summary>Opens the elevator; units now leave the pit at its X and sleeping workers' trips are timed anew.</summary>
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
        RecalcTimes();
    }

    /// <summary>Opens the portal; the tile's workers deliver to it from now on.</summary>
    public void EnablePortal()
    {
        portalEnabled = true;
        portal?.Enable();
        SendWorkersToPortal();
        RecalcTimes();
    }

    // Only a sleeping tile's workers run on timed cycles.
    private void RecalcTimes()
    {
        if (!sleeping) return;
        for (int i = 0; i < units.Count; i++) units[i]?.CalcSimulationTime(depth);
    }

    /// <summary>The milestone the tile works toward now, in layers (0 once the portal is open).</summary>
    public int NextMilestone()
    {
        int d = layerCount - 2;
        if (d >= portalUnlockLevel) return 0;
        if (d < gemsUnlockLevel) return gemsUnlockLevel;
        return d < elevatorUnlockLevel ? elevatorUnlockLevel : portalUnlockLevel;
    }

    /// <summary>Points the HUD progress bar at this tile's next milestone; off once the portal is open.</summary>
    public void ResetProgressBar()
    {
        int d = layerCount - 2;
        int target = NextMilestone();
        if (target == 0) { MainUI.current?.DisableProgressBar(); return; }
        var icon = Sprite.Named(target == gemsUnlockLevel ? "gem" : target == elevatorUnlockLevel ? "elevator" : "portal");
        MainUI.current?.ResetProgressBar(NumberTexts.Of("洞 #", sequence + 1, " "), icon, d, target,
            mapData != null ? mapData.progressBackColor : Color.gray, mapData != null ? mapData.progressFillColor : Color.white, d / (float)target);
    }

    // After each layer of the player's tile.
    private void UpdateProgress()
    {
        int d = layerCount - 2;
        int target = NextMilestone();
        if (target > 0 && World.level?.playerTile == this) MainUI.current?.UpdateProgressBar(d / (float)target, d, target);
    }

    // Milestones reached before a save show on the unlock board without popups.
    private void ShowReachedMilestones()
    {
        int d = layerCount - 2;
        if (d >= gemsUnlockLevel)
        {
            ShowDeatils();
            ShowOnBoard(UnlockKind.Gems);
            OpenGemMine();
        }
        if (d >= elevatorUnlockLevel) ShowOnBoard(UnlockKind.Elevator);
        if (d >= portalUnlockLevel) ShowOnBoard(UnlockKind.Portal);
    }
}
