namespace Delve.Game.Items;

/// <summary>
/// A spot on the ground that hires one worker at a fixed price: stepping on it with enough coins
/// takes the whole price at once and the button goes away; with fewer coins nothing happens.
/// </summary>
public partial class HireButton : Behaviour
{
    /// <summary>Coins.</summary>
    public int cost;
    /// <summary>The worker it hires.</summary>
    public AIUnit? unit;
    /// <summary>Whether the hired worker fills the monument; the button itself never reads it.</summary>
    public bool workOnMonument;

    // Only the player's unit reaches the button: a worker walking its path or a stray nugget must
    // not hire anybody.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<PlayerController>() == null) return;
        var level = World.level;
        if (level != null) Hire(level);
    }

    /// <summary>Hires <see cref="unit"/> when the player has at least <see cref="cost"/> coins; answers whether it did.</summary>
    public bool Hire(Level level)
    {
        if (unit == null || level.earnedCoins < cost) return false;
        gameObject.SetActive(false);
        level.SpendCoins(cost);
        unit.Unlock(0);
        Milestones.Hired(unit);
        Log.Info("hirebutton 6");
        return true;
    }
}
