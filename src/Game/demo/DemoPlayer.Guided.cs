namespace Delve.Game.Demo;

// The guided demo (--demo guided): wherever the game's guidance is on, the demo goes where the
// arrow leads and presses what the tutorial hand points at, as a new player following the hints
// would. Its own judgement is used only where the guidance is off by design (digging in the pit
// until the basket is full, where the arrow is hidden) and for the steps the arrow does not cover.
public partial class DemoPlayer
{
    /// <summary>Follow the guide arrow and the tutorial hand.</summary>
    public bool guided;
    /// <summary>Seconds between two presses on what the hand points at.</summary>
    public const float guidedPressInterval = 0.6f;

    private float guidedPressWait;

    /// <summary>From a decision: the step the guidance is on chooses the walk, towards the arrow's end; false leaves the choice to the demo.</summary>
    private bool FollowGuidance(MapTile tile)
    {
        var arrow = player.arrowPath;
        if (!player.hasDestination || arrow == null || !arrow.gameObject.activeSelf || arrow.waypointCount < 2) return false;
        var goal = arrow.waypoints[arrow.waypointCount - 1];
        switch (player.onboarding)
        {
            case Onboarding.Pit:
                if (InPit(tile)) return false;
                if (player.collected > 0)
                {
                    // The arrow leads a first load to a new monument's drop zone instead of the stall.
                    var m = tile.monument;
                    deliverToMonument = m != null && m.available && m.dropZone != null && Vector3.Distance(goal, m.dropZone.position) < 0.5f;
                    Log.InfoKept(deliverToMonument ? "Demo: following the arrow to the monument" : "Demo: following the arrow to sell");
                    Enter(DemoState.WalkToStall);
                    return true;
                }
                // Into the pit is where the demo goes anyway once it has nothing better to buy.
                return false;
            case Onboarding.BuyUnit:
                Log.InfoKept("Demo: following the arrow to the worker shop");
                petShopWalk = false;
                Enter(DemoState.WalkToShop);
                PlanTo(goal);
                return true;
            case Onboarding.BuyLand:
                nextTile = TileToBuy(tile);
                if (nextTile == null) return false;
                if (Log.Heard()) Log.Info("Demo: following the arrow to " + nextTile.name + "'s spot");
                Enter(DemoState.WalkToBuySpot);
                return true;
        }
        return false;
    }

    /// <summary>Presses the control a playing tutorial hand points at; true when it did, or while it watches a hand that has not tapped yet.</summary>
    private bool PressUnderFinger(float dt)
    {
        guidedPressWait -= dt;
        if (guidedPressWait > 0f) return false;
        var fingers = PointerFinger.playing;
        bool watching = false;
        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            if (f == null || !f.isActiveAndEnabled) continue;
            // A newcomer watches the hand slide over and tap once before doing the same (and
            // presses nothing else meanwhile).
            if (Time.time - f.playingSince < PointerFinger.moveTime + PointerFinger.clickTime)
            {
                watching = true;
                continue;
            }
            var target = f.transform.parent;
            if (target == null) continue;
            var g = PressableUnder(target);
            if (g == null) continue;
            Lift();
            if (PressGraphic(g, Log.heard ? "what the tutorial hand points at (" + target.name + ")" : ""))
            {
                guidedPressWait = guidedPressInterval;
                return true;
            }
        }
        if (watching) Lift();
        return watching;
    }

    // The control under a finger: the first graphic that takes presses on its target or below it.
    private static Graphic? PressableUnder(Transform target)
    {
        var own = target.gameObject.GetComponent<Graphic>();
        if (own != null && own.raycastTarget && own.isActiveAndEnabled) return own;
        for (int i = 0; i < target.childCount; i++)
        {
            var g = target.GetChild(i).gameObject.GetComponent<Graphic>();
            if (g != null && g.raycastTarget && g.isActiveAndEnabled && g.GetComponent<PointerFinger>() == null) return g;
        }
        return null;
    }
}
