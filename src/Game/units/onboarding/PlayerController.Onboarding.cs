namespace Delve.Game.Units;

// The guidance: one step at a time the arrow leads a new player to what pays next (into the pit and
// back to sell, the first worker, the pet shop, the second tile, a monument, the upgrade shop, the
// sneaky vendor). The step is re-chosen one frame after every event that can change it.
public partial class PlayerController
{
    private static readonly Vector3[] onePoint = new Vector3[1];
    private bool IgnoresBasket => onboarding is Onboarding.SneakySell or Onboarding.Pit;
    private bool CarriesBalls => collected > 0;

    partial void OnboardingPlay()
    {
        var level = World.level;
        if (level == null) return;
        if (level.IsVacant(maxNuggets))
        {
            onboarding = Onboarding.Pit;
            pitTile = FirstTile();
            // A brand-new digger stands on the pit's first layer: the hint says what to do with it.
            if (gameObject.activeInHierarchy) Invoke(nameof(ShowDigHint), digHintDelay);
            return;
        }
        if (level.OnboardingComplete()) onboarding = Onboarding.Idle;
        if (onboarding == Onboarding.Idle) CheckOnboardingSoon();
    }

    partial void CheckOnboardingSoon() => CheckOnboardingNextFrame();

    private void ChooseStep()
    {
        var level = World.level;
        if (level == null || Level.tileCount == 0) return;
        var first = Level.tiles[0];
        switch (onboarding)
        {
            case Onboarding.Idle:
                // The open upgrade shop is led to until its first upgrade, also after a sale or a
                // new session dropped its lead (it is entered once, when the shop opens).
                if (UpgradeShopWaits(level, first))
                {
                    onboarding = Onboarding.UpgradeStore;
                    pitTile = first;
                    SetDestination(first, level.UpgradePoint());
                }
                else if (level.CanBuyFistUnit()) Guide(Onboarding.BuyUnit, first, first.UnitShopDestination());
                else if (level.CanBuyPetShop()) Guide(Onboarding.BuyPet, first, first.PetShopDestination());
                else if (level.CanBuySecondTile() && Level.tileCount > 1) Guide(Onboarding.BuyLand, Level.tiles[1], Level.tiles[1].buyPosition);
                else if (level.SecondTileIsNew() && Level.tileCount > 1)
                {
                    onboarding = Onboarding.Pit;
                    pitTile = Level.tiles[1];
                    StatusChanged();
                }
                else if (level.CanBuyMonument() && currentTile is { } here) Guide(Onboarding.BuyMonument, here, here.MonumentDestination());
                else
                {
                    if (level.IsMonumentNew())
                    {
                        onboarding = Onboarding.Pit;
                        pitTile = currentTile;
                    }
                    StatusChanged();
                }
                break;
            case Onboarding.BuyUnit:
                if (level.CanBuyFistUnit()) SetDestination(first, first.UnitShopDestination());
                else OnboardingWait();
                break;
            case Onboarding.BuyLand:
                if (!level.CanBuySecondTile()) OnboardingWait();
                break;
            case Onboarding.BuyPet:
                if (level.CanBuyFirstPetShop()) SetDestination(first, first.PetShopDestination());
                else OnboardingWait();
                break;
            case Onboarding.BuyMonument:
                if (!level.CanBuyMonument())
                {
                    onboarding = Onboarding.Pit;
                    pitTile = currentTile;
                    StatusChanged();
                }
                break;
            case Onboarding.UpgradeStore:
                if (isFirstUpgrade)
                {
                    pitTile = first;
                    SetDestination(first, level.UpgradePoint());
                }
                else OnboardingWait();
                break;
            case Onboarding.SneakySell:
                if (pitTile != null) SetDestination(pitTile, level.SneakySellDestination());
                break;
        }
    }

    // The first rounds: on the home tile, no worker hired yet and the pit still short of the upgrade shop's depth.
    private bool StillLearning(Level? level) =>
        level != null && Level.tileCount > 0 && currentTile == FirstTile() && !level.HasBoughtUnitsInFirstTile()
        && Level.tiles[0].layerCount - 2 < Level.unlockUpgradeLayer;

    // On the home tile, with the upgrade shop open and nothing bought in it yet.
    private bool UpgradeShopWaits(Level level, MapTile first) =>
        isFirstUpgrade && currentTile == first && level.playerUpgrades != null && !level.playerUpgradeInfo.locked;

    private void Guide(Onboarding step, MapTile tile, Vector3 point)
    {
        onboarding = step;
        pitTile = step == Onboarding.BuyLand ? tile : FirstTile();
        if (step == Onboarding.BuyMonument) pitTile = currentTile;
        SetDestination(tile, point);
    }

    partial void OnboardingWait()
    {
        // The first sale is made: the player knows the loop, the hints are done.
        if (onboarding == Onboarding.Pit && pitTile == FirstTile()) hintsDone = true;
        arrowPath?.SetCaption(null);
        hasDestination = false;
        onboarding = Onboarding.Idle;
        pitTile = FirstTile();
        arrowPath?.Disable();
        CheckOnboardingSoon();
    }

    /// <summary>Drops the guidance and looks for the next step (a step that failed, the sneaky vendor).</summary>
    public void DropGuidance() => OnboardingWait();

    /// <summary>Points the arrow at one point on <paramref name="tile"/>.</summary>
    public void SetDestination(MapTile tile, Vector3 endpt)
    {
        // The array is handed to the arrow, which keeps it: one point reuses the same one-element array.
        onePoint[0] = endpt;
        SetDestination(tile, onePoint);
    }

    /// <summary>Points the arrow along <paramref name="endpt"/> on <paramref name="tile"/>, unless the player has left for another tile.</summary>
    public void SetDestination(MapTile tile, Vector3[] endpt)
    {
        var first = FirstTile();
        var second = Level.tileCount > 1 ? Level.tiles[1] : null;
        if (tile != currentTile && currentTile != first && pitTile != second)
        {
            hasDestination = false;
            onboarding = Onboarding.Idle;
            pitTile = first;
            arrowPath?.Disable();
            return;
        }
        hasDestination = true;
        arrowPath?.SetDestination(tile, endpt, onPitFloor, CarriesBalls, IgnoresBasket, !frozen);
    }

    partial void TraceArrowPath() => arrowPath?.Trace(onPitFloor, CarriesBalls, IgnoresBasket);

    private Onboarding recordedStep;

    /// <summary>Each step the guidance enters goes into the run summary once it is taken up (called every physics step).</summary>
    public void RecordOnboardingStep()
    {
        // Idle between two rounds of one step is no new step: only a change of step is recorded.
        if (onboarding == Onboarding.Idle || onboarding == recordedStep) return;
        recordedStep = onboarding;
        Milestones.Add(Milestones.OnboardingStep, currentTile != null ? currentTile.sequence : -1, step: OnboardingNames.Of(onboarding));
    }

    private static MapTile? FirstTile() => Level.tileCount > 0 ? Level.tiles[0] : null;
}
