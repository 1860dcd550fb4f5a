using System.Collections;

namespace Delve.Game.Units;

// The guidance: one step at a time the arrow leads a new player to what pays next (into the pit and
// back to sell, the first worker, the pet shop, the second tile, a monument, the upgrade shop, the
// sneaky vendor). The step is re-chosen one frame after every event that can change it.
public partial class PlayerController
{
    private static readonly Vector3[] onePoint = new Vector3[1];
    private bool hintsDone;
    /// <summary>Seconds into a brand-new game before the first hint rises from the digger.</summary>
    public const float digHintDelay = 1.2f;
    /// <summary>Longest the how-to-move hint waits over a digger nobody drives, seconds.</summary>
    public const float digHintLongest = 60f;

    /// <summary>The first-time hint plate over the digger (template set by the player's template); made on first use.</summary>
    public Template? guideHintPrefab;
    public GuideHint? guideHint;

    /// <summary>
    /// The first hints, once: a plate over the digger says how to move until the player first
    /// drives it (a newcomer may stand still a while), then what to do for a few seconds.
    /// </summary>
    public void ShowDigHint()
    {
        var level = World.level;
        if (hintsDone || level == null || level.earnedCoins > 0) return;
        if (guideHint == null && guideHintPrefab != null)
            guideHint = Component.Instantiate(guideHintPrefab, level.runtimeObjects).GetComponent<GuideHint>();
        if (guideHint == null) return;
        if (touch)
        {
            guideHint.Show(trans, GuideHints.digDown);
            return;
        }
        guideHint.Show(trans, GuideHints.dragToMove, digHintLongest);
        guideHint.Then(hasTouched ??= () => touch, GuideHints.digDown);
    }

    private Func<bool>? hasTouched;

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

    partial void CheckOnboardingSoon()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(CheckOnboarding());
    }

    /// <summary>Waiting routine: one frame later, chooses or confirms the guidance step.</summary>
    public IEnumerator CheckOnboarding()
    {
        yield return null;
        ChooseStep();
    }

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

    // On the home tile with no worker hired yet.
    private bool StillLearning(Level? level) =>
        level != null && Level.tileCount > 0 && currentTile == FirstTile() && !level.HasBoughtUnitsInFirstTile();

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

    partial void GuideStatusChanged()
    {
        var level = World.level;
        // Until the first worker is hired a full basket with nothing else to do is led to the stall
        // again: a first sale made elsewhere (the sneaky vendor's video) never showed where it is.
        if (onboarding == Onboarding.Idle && status == Status.Full && !keepDigging && StillLearning(level))
        {
            onboarding = Onboarding.Pit;
            pitTile = FirstTile();
        }
        if (onboarding != Onboarding.Pit)
        {
            if (onboarding == Onboarding.SneakySell)
            {
                if (currentTile != null && level != null) SetDestination(currentTile, level.SneakySellDestination());
            }
            else if (status == Status.Full && !keepDigging && onPitFloor) level?.PackFull();
            return;
        }
        var tile = pitTile ?? FirstTile();
        if (tile == null) return;
        switch (status)
        {
            case Status.Empty:
                SetDestination(tile, tile.isNew ? tile.pitPosition : tile.PortBottom());
                arrowPath?.SetCaption(FirstHints() ? GuideHints.digDown : null);
                break;
            case Status.Full:
                SetDestination(tile, tile.onboardingSellPoint);
                arrowPath?.SetCaption(FirstHints() ? GuideHints.sellWhenFull : null);
                break;
            default:
                arrowPath?.Disable();
                hasDestination = false;
                return;
        }
        hasDestination = true;
        if (frozen) arrowPath?.Show(false);
    }

    partial void GuideEnteredTile()
    {
        var level = World.level;
        switch (onboarding)
        {
            case Onboarding.Idle:
                CheckOnboardingSoon();
                return;
            case Onboarding.Pit:
                if (currentTile != null && currentTile.IsNewMonument())
                {
                    pitTile = currentTile;
                    SetDestination(currentTile, currentTile.PortBottom());
                    return;
                }
                break;
            case Onboarding.BuyMonument:
                if (level != null && level.CanBuyMonument() && currentTile is { } here) SetDestination(here, here.MonumentDestination());
                else OnboardingWait();
                return;
        }
        var second = Level.tileCount > 1 ? Level.tiles[1] : null;
        if (currentTile != pitTile && currentTile != FirstTile() && pitTile != second) OnboardingWait();
    }

    /// <summary>The player-upgrade shop opened: guide there unless already doing so.</summary>
    public void OnboardingUpgradeUnlocked(MapTile tile, Vector3 endpt)
    {
        if (onboarding == Onboarding.UpgradeStore) return;
        onboarding = Onboarding.UpgradeStore;
        SetDestination(tile, endpt);
    }

    /// <summary>A full basket with the sneaky vendor about: guide there if the player owns pets; true when guided.</summary>
    public bool OnboardingSneakySell(MapTile? tile, Vector3[] endpt)
    {
        if (onboarding == Onboarding.SneakySell) return true;
        var level = World.level;
        if (level == null || tile == null || !level.HasPets()) return false;
        onboarding = Onboarding.SneakySell;
        SetDestination(tile, endpt);
        return true;
    }

    /// <summary>After a player upgrade: the arrow follows the status, then the step is checked again.</summary>
    public void UpgradeBought()
    {
        StatusChanged();
        CheckOnboardingSoon();
    }

    /// <summary>The player dropped balls into a monument: the capacity display follows, the guidance goes idle and checks again.</summary>
    public void DroppedNuggets()
    {
        UpdateNuggetCounter();
        onboarding = Onboarding.Idle;
        CheckOnboardingSoon();
    }

    // The first dig-and-sell round on the home tile, as long as no sale has been made.
    private bool FirstHints() => !hintsDone && pitTile == FirstTile() && World.level != null && World.level.earnedCoins == 0;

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
