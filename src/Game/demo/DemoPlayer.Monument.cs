namespace Delve.Game.Demo;

// The demo's part in monuments: it buys the monument of the tile it works on (away from home, as it
// leaves the home tile with the purchase of the next one) and then takes every other load there
// until the statue is complete, selling the rest, so the coins for workers and tiles keep coming.
public partial class DemoPlayer
{
    /// <summary>The current walk goes to the monument's drop zone, or to its purchase spot.</summary>
    private bool deliverToMonument, buyMonument;
    /// <summary>The next full basket goes to the monument (loads alternate between it and the stall).</summary>
    private bool monumentTurn = true;

    /// <summary>On the surface: true when the monument made the decision (a delivery or its purchase).</summary>
    private bool DecideMonument(MapTile tile)
    {
        deliverToMonument = buyMonument = false;
        var m = tile.monument;
        // The home monument is not the demo's: one opened there by a walk across its spot must not
        // keep the demo from saving for the next tile.
        if (m == null || tile.sequence == 0) return false;
        if (player.collected > 0)
        {
            if (!m.available || !player.HasNuggetsOfValue(tile.nuggetValue)) return false;
            monumentTurn = !monumentTurn;
            if (monumentTurn) return false;
            deliverToMonument = true;
            Enter(DemoState.WalkToStall);
            return true;
        }
        if (m.available) return false;
        if (m.debt <= 0 || m.purchaseable == null || !m.purchaseable.gameObject.activeInHierarchy) return false;
        if (level.earnedCoins < m.debt) return false;
        if (Log.Heard()) Log.Info("Demo: buying the monument of " + tile.name + " for " + m.debt + " coins");
        buyMonument = true;
        nextTile = null;
        Enter(DemoState.WalkToBuySpot);
        return true;
    }

    /// <summary>Where the load goes: the monument's drop zone while the demo delivers there, else the stall.</summary>
    private Vector3 DeliveryGoal()
    {
        var m = workTile?.monument;
        if (deliverToMonument && m != null && m.available) return m.deliveryPoint;
        return StallPoint();
    }

    /// <summary>The purchase spot the demo walks to: the monument's, or the next tile's.</summary>
    private Vector3 BuyGoal()
    {
        var spot = workTile?.monument?.purchaseable;
        if (buyMonument && spot != null) return spot.transform.position;
        return nextTile != null ? nextTile.buyPosition : player.position;
    }
}
