namespace Delve.Game.Demo;

// The sneaky vendor pays five times the price for a video: a basket of this tile's balls goes to
// it instead of the stall while it stands beside the pit.
public partial class DemoPlayer
{
    /// <summary>From a decision on the surface with balls in the basket: walks onto the sneaky vendor's pad when it is out on the work tile.</summary>
    private bool SellToSneakyVendor()
    {
        if (player.collected == 0 || !RewardedAds.isAdReady || workTile == null) return false;
        var sets = level.travelingSets;
        for (int i = 0; i < sets.Length; i++)
        {
            var vendor = sets[i]?.sneakyVendor;
            if (vendor == null || vendor.tile != workTile || !vendor.gameObject.activeInHierarchy || vendor.adTrigger == null) continue;
            if (!player.HasNuggetsOfValue(workTile.nuggetValue)) return false;
            // Five times the price is worth an advert whenever it stands here; it still counts as one watched.
            Took(true);
            if (Log.Heard()) Log.Info("Demo: selling to the sneaky vendor on " + workTile.name);
            Enter(DemoState.WalkToSneakyVendor);
            PlanTo(vendor.adTrigger.transform.position);
            return true;
        }
        return false;
    }

    /// <summary>On the pad until the basket is sold (the advert card comes and goes meanwhile).</summary>
    private void WaitAtSneakyVendor(float dt)
    {
        if (player.collected == 0 || stateTime > 12f)
        {
            stuckCount = 0;
            Enter(DemoState.Idle);
        }
    }
}
