namespace Delve.Game.Units;

// The guidance's answers to the game's events: the basket's status, a new tile, the upgrade shop
// opening, a full basket with the sneaky vendor about, an upgrade bought, balls dropped in a monument.
public partial class PlayerController
{
    partial void GuideStatusChanged()
    {
        var level = World.level;
        // In the first rounds a full basket with nothing else to do is led to the stall again: a
        // first sale made elsewhere (the sneaky vendor's video) never showed where it is. The step
        // stays as it is, so the boosts it holds back for a brand-new player are not held back again.
        if (onboarding == Onboarding.Idle && status == Status.Full && !keepDigging && StillLearning(level) && FirstTile() is { } home)
        {
            SetDestination(home, home.onboardingSellPoint);
            return;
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

    /// <summary><see cref="DroppedNuggets"/> as the callback a monument's drop zone runs, made with the player.</summary>
    public Action droppedNuggetsCall { get; }

    /// <summary>The player dropped balls into a monument: the capacity display follows, the guidance goes idle and checks again.</summary>
    public void DroppedNuggets()
    {
        UpdateNuggetCounter();
        onboarding = Onboarding.Idle;
        CheckOnboardingSoon();
    }
}
