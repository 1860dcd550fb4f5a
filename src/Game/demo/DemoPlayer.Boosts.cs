namespace Delve.Game.Demo;

// Adverts and boosts, as a person who likes boosts plays them: every offered boost icon is pressed,
// the advert card is watched to the end and closed, the magnet offer is taken, and the scooter is
// fetched from its spot when one stands ready nearby.
public partial class DemoPlayer
{
    /// <summary>Seconds between two presses on the interface, so each press lands on a settled screen.</summary>
    public const float boostPressInterval = 0.5f;
    /// <summary>Seconds before the demo walks to a scooter spot again after a try.</summary>
    public const float scooterRetrySeconds = 30f;

    private float boostPressWait, scooterRetryAt = -1f;

    /// <summary>
    /// Before anything else in a frame: an advert card on the screen is waited for and closed, the
    /// magnet offer and offered boost icons are pressed. True while the demo is busy with them.
    /// </summary>
    private bool AdvertStep(float dt)
    {
        boostPressWait -= dt;
        var card = PublisherSdk.card;
        if (card != null && card.isOpen)
        {
            Lift();
            if (card.canClose && boostPressWait <= 0f && card.closeBack != null && PressGraphic(card.closeBack, "the advert's close button"))
                boostPressWait = boostPressInterval;
            return true;
        }
        if (boostPressWait > 0f) return false;
        var p = World.level?.player;
        if (p == null) return false;
        var offer = p.magnetWindow != null ? p.magnetWindow.videoReward : null;
        if (offer != null && offer.button != null && offer.button.interactable && PressGraphic(offer.button.targetGraphic, "the magnet offer"))
        {
            boostPressWait = boostPressInterval;
            return true;
        }
        if (p.frozen) return false;
        // Balls into gems is left alone: it turns every sale's coins into gems, and the demo saves coins
        // for its next tile and workers.
        if (PressOffer(p.magnetIcon) || PressOffer(p.doubleSpeed) || PressOffer(p.unlimitedCapacity))
        {
            boostPressWait = boostPressInterval;
            return true;
        }
        return false;
    }

    /// <summary>From a decision on the surface: walks to a ready scooter spot of the work tile when it has no scooter.</summary>
    private bool FetchScooter()
    {
        if (player.hasScooter || !RewardedAds.isAdReady || Time.time < scooterRetryAt) return false;
        var spot = workTile != null ? workTile.scooter : null;
        if (spot == null || !spot.isEnabled || !spot.atHome || spot.adTrigger == null) return false;
        if (player.position.Y < PlayerController.belowGround) return false;
        scooterRetryAt = Time.time + scooterRetrySeconds;
        Log.Info("Demo: fetching the scooter on " + workTile!.name);
        Enter(DemoState.WalkToScooter);
        PlanTo(spot.adTrigger.transform.position);
        return true;
    }

    private bool PressOffer(TimerIcon? icon)
    {
        if (icon == null || icon.state != TimerState.WaitingForUser || !icon.gameObject.activeInHierarchy) return false;
        if (icon.button == null || !icon.button.interactable || icon.background == null) return false;
        Lift();
        return PressGraphic(icon.background, "the " + icon.boostName + " offer");
    }

    /// <summary>Presses the middle of <paramref name="g"/> when nothing covers it; true when pressed.</summary>
    private bool PressGraphic(Graphic? g, string what)
    {
        if (g == null || !g.isActiveAndEnabled) return false;
        // Corners are those of the last layout pass; a screen that changed since needs a fresh one.
        UILayout.Run();
        var c = (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;
        var hit = EventSystem.current.RaycastAt(c);
        if (hit == null || (hit != g.gameObject && !hit.transform.IsChildOf(g.transform))) return false;
        Log.Info("Demo: pressing " + what);
        var es = EventSystem.current;
        es.PointerDown(fingerId + 1, c);
        es.PointerUp(fingerId + 1, c);
        return true;
    }
}
