namespace Delve.Game.Demo;

/// <summary>What the demo player is doing; each state ends in a fresh decision.</summary>
public enum DemoState
{
    /// <summary>Waiting for the world, or deciding what to do next.</summary>
    Idle,
    /// <summary>Walking on the surface to where the pit can be entered.</summary>
    WalkToPit,
    /// <summary>Steering down the screen onto the top of the ladder and down the rungs.</summary>
    ClimbDown,
    /// <summary>Sweeping the pit floor lane by lane, breaking blocks and picking up balls.</summary>
    Dig,
    /// <summary>Walking on the pit floor to the foot of the ladder.</summary>
    WalkToLadder,
    /// <summary>Steering up the screen into the ladder and up the rungs.</summary>
    ClimbUp,
    WalkToStall,
    /// <summary>Standing in the stall while the basket empties.</summary>
    Sell,
    WalkToBuySpot,
    /// <summary>Standing on the purchase spot while it takes the coins.</summary>
    Buy,
    /// <summary>Walking over the bridge to the next tile.</summary>
    CrossBridge,
    /// <summary>Walking to the worker shop: onto its purchase spot while it is owed, else into its door zone.</summary>
    WalkToShop,
    /// <summary>At the worker shop, waiting for its window (the window itself takes the controls).</summary>
    Shop,
    /// <summary>A short walk in another direction after being stuck.</summary>
    Detour,
    /// <summary>Walking onto a scooter spot to ride.</summary>
    WalkToScooter,
    /// <summary>Walking onto the sneaky vendor's pad to sell there.</summary>
    WalkToSneakyVendor,
    /// <summary>Standing on the sneaky vendor's pad while the sale goes through.</summary>
    SellToSneakyVendor,
    /// <summary>On the pit floor with a full basket, walking into the portal that sells it.</summary>
    WalkToPortal,
}
