namespace Delve.Game.Demo;

// Adverts and boosts, as a person who likes a boost but not an advert every minute plays them: an
// offer is taken when its boost pays now (double worker speed with two workers or more on the tile,
// the magnet and unlimited capacity on the way into the pit or digging) and no advert was watched
// in the last advertGap seconds (each kind is tried once regardless); other offers are let go
// (the magnet window closed).
// The advert card is watched to the end and closed; the scooter is fetched when one stands ready.
public partial class DemoPlayer
{
    /// <summary>Seconds after a watched advert before the demo takes another boost offer.</summary>
    public const float advertGap = 75f;
    /// <summary>Boost offers taken and let go, for the trace and the tests.</summary>
    public int offersTaken { get; private set; }
    public int offersDeclined { get; private set; }

    private float lastAdvertAt = -advertGap;
    private bool triedMagnet, triedSpeed, triedCapacity, triedScooter;
    // The offers let go while they are still up, so each is logged once however long it stays.
    private readonly object?[] declined = new object?[4];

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
        ForgetGoneOffers(p);
        var window = p.magnetWindow;
        var offer = window != null ? window.videoReward : null;
        if (offer != null && offer.button != null && offer.button.interactable && offer.button.isActiveAndEnabled)
        {
            string why = OfferWorth("magnet", p);
            bool pressed = why.Length == 0
                ? PressGraphic(offer.button.targetGraphic, "the magnet offer")
                : Decline(window!, "magnet", why) && PressGraphic(window!.closeButton?.targetGraphic, "the magnet window's close button");
            if (pressed)
            {
                if (why.Length == 0) triedMagnet = true;
                Took(why.Length == 0);
                boostPressWait = boostPressInterval;
                return true;
            }
        }
        if (p.frozen) return false;
        // Balls into gems is left alone: it turns every sale's coins into gems, and the demo saves coins
        // for its next tile and workers.
        if (PressOffer(p.magnetIcon, p) || PressOffer(p.doubleSpeed, p) || PressOffer(p.unlimitedCapacity, p))
        {
            boostPressWait = boostPressInterval;
            return true;
        }
        return false;
    }

    // Why an offer is let go; fixed texts, as the question is asked every frame an offer is up.
    private const string RecentAdvert = "an advert was watched less than 75 s ago", FewWorkers = "fewer than two workers here",
        NotDigging = "not on the way to dig";

    /// <summary>Empty when the boost <paramref name="kind"/> is worth an advert now, else why not.</summary>
    private string OfferWorth(string kind, PlayerController p)
    {
        // Each kind is tried once when it first pays, however recent the last advert.
        bool tried = kind == "magnet" ? triedMagnet : kind == "doubleSpeed" ? triedSpeed : triedCapacity;
        if (tried && Time.time - lastAdvertAt < advertGap) return RecentAdvert;
        var tile = workTile;
        bool digging = state == DemoState.Dig || state == DemoState.ClimbDown || state == DemoState.WalkToPit;
        if (kind == "doubleSpeed") return tile != null && tile.units.Count >= 2 ? "" : FewWorkers;
        return digging ? "" : NotDigging;
    }

    /// <summary>Logs a let-go offer once while it is up; true so the caller may close its window.</summary>
    private bool Decline(object offer, string kind, string why)
    {
        int free = -1;
        for (int i = 0; i < declined.Length; i++)
        {
            if (declined[i] == offer) return true;
            if (declined[i] == null && free < 0) free = i;
        }
        if (free >= 0) declined[free] = offer;
        offersDeclined++;
        if (Log.Heard()) Log.Info("Demo: letting the " + kind + " offer go (" + why + ")");
        return true;
    }

    /// <summary>Forgets the let-go offers that are no longer up: the next time they come they are new offers.</summary>
    private void ForgetGoneOffers(PlayerController p)
    {
        for (int i = 0; i < declined.Length; i++)
        {
            var o = declined[i];
            bool up = o is TimerIcon icon ? icon.state == TimerState.WaitingForUser && icon.gameObject.activeInHierarchy
                : o is MagnetPopup m && !m.closed && m.gameObject.activeInHierarchy;
            if (!up) declined[i] = null;
        }
    }

    private void Took(bool advert)
    {
        if (!advert) return;
        offersTaken++;
        lastAdvertAt = Time.time;
    }

    /// <summary>From a decision on the surface: walks to a ready scooter spot of the work tile when it has no scooter.</summary>
    private bool FetchScooter()
    {
        if (player.hasScooter || !RewardedAds.isAdReady || Time.time < scooterRetryAt) return false;
        // Like the boost offers: tried once whenever it first stands ready, then not right after another advert.
        if (triedScooter && Time.time - lastAdvertAt < advertGap) return false;
        var spot = workTile != null ? workTile.scooter : null;
        if (spot == null || !spot.isEnabled || !spot.atHome || spot.adTrigger == null) return false;
        if (player.position.Y < PlayerController.belowGround) return false;
        scooterRetryAt = Time.time + scooterRetrySeconds;
        triedScooter = true;
        Took(true);
        if (Log.Heard()) Log.Info("Demo: fetching the scooter on " + workTile!.name);
        Enter(DemoState.WalkToScooter);
        PlanTo(spot.adTrigger.transform.position);
        return true;
    }

    private bool PressOffer(TimerIcon? icon, PlayerController p)
    {
        if (icon == null || icon.state != TimerState.WaitingForUser || !icon.gameObject.activeInHierarchy) return false;
        if (icon.button == null || !icon.button.interactable || icon.background == null) return false;
        string why = OfferWorth(icon.rvLocation, p);
        if (why.Length > 0)
        {
            // Let go: the icon times out by itself, as it does for a player who does not tap it.
            Decline(icon, icon.rvLocation, why);
            return false;
        }
        Lift();
        if (!PressGraphic(icon.background, Log.heard ? "the " + icon.rvLocation + " offer" : "")) return false;
        if (icon.rvLocation == "magnet") triedMagnet = true;
        else if (icon.rvLocation == "doubleSpeed") triedSpeed = true;
        else triedCapacity = true;
        Took(true);
        return true;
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
        if (Log.Heard()) Log.Info("Demo: pressing " + what);
        var es = EventSystem.current;
        es.PointerDown(fingerId + 1, c);
        es.PointerUp(fingerId + 1, c);
        return true;
    }
}
